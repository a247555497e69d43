namespace KilnEngine.Orvik3D.Tiles;

public partial class TileLight
{
    /// <summary>The parameters of a point-light tile.</summary>
    public class TileLightParameters
    {
    }
}
