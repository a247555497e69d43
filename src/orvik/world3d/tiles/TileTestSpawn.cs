namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A spawn tile used for testing levels.</summary>
public class TileTestSpawn : Tile
{
}
