namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A tree tile.</summary>
public class TileTree : Tile
{
}
