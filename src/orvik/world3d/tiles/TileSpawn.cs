/*
 * Gives a spawn tile its name record and ties that record to the tile's transform. KindInit starts
 * from a fresh record and ReadParameters from one read out of JSON, and both run Init before
 * BindTilesParameters. Binding is repeated because each new record starts without the tile's
 * transform.
 */
using System.Text.Json.Nodes;
using Zell3D.Client;

namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A named place where players appear.</summary>
public partial class TileSpawn : Tile
{
    public Spawn? spawn;

    protected override void KindInit(bool inEditor)
    {
        tileType = TileType.TILESPAWN;
        tileParameters = new TileNameParameters();
        tileParameters.Init(inEditor);
        BindTilesParameters();
    }

    public void BindTilesParameters()
    {
        var record = Record<TileNameParameters>();
        record.showAtTransform = Transform;
        record.NameLabel = "SpawnName";
        spawn = GetComponent<Spawn>();
    }

    public TileNameParameters? GetSpawnParameters() => RecordOrNone<TileNameParameters>();

    public override void ReadParameters(JsonObject? json)
    {
        tileParameters = ReadRecord<TileNameParameters>(json);
        tileParameters.Init(inEditor);
        BindTilesParameters();
    }

    public override JsonObject WriteParameters() => WriteRecord();
}
