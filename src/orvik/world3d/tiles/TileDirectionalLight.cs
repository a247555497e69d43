/*
 * Drives the directional light of a map from a record of stored values. The tile makes or reads
 * the record, gives it the light and then calls Init, which restricts the light's layers and runs
 * every setter once. A setter stores its value and writes it to the light at once, so record and
 * light stay in step as long as changes go through the setters. Binding has to come before Init,
 * because the record throws without a live light.
 */
using System;
using System.Text.Json.Nodes;

namespace KilnEngine.Orvik3D.Tiles;

/// <summary>The sun of a map.</summary>
public partial class TileDirectionalLight : Tile
{
    public Light? light;

    protected override void KindInit(bool inEditor)
    {
        tileType = TileType.TILEDIRECTIONALLIGHT;
        tileParameters = new TileDirectionalLightParameters();
        BindTileLightParameters();
        tileParameters.Init(inEditor);
    }

    public void BindTileLightParameters() => Record<TileDirectionalLightParameters>().light = light;

    public override void ReadParameters(JsonObject? json)
    {
        tileParameters = ReadRecord<TileDirectionalLightParameters>(json);
        BindTileLightParameters();
        tileParameters.Init(inEditor);
    }

    public override JsonObject WriteParameters() => WriteRecord();

    /// <summary>The sun's switch, strength, colour, direction and shadow strength.</summary>
    public class TileDirectionalLightParameters : TileParameters
    {
        public Light? light;
        public bool Enabled = true;
        public float DirectionX = 1f, DirectionY = 1f;
        public float Intensity = 1f;
        public float ColorR = 1f, ColorG = 1f, ColorB = 1f;
        public float ShadowsStrength = 1f;

        public override void Init(bool inEditor)
        {
            base.Init(inEditor);
            // Shares the point light's layer rule: the editor layer alone in the editor, all
            // layers but that one in play.
            TileLight.TileLightParameters.LightsOnLayers(Light(), inEditor);
            DoSetEnabled(Enabled);
            DoSetIntensity(Intensity);
            DoSetColorR(ColorR);
            DoSetColorG(ColorG);
            DoSetColorB(ColorB);
            DoSetDirectionX(DirectionX);
            DoSetDirectionY(DirectionY);
            DoSetShadowsStrength(ShadowsStrength);
        }

        /// <summary>
        /// Also rejects a light that was destroyed after binding, so a setter fails with a clear
        /// message.
        /// </summary>
        Light Light() => light is { IsAlive: true } ? light : throw new InvalidOperationException("the directional light record has no light");

        public void DoSetEnabled(bool value) { Enabled = value; Light().Enabled = value; }
        public void DoSetIntensity(float value) { Intensity = value; Light().Intensity = value; }
        public void DoSetShadowsStrength(float value) { ShadowsStrength = value; Light().ShadowStrength = value; }
        /// <summary>
        /// Only one channel is replaced and the others are read back from the light: with (0.2,
        /// 0.4, 0.6) on the light, setting red to 1 gives (1, 0.4, 0.6). Alpha is written as 1
        /// whatever it was.
        /// </summary>
        public void DoSetColorR(float value) { ColorR = value; var c = Light().Color; Light().Color = new Color(value, c.g, c.b, 1f); }
        public void DoSetColorG(float value) { ColorG = value; var c = Light().Color; Light().Color = new Color(c.r, value, c.b, 1f); }
        public void DoSetColorB(float value) { ColorB = value; var c = Light().Color; Light().Color = new Color(c.r, c.g, value, 1f); }
        /// <summary>
        /// Both angles come from the record, so Init may apply them in either order and end at the
        /// same rotation. The third angle is fixed at 0.
        /// </summary>
        public void DoSetDirectionX(float value) { DirectionX = value; Light().Transform.Rotation = Quaternion.Euler(DirectionX, DirectionY, 0f); }
        public void DoSetDirectionY(float value) { DirectionY = value; Light().Transform.Rotation = Quaternion.Euler(DirectionX, DirectionY, 0f); }

        public override void CopyParametersTo(TileParameters? other)
        {
            // Copying through the target's setters changes its light straight away, so the target
            // must be bound to a live light. A null target or another kind of record throws before
            // anything is copied.
            var to = Same<TileDirectionalLightParameters>(other);
            to.DoSetEnabled(Enabled);
            to.DoSetIntensity(Intensity);
            to.DoSetColorR(ColorR);
            to.DoSetColorG(ColorG);
            to.DoSetColorB(ColorB);
            to.DoSetDirectionX(DirectionX);
            to.DoSetDirectionY(DirectionY);
            to.DoSetShadowsStrength(ShadowsStrength);
        }
    }
}
