using KilnEngine.Orvik3D.Tiles;

namespace KilnEngine.Orvik3D;

/// <summary>Finds the tile a node belongs to.</summary>
public class TilesManagement
{
    public static Tile? FindTileInParent(Transform tr)
    {
        for (Transform? node = tr; node is not null; node = node.Parent)
        {
            if (node.SceneObject?.GetComponent<Tile>() is { } tile)
                return tile;
        }
        return null;
    }
}
