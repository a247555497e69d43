namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A tile of small plants.</summary>
public class TileFlower : Tile
{
}
