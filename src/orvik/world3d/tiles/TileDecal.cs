namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A tile that projects a decal onto the world.</summary>
public class TileDecal : Tile
{
}
