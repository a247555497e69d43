namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A tile made of several parts: the base of the house tile.</summary>
public class TileComposite : Tile
{
}
