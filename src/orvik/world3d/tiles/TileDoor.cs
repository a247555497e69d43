using System.Text.Json.Nodes;
using Zell3D.Client;

namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A door of an interior.</summary>
public partial class TileDoor : Tile
{
    protected override void KindInit(bool inEditor)
    {
        tileType = TileType.TILEDOOR;
        tileParameters = new TileHouse.TileDoorParameters();
        tileParameters.Init(inEditor);
        BindTilesParameters();
    }

    public void BindTilesParameters()
    {
        var record = Record<TileHouse.TileDoorParameters>();
        record.door = physicTile is { IsAlive: true } ? physicTile.GetComponent<Door>() : null;
        record.DoorNameLabel = "DoorName";
    }

    public TileHouse.TileDoorParameters? GetDoorParameters() => RecordOrNone<TileHouse.TileDoorParameters>();

    public override void ReadParameters(JsonObject? json)
    {
        tileParameters = ReadRecord<TileHouse.TileDoorParameters>(json);
        tileParameters.Init(inEditor);
        BindTilesParameters();
    }

    public override JsonObject WriteParameters() => WriteRecord();
}
