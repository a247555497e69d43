namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A flower; a plain tile of its own kind.</summary>
public partial class TileFlower : Tile
{
    public SceneObject? flower;

    protected override void KindInit(bool inEditor) => tileType = TileType.TILEFLOWER;
}
