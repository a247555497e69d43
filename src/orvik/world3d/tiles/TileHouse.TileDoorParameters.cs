namespace KilnEngine.Orvik3D.Tiles;

public partial class TileHouse
{
    /// <summary>The parameters of one door of a house tile.</summary>
    public class TileDoorParameters
    {
    }
}
