/*
 * Drives the scene's ambient intensity and colour from one saved record. KindInit makes a record
 * with default values and ReadParameters replaces it with the one parsed from JSON; both end in
 * the record's Init, which writes its values to RenderSettings. Each setter stores its value and
 * writes the whole set again, so the scene follows an edit at once.
 */
namespace KilnEngine.Orvik3D.Tiles;

/// <summary>The scene's ambient light as a tile.</summary>
public partial class TileAmbientLight : Tile
{
    protected override void KindInit(bool inEditor)
    {
        tileType = TileType.TILEAMBIENTLIGHT;
        var record = new TileAmbientLightParameters();
        tileParameters = record;
        record.Init(inEditor);
    }

    public void BindTileLightParameters() { }

    public override void ReadParameters(System.Text.Json.Nodes.JsonObject? json)
    {
        tileParameters = ReadRecord<TileAmbientLightParameters>(json);
        tileParameters.Init(inEditor);
    }

    public override System.Text.Json.Nodes.JsonObject WriteParameters() => WriteRecord();

    /// <summary>The ambient intensity and colour of the scene.</summary>
    public class TileAmbientLightParameters : TileParameters
    {
        public float Intensity = 0.2f;
        public float ColorR = 1f, ColorG = 1f, ColorB = 1f;

        public override void Init(bool inEditor)
        {
            base.Init(inEditor);
            Apply();
        }

        public void DoSetIntensity(float value) { Intensity = value; Apply(); }
        public void DoSetColorR(float value) { ColorR = value; Apply(); }
        public void DoSetColorG(float value) { ColorG = value; Apply(); }
        public void DoSetColorB(float value) { ColorB = value; Apply(); }

        void Apply()
        {
            // Only the value handed to the scene is clamped: an Intensity of -0.5 gives 0 here,
            // while the field keeps -0.5.
            RenderSettings.AmbientIntensity = System.Math.Max(0f, Intensity);
            RenderSettings.AmbientLight = new Color(ColorR, ColorG, ColorB, 1f);
        }

        public override void CopyParametersTo(TileParameters? other)
        {
            var to = Same<TileAmbientLightParameters>(other);
            // Going through the setters also applies each value to the scene, which plain field
            // assignments would not do.
            to.DoSetIntensity(Intensity);
            to.DoSetColorR(ColorR);
            to.DoSetColorG(ColorG);
            to.DoSetColorB(ColorB);
        }
    }
}
