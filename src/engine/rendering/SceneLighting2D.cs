using System;

namespace KilnEngine;

/// <summary>Hands the 2D lights to the lit sprite shader as global values before a camera draws: up to 16, by light order.</summary>
static class SceneLighting2D
{
    public const int MaxLights = 16;

    static readonly Vector4[] positions = new Vector4[MaxLights];
    static readonly Vector4[] colours = new Vector4[MaxLights];
    static readonly Vector4[] shapes = new Vector4[MaxLights];
    static readonly Vector4[] axes = new Vector4[MaxLights];
    static readonly Light2D[] chosen = new Light2D[MaxLights];

    static readonly int positionsId = ShaderProperties.ToId("kiln_Light2DPositions");
    static readonly int coloursId = ShaderProperties.ToId("kiln_Light2DColors");
    static readonly int shapesId = ShaderProperties.ToId("kiln_Light2DShapes");
    static readonly int axesId = ShaderProperties.ToId("kiln_Light2DAxes");
    static readonly int countId = ShaderProperties.ToId("kiln_Light2DCount");

    /// <summary>Whether any 2D light shines, so that sprites with the default material draw lit.</summary>
    public static bool Any => Light2D.AllLights.Count > 0;

    public static void Apply()
    {
        int count = 0;
        var lights = Light2D.AllLights;
        for (int k = 0; k < lights.Count; k++)
        {
            Light2D l = lights[k];
            if (count == MaxLights)
                break;
            if (!l.IsAlive || l.Intensity <= 0f)
                continue;
            // Insertion by light order, so that the chosen ones are drawn in that order.
            int at = count++;
            while (at > 0 && chosen[at - 1].LightOrder > l.LightOrder)
            {
                chosen[at] = chosen[at - 1];
                at--;
            }
            chosen[at] = l;
        }
        for (int i = 0; i < count; i++)
        {
            Light2D l = chosen[i];
            Transform t = l.Transform;
            Vector3 p = t.Position;
            Vector3 up = t.Up;
            Color c = l.Color;
            positions[i] = new Vector4(p.x, p.y, (float)l.Kind, l.BlendStyleIndex == 0 ? 0f : 1f);
            colours[i] = new Vector4(c.r * l.Intensity, c.g * l.Intensity, c.b * l.Intensity, 1f);
            if (l.Kind == Light2DKind.Point)
            {
                float outer = l.PointLightOuterAngle >= 360f ? -2f : MathF.Cos(l.PointLightOuterAngle * 0.5f * MathConstants.DegreesToRadians);
                float inner = MathF.Cos(Math.Min(l.PointLightInnerAngle, l.PointLightOuterAngle) * 0.5f * MathConstants.DegreesToRadians);
                shapes[i] = new Vector4(l.PointLightInnerRadius, Math.Max(l.PointLightOuterRadius, l.PointLightInnerRadius), l.FalloffIntensity, outer);
                axes[i] = new Vector4(up.x, up.y, inner, 0f);
            }
            else
            {
                float r = l.ShapeRadius() * Math.Max(t.LossyScale.x, t.LossyScale.y);
                shapes[i] = new Vector4(r, r + l.ShapeLightFalloffSize, l.FalloffIntensity, -2f);
                axes[i] = new Vector4(0f, 1f, -2f, 0f);
            }
        }
        PropertySheet globals = ShaderGlobals.Values;
        globals.SetVectorArray(positionsId, positions);
        globals.SetVectorArray(coloursId, colours);
        globals.SetVectorArray(shapesId, shapes);
        globals.SetVectorArray(axesId, axes);
        globals.SetFloat(countId, count);
        Array.Clear(chosen);
    }
}
