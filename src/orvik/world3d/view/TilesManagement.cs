using KilnEngine.Orvik3D.Tiles;

namespace KilnEngine.Orvik3D;

/// <summary>Finds the tile a node belongs to.</summary>
public class TilesManagement
{
    /// <summary>The tile of the node or of its nearest parent that has one; none outside any tile. A node destroyed already fails.</summary>
    public static Tile? FindTileInParent(Transform tr)
    {
        if (!tr.IsAlive)
            throw new System.InvalidOperationException(tr.Name + " has been destroyed: it belongs to no tile");
        for (Transform? node = tr; node is not null; node = node.Parent)
        {
            if (node.SceneObject?.GetComponent<Tile>() is { } tile)
                return tile;
        }
        return null;
    }
}
