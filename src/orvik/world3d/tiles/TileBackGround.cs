namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A tile that shows a background behind the world.</summary>
public class TileBackGround : Tile
{
}
