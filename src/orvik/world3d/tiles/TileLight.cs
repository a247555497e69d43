namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A point light with an optional halo object around it.</summary>
public partial class TileLight : LightTile<TileLight.TileLightParameters>
{
    /// <summary>Hands the record its light and halo; the halo's billboard faces the 3D view's camera.</summary>
    public override void BindTileLightParameters()
    {
        var record = Record<TileLightParameters>();
        record.light = light;
        record.gradientSceneObject = gradientSceneObject;
        if (gradientSceneObject is { IsAlive: true } && gradientSceneObject.GetComponent<Billboard>() is { } billboard)
            billboard.cam = global::Orvik3D.SimpleLoadMap.cam;
    }
}
