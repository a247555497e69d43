namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A tile that leads to another level or map.</summary>
public class TileDoor : Tile
{
}
