namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A tile that holds a spot light.</summary>
public class TileSpotLight : Tile
{
}
