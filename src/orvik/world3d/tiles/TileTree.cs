namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A tree: a bole and leaves.</summary>
public partial class TileTree : Tile
{
    public SceneObject? bole;
    public SceneObject? leaves;

    protected override void KindInit(bool inEditor) => tileType = TileType.TILETREE;
}
