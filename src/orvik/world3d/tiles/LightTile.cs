using System.Text.Json.Nodes;

namespace KilnEngine.Orvik3D.Tiles;

/// <summary>
/// What the point and spot light tiles share: a light, an optional halo object around it, and one record of
/// <typeparamref name="TRecord"/> that drives both and is read and written under its short type name.
/// </summary>
public abstract class LightTile<TRecord> : Tile where TRecord : TileParameters, new()
{
    public Light? light;
    public SceneObject? gradientSceneObject;

    protected override void KindInit(bool inEditor)
    {
        tileType = TileType.TILELIGHT;
        tileParameters = new TRecord();
        BindTileLightParameters();
        tileParameters.Init(inEditor);
    }

    /// <summary>Hands the record its light and halo.</summary>
    public abstract void BindTileLightParameters();

    public override void ReadParameters(JsonObject? json)
    {
        tileParameters = ReadRecord<TRecord>(json);
        BindTileLightParameters();
        tileParameters.Init(inEditor);
    }

    public override JsonObject WriteParameters() => WriteRecord();
}
