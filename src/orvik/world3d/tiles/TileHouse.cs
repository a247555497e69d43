namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A house: a composite tile with doors and a roof that turns see-through.</summary>
public partial class TileHouse : TileComposite
{
}
