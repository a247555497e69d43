namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A tile that holds a point light.</summary>
public partial class TileLight : Tile
{
}
