namespace Zell3D.Editor;

/// <summary>The name record of an interior map.</summary>
public class ZellEditorMapInteriorName : ZellEditorMapName
{
    /// <summary>The map tools' list of interior maps; a missing list is empty.</summary>
    public static System.Collections.Generic.List<ZellEditorMapInteriorName> LoadZellEditorMapInteriorName() => MapLists.Load<ZellEditorMapInteriorName>(Zell3DEditorParameters.mteMyMapsInteriorsJSON);
}
