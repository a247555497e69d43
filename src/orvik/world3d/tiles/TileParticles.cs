namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A tile that holds a particle system.</summary>
public partial class TileParticles : Tile
{
}
