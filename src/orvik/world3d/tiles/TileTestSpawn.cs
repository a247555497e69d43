using System.Text.Json.Nodes;

namespace KilnEngine.Orvik3D.Tiles;

/// <summary>The spawn a map is tried out from; it keeps no properties.</summary>
public partial class TileTestSpawn : Tile
{
    protected override void KindInit(bool inEditor)
    {
        tileType = TileType.TILETESTSPAWN;
        tileParameters = new TileParameters();
    }

    public override void ReadParameters(JsonObject? json) { }

    public override JsonObject WriteParameters() => new();
}
