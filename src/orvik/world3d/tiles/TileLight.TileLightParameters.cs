/*
 * Applies the stored values of a point light to the light and to the halo object around it. The
 * tile hands over both objects before Init, which sets the layers the light reaches and then runs
 * every setter once. The light is required and its absence throws, while the halo is optional and
 * its steps are skipped when it is missing or destroyed. Colour changes go through one shared
 * method, so light and halo end with the same colour.
 */
using System;
using Zell3D.Build;

namespace KilnEngine.Orvik3D.Tiles;

public partial class TileLight
{
    /// <summary>The values of a point light and its halo, applied to them by the setters.</summary>
    public class TileLightParameters : TileParameters
    {
        public Light? light;
        public SceneObject? gradientSceneObject;
        public bool Enabled = true;
        public float Range = 2f;
        public float SpotAngle = 2f;
        public float Intensity = 5f;
        public float ColorR = 1f, ColorG = 1f, ColorB = 1f;
        public float DirectionX = 1f, DirectionY = 1f;
        public bool Gradient;
        public float GradientRange = 2f;
        public float GradientA = 0.5f;

        /// <summary>Restricts the light to the editor layer in the editor, to every other layer in play; then applies every value.</summary>
        public override void Init(bool inEditor)
        {
            base.Init(inEditor);
            LightsOnLayers(Light(), inEditor);
            DoSetEnabled(Enabled);
            DoSetGradient(Gradient);
            DoSetGradientRange(GradientRange);
            DoSetGradientA(GradientA);
            DoSetRange(Range);
            DoSetIntensity(Intensity);
            DoSetColorR(ColorR);
            DoSetColorG(ColorG);
            DoSetColorB(ColorB);
            DoSetDirectionX(DirectionX);
            DoSetDirectionY(DirectionY);
            DoSetSpotAngle(SpotAngle);
        }

        /// <summary>
        /// The layer constant is used as a bit position, despite its name. For layer 3 the editor
        /// mask is 1 &lt;&lt; 3 = 8, and the play mask is ~8, which has every bit set but that one.
        /// The directional light's record calls this too.
        /// </summary>
        internal static void LightsOnLayers(Light light, bool inEditor) =>
            light.CullingMask = inEditor ? 1 << PhysicParameters.editorLayerMask : ~(1 << PhysicParameters.editorLayerMask);

        Light Light() => light is { IsAlive: true } ? light : throw new InvalidOperationException("the light record has no light");

        public void DoSetEnabled(bool value) { Enabled = value; Light().Enabled = value; }
        public void DoSetRange(float value) { Range = value; Light().Range = value; }
        public void DoSetSpotAngle(float value) { SpotAngle = value; Light().SpotAngle = value; }
        public void DoSetIntensity(float value) { Intensity = value; Light().Intensity = value; }
        /// <summary>
        /// Starts from the light's current colour, so the other channels and the halo's alpha
        /// survive: (1, 1, 1, 0.5) with red set to 0.2 becomes (0.2, 1, 1, 0.5).
        /// </summary>
        public void DoSetColorR(float value) { ColorR = value; var c = Light().Color; c.r = value; SetColour(c); }
        public void DoSetColorG(float value) { ColorG = value; var c = Light().Color; c.g = value; SetColour(c); }
        public void DoSetColorB(float value) { ColorB = value; var c = Light().Color; c.b = value; SetColour(c); }
        /// <summary>
        /// The halo's opacity travels in the alpha of the light's own colour, from where the red,
        /// green and blue setters carry it on.
        /// </summary>
        public void DoSetGradientA(float value) { GradientA = value; var c = Light().Color; c.a = value; SetColour(c); }

        public void DoSetDirectionX(float value) { DirectionX = value; Light().Transform.Rotation = Quaternion.Euler(DirectionX, DirectionY, 0f); }
        public void DoSetDirectionY(float value) { DirectionY = value; Light().Transform.Rotation = Quaternion.Euler(DirectionX, DirectionY, 0f); }

        public void DoSetGradient(bool value)
        {
            // The choice is stored even without a halo, so Init can apply it once one is bound.
            Gradient = value;
            if (gradientSceneObject is { IsAlive: true })
                gradientSceneObject.SetActive(value);
        }

        public void DoSetGradientRange(float value)
        {
            GradientRange = value;
            // One value scales all three axes, relative to the halo's parent: 2 gives (2, 2, 2).
            if (gradientSceneObject is { IsAlive: true })
                gradientSceneObject.Transform.LocalScale = new Vector3(value, value, value);
        }

        /// <summary>The halo takes the light's colour; a halo without renderer is an error.</summary>
        void SetColour(Color c)
        {
            // Callers have already gone through Light(), which throws for a missing light, so the
            // light is not null here.
            light!.Color = c;
            if (gradientSceneObject is { IsAlive: true })
            {
                var renderer = gradientSceneObject.GetComponent<MeshRenderer>()
                    ?? throw new InvalidOperationException("the light's halo has no mesh renderer");
                // A halo renderer without a material is passed over, and only the light changes
                // colour.
                if (renderer.Material is { } m)
                    m.Color = c;
            }
        }
    }
}
