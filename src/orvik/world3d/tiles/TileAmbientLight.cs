namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A tile that sets the ambient light of its area.</summary>
public class TileAmbientLight : Tile
{
}
