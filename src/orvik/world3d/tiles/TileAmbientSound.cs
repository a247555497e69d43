namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A tile that plays the ambient sound of its area.</summary>
public class TileAmbientSound : Tile
{
}
