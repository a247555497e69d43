namespace KilnEngine.Orvik3D.Tiles;

/// <summary>The parameters of a tile that only carries a name.</summary>
public class TileNameParameters
{
}
