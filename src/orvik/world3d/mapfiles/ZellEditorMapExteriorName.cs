namespace Zell3D.Editor;

/// <summary>The name record of an exterior map.</summary>
public class ZellEditorMapExteriorName : ZellEditorMapName
{
    /// <summary>The map tools' list of exterior maps; a missing list is empty.</summary>
    public static System.Collections.Generic.List<ZellEditorMapExteriorName> LoadZellEditorMapExteriorName() => MapLists.Load<ZellEditorMapExteriorName>(Zell3DEditorParameters.mteMyMapsExteriorsJSON);
}
