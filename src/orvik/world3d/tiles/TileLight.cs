using System.Text.Json.Nodes;

namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A point light with an optional halo object around it.</summary>
public partial class TileLight : Tile
{
    public Light? light;
    public SceneObject? gradientSceneObject;

    protected override void KindInit(bool inEditor)
    {
        tileType = TileType.TILELIGHT;
        tileParameters = new TileLightParameters();
        BindTileLightParameters();
        tileParameters.Init(inEditor);
    }

    /// <summary>Hands the record its light and halo; the halo's billboard faces the 3D view's camera.</summary>
    public void BindTileLightParameters()
    {
        var record = Record<TileLightParameters>();
        record.light = light;
        record.gradientSceneObject = gradientSceneObject;
        if (gradientSceneObject is { IsAlive: true } && gradientSceneObject.GetComponent<Billboard>() is { } billboard)
            billboard.cam = global::Orvik3D.SimpleLoadMap.cam;
    }

    public override void ReadParameters(JsonObject? json)
    {
        tileParameters = ReadRecord<TileLightParameters>(json);
        BindTileLightParameters();
        tileParameters.Init(inEditor);
    }

    public override JsonObject WriteParameters() => WriteRecord();
}
