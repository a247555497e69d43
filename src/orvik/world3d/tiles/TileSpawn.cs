namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A tile that marks where players enter a level.</summary>
public class TileSpawn : Tile
{
}
