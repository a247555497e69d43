namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A tile that sets the player camera while the player is in its area.</summary>
public class TileCamera : Tile
{
}
