namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A tile of the 3D world: the common base of the tile kinds.</summary>
public class Tile : ScriptComponent
{
}
