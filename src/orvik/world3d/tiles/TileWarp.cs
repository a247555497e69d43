namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A tile that moves the player to another place of the map.</summary>
public class TileWarp : Tile
{
}
