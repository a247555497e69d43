using Zell3D.Client;

namespace KilnEngine.Orvik3D.Tiles;

public partial class TileHouse
{
    /// <summary>A door of a house or door tile: its name, where a player comes out, and where it leads.</summary>
    public class TileDoorParameters : TileParameters
    {
        public Door? door;
        public string? DoorName = "DoorName";
        [NotInPropertyJson] public string? DoorNameLabel = "DoorName";
        public Vector3 outPosition;
        public string? DoorInteriorTo = "InteriorToName";
        public string? DoorSpawnTo = "SpawnToName";

        /// <summary>The door record's own set-up: nothing to do.</summary>
        public virtual void InitOwn() { }

        public void DoSetDoorName(string? value) => DoorName = value;
        public void DoSetDoorInteriorTo(string? value) => DoorInteriorTo = value;
        public void DoSetDoorSpawnTo(string? value) => DoorSpawnTo = value;
    }
}
