using System;

namespace KilnEngine;

/// <summary>
/// Hands the 2D lights to the lit sprite shader as global values before a camera draws: up to 16, by light order,
/// with the outlines of the shadow casters (up to 64 edges) that the lights with shadows on are blocked by. After the
/// camera's renderers, the lights with a volume add their shape over the whole picture.
/// </summary>
static class SceneLighting2D
{
    public const int MaxLights = 16;

    static readonly Vector4[] positions = new Vector4[MaxLights];
    static readonly Vector4[] colours = new Vector4[MaxLights];
    static readonly Vector4[] shapes = new Vector4[MaxLights];
    static readonly Vector4[] axes = new Vector4[MaxLights];
    static readonly Light2D[] chosen = new Light2D[MaxLights];
    public const int MaxEdges = 64;
    static readonly Vector4[] edges = new Vector4[MaxEdges];
    // Per light: shadow intensity (0 for none), softness (0 to 1), softness falloff intensity, volume shadow intensity.
    static readonly Vector4[] shadows = new Vector4[MaxLights];
    // Per light: volume intensity (0 for none).
    static readonly Vector4[] volumes = new Vector4[MaxLights];
    static readonly int volumesId = ShaderProperties.ToId("kiln_Light2DVolumes");
    static Material? volumeMaterial;
    static bool anyVolume;
    static readonly int edgesId = ShaderProperties.ToId("kiln_ShadowEdges");
    static readonly int edgeCountId = ShaderProperties.ToId("kiln_ShadowEdgeCount");
    static readonly int shadowsId = ShaderProperties.ToId("kiln_Light2DShadows");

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
        anyVolume = false;
        var lights = Light2D.AllLights;
        for (int k = 0; k < lights.Count; k++)
        {
            Light2D l = lights[k];
            if (count == MaxLights)
                break;
            if (!l.IsAlive || !float.IsFinite(l.Intensity) || l.Intensity <= 0f)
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
            bool casts = l.ShadowsEnabled && l.Kind != Light2DKind.Global;
            // Softness and volume intensity are kept as written; only what can be drawn reaches the shader.
            float softness = float.IsFinite(l.ShadowSoftness) ? Math.Clamp(l.ShadowSoftness, 0f, 1f) : 0f;
            shadows[i] = new Vector4(casts ? l.ShadowIntensity : 0f, softness, l.ShadowSoftnessFalloffIntensity, casts && l.RendersVolumetricShadows ? l.ShadowVolumeIntensity : 0f);
            float volume = l.VolumeEnabled && float.IsFinite(l.VolumeIntensity) ? Math.Max(l.VolumeIntensity, 0f) : 0f;
            volumes[i] = new Vector4(volume, 0f, 0f, 0f);
            anyVolume |= volume > 0f;
            colours[i] = new Vector4(c.r * l.Intensity, c.g * l.Intensity, c.b * l.Intensity, 1f);
            // An alpha-blended light covers the lights of lower order by its reach instead of adding to them.
            float overlay = l.OverlapOperation == Light2DOverlap.AlphaBlend ? 1f : 0f;
            if (l.Kind == Light2DKind.Point)
            {
                // Angles, radii and intensity are kept as written: only the part that can be drawn reaches the shader.
                float outerAngle = Drawable(l.PointLightOuterAngle, 0f, 360f);
                float outer = outerAngle >= 360f ? -2f : MathF.Cos(outerAngle * 0.5f * MathConstants.DegreesToRadians);
                float inner = MathF.Cos(Math.Min(Drawable(l.PointLightInnerAngle, 0f, 360f), outerAngle) * 0.5f * MathConstants.DegreesToRadians);
                float innerRadius = Drawable(l.PointLightInnerRadius, 0f, float.MaxValue);
                shapes[i] = new Vector4(innerRadius, Math.Max(Drawable(l.PointLightOuterRadius, 0f, float.MaxValue), innerRadius), l.FalloffIntensity, outer);
                axes[i] = new Vector4(up.x, up.y, inner, overlay);
            }
            else
            {
                float r = l.ShapeRadius() * Math.Max(t.LossyScale.x, t.LossyScale.y);
                shapes[i] = new Vector4(r, r + l.ShapeLightFalloffSize, l.FalloffIntensity, -2f);
                axes[i] = new Vector4(0f, 1f, -2f, overlay);
            }
        }
        PropertySheet globals = ShaderGlobals.Values;
        globals.SetVectorArray(positionsId, positions);
        globals.SetVectorArray(coloursId, colours);
        globals.SetVectorArray(shapesId, shapes);
        globals.SetVectorArray(axesId, axes);
        globals.SetFloat(countId, count);
        globals.SetVectorArray(shadowsId, shadows);
        globals.SetVectorArray(volumesId, volumes);
        // Edges of casters that shadow others come first; after them those that only shadow their own sprite.
        int edgeCount = 0, castCount = 0;
        var casters = ShadowCaster2D.AllCasters;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < casters.Count; i++)
            {
                ShadowCaster2D c = casters[i];
                if (pass == 0)
                    c.EdgeCount = 0;
                if (!c.IsAlive || c.CastsShadows != (pass == 0) || (pass == 1 && !c.SelfShadows))
                    continue;
                c.EdgeFirst = edgeCount;
                c.EdgeCount = c.AddEdges(edges, edgeCount);
                edgeCount += c.EdgeCount;
            }
            if (pass == 0)
                castCount = edgeCount;
        }
        globals.SetVectorArray(edgesId, edges);
        globals.SetVector(edgeCountId, new Vector4(edgeCount, castCount, 0f, 0f));
        Array.Clear(chosen);
        Array.Clear(shadows);
        Array.Clear(volumes);
    }

    /// <summary>Adds the volumes of the lights that have one over what the camera drew, with its matrices.</summary>
    /// <summary>A written value brought into the range that can be drawn; what is no number at all draws as the lowest.</summary>
    static float Drawable(float value, float lowest, float highest) => float.IsNaN(value) ? lowest : Math.Clamp(value, lowest, highest);

    public static void DrawVolumes()
    {
        if (!anyVolume)
            return;
        volumeMaterial = volumeMaterial is { IsAlive: true } m ? m : new Material(ShaderLibrary.Get(ShaderLibrary.LightVolume2D)) { Name = "2D light volumes" };
        DrawExecutor.Draw(GraphicsDevice.Gl, DrawRecord.Of(Graphics.FullScreenTriangle, Matrix4.Identity, volumeMaterial, 0, 0));
    }
}
