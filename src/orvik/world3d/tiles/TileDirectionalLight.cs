namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A tile that holds a directional light.</summary>
public class TileDirectionalLight : Tile
{
}
