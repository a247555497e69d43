namespace Zell3D.Editor;

/// <summary>The name record of an interior map.</summary>
public class ZellEditorMapInteriorName : ZellEditorMapName
{
}
