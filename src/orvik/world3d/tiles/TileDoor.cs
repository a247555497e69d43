/*
 * Sets up a door tile by making or reading a door record and tying it to the door component on the
 * tile's physics part. Init may run before binding here, unlike for decals and lights, because the
 * door record inherits an Init that only stores the editor flag and touches no door.
 */
using System;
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
        // The door itself is on the physics part; a door tile without one is not built right.
        var physic = physicTile is { IsAlive: true } ? physicTile : throw new NullReferenceException($"The door tile {Name} has no physics part.");
        // Stays null when the physics part carries no door component; only a missing or destroyed
        // physics part throws.
        record.door = physic.GetComponent<Door>();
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
