namespace Zell3D.Editor;

/// <summary>The name record of an exterior map.</summary>
public class ZellEditorMapExteriorName : ZellEditorMapName
{
}
