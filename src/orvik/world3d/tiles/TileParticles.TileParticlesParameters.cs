namespace KilnEngine.Orvik3D.Tiles;

public partial class TileParticles
{
    /// <summary>The parameters of a particles tile.</summary>
    public class TileParticlesParameters
    {
    }
}
