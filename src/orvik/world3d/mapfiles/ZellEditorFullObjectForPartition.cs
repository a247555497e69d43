using KilnEngine.Orvik3D.Tiles;

namespace Zell3D.Editor;

/// <summary>A placed object as a chunk lists it, with what the streaming loop keeps of it at run time.</summary>
public class ZellEditorFullObjectForPartition : ZellEditorObject
{
    public string? path;
    public TileType tileType;

    /// <summary>The live tile while the object is loaded; the streaming loop's bookkeeping.</summary>
    public Tile? tile;
    public bool isInScene;
    public ZellTileCategoryInfos? category;
}
