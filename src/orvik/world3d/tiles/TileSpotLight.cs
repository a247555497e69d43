/*
 * Applies a spot light's stored values to a live light and to the halo object that surrounds it.
 * The tile hands both scene objects to its record, and Init then pushes each stored value through
 * its setter. The setters keep field and scene in step, so a changed value should go through them
 * rather than straight into the field. Both objects must be bound and alive before Init runs, or
 * it throws.
 */
using System;

namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A spot light; its record has the point light's short name but no spot angle or direction.</summary>
public partial class TileSpotLight : LightTile<TileSpotLight.TileLightParameters>
{
    public override void BindTileLightParameters()
    {
        var record = Record<TileLightParameters>();
        record.light = light;
        record.gradientSceneObject = gradientSceneObject;
    }

    /// <summary>The values of a spot light; its halo setters need the halo.</summary>
    public class TileLightParameters : TileParameters
    {
        public Light? light;
        public SceneObject? gradientSceneObject;
        public bool Enabled = true;
        public float Range = 2f;
        public float Intensity = 5f;
        public float ColorR = 1f, ColorG = 1f, ColorB = 1f;
        public bool Gradient;
        public float GradientRange = 2f;
        public float GradientA = 0.5f;

        public override void Init(bool inEditor)
        {
            base.Init(inEditor);
            TileLight.TileLightParameters.LightsOnLayers(Light(), inEditor);
            DoSetEnabled(Enabled);
            DoSetGradient(Gradient);
            DoSetGradientRange(GradientRange);
            // The halo's alpha travels through the light's colour, so this call and the three
            // colour calls below each change one channel and keep the others.
            DoSetGradientA(GradientA);
            DoSetRange(Range);
            DoSetIntensity(Intensity);
            DoSetColorR(ColorR);
            DoSetColorG(ColorG);
            DoSetColorB(ColorB);
        }

        Light Light() => light is { IsAlive: true } ? light : throw new InvalidOperationException("the spot light record has no light");

        SceneObject Halo() => gradientSceneObject is { IsAlive: true } ? gradientSceneObject : throw new InvalidOperationException("the spot light record has no halo");

        /// <summary>
        /// Each setter stores its value before it asks for the scene object, so the record holds
        /// the new value even when the lookup throws.
        /// </summary>
        public void DoSetEnabled(bool value) { Enabled = value; Light().Enabled = value; }
        public void DoSetRange(float value) { Range = value; Light().Range = value; }
        public void DoSetIntensity(float value) { Intensity = value; Light().Intensity = value; }
        public void DoSetColorR(float value) { ColorR = value; var c = Light().Color; c.r = value; SetColour(c); }
        public void DoSetColorG(float value) { ColorG = value; var c = Light().Color; c.g = value; SetColour(c); }
        public void DoSetColorB(float value) { ColorB = value; var c = Light().Color; c.b = value; SetColour(c); }
        public void DoSetGradientA(float value) { GradientA = value; var c = Light().Color; c.a = value; SetColour(c); }
        public void DoSetGradient(bool value) { Gradient = value; Halo().SetActive(value); }
        /// <summary>
        /// One value scales all three axes, so the default of 2 gives the halo a local scale of (2,
        /// 2, 2).
        /// </summary>
        public void DoSetGradientRange(float value) { GradientRange = value; Halo().Transform.LocalScale = new Vector3(value, value, value); }

        /// <summary>The halo, when there is one, takes the light's colour; only the halo's own setters need it.</summary>
        void SetColour(Color c)
        {
            // The callers have already fetched the colour through Light(), which throws on a
            // missing light, so the light is present here.
            light!.Color = c;
            if (gradientSceneObject is { IsAlive: true } && gradientSceneObject.GetComponent<MeshRenderer>()?.Material is { } m)
                m.Color = c;
        }
    }
}
