using System;

namespace KilnEngine;

/// <summary>
/// Hands the 2D lights to the lit sprite shader as global values before a camera draws: up to 16, by light order,
/// with the outlines of the shadow casters (up to 64 edges) that the lights with shadows on are blocked by. After the
/// camera's renderers, the lights with a volume add their shape over the whole picture. Freeform lights share 64
/// outline points a frame (one whose outline no longer fits lights the disc around it), and up to 4 sprite lights
/// a frame light with their cookie's picture (later ones light nothing).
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
    public const int MaxOutlinePoints = 64;
    public const int MaxCookies = 4;
    // Per shape or sprite light: the map from world offsets to the light's own space, rows (x, y) and (z, w).
    static readonly Vector4[] frames = new Vector4[MaxLights];
    // Per light: parametric (side count, radius, angle offset in radians, falloff size in world units), freeform
    // (first point, point count, 0, falloff size), sprite (cookie slot, -1 for none).
    static readonly Vector4[] outlines = new Vector4[MaxLights];
    // Freeform outlines in their lights' own spaces, two points a vector.
    static readonly Vector4[] points = new Vector4[MaxOutlinePoints / 2];
    // Per cookie slot: its texture coordinates from the light's own space (scale xy, offset zw), then the sprite's
    // rectangle on its texture (min xy, max zw).
    static readonly Vector4[] cookieMaps = new Vector4[MaxCookies * 2];
    static readonly int[] cookieIds = [ShaderProperties.ToId("kiln_Light2DCookie0"), ShaderProperties.ToId("kiln_Light2DCookie1"),
        ShaderProperties.ToId("kiln_Light2DCookie2"), ShaderProperties.ToId("kiln_Light2DCookie3")];
    static readonly int framesId = ShaderProperties.ToId("kiln_Light2DFrames");
    static readonly int outlinesId = ShaderProperties.ToId("kiln_Light2DOutlines");
    static readonly int pointsId = ShaderProperties.ToId("kiln_Light2DPoints");
    static readonly int cookieMapsId = ShaderProperties.ToId("kiln_Light2DCookieMaps");
    // Per light: shadow intensity (0 for none), softness (0 to 1), softness falloff intensity, volume shadow intensity.
    static readonly Vector4[] shadows = new Vector4[MaxLights];
    // Per light: volume intensity (x, 0 for none), and the height it lights normal maps from (y, 0 when it does not).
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
        int count = 0, pointCount = 0, cookieCount = 0;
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
            volumes[i] = new Vector4(volume, NormalHeight(l), 0f, 0f);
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
                axes[i] = new Vector4(0f, 1f, -2f, overlay);
                shapes[i] = new Vector4(0f, 0f, l.FalloffIntensity, -2f);
                // A light that lights nothing by its shape reaches nowhere, as kind -1.
                if (l.Kind != Light2DKind.Global && !Shape(i, l, t, ref pointCount, ref cookieCount))
                    positions[i].z = -1f;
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
        globals.SetVectorArray(framesId, frames);
        globals.SetVectorArray(outlinesId, outlines);
        globals.SetVectorArray(pointsId, points);
        globals.SetVectorArray(cookieMapsId, cookieMaps);
        for (int k = 0; k < MaxCookies; k++)
        {
            if (k >= cookieCount)
                globals.SetTexture(cookieIds[k], null);
        }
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

    /// <summary>
    /// Hands over light <paramref name="i"/>'s own space and the shape it lights there: a parametric polygon, a freeform
    /// outline or a sprite. False when it lights nothing: a transform scaled to nothing, no outline, no cookie, or no
    /// room left for its cookie.
    /// </summary>
    static bool Shape(int i, Light2D l, Transform t, ref int pointCount, ref int cookieCount)
    {
        Matrix4 m = t.LocalToWorldMatrix;
        float det = m.m00 * m.m11 - m.m01 * m.m10;
        if (!(MathF.Abs(det) > 1e-12f) || !float.IsFinite(det))
            return false;
        frames[i] = new Vector4(m.m11 / det, -m.m01 / det, -m.m10 / det, m.m00 / det);
        float falloff = float.IsFinite(l.ShapeLightFalloffSize) ? Math.Max(l.ShapeLightFalloffSize, 0f) : 0f;
        // The reach around the centre in world units, which sets how wide a soft shadow's light is.
        float reach = l.ShapeRadius() * MathF.Max(MathF.Sqrt(m.m00 * m.m00 + m.m10 * m.m10), MathF.Sqrt(m.m01 * m.m01 + m.m11 * m.m11));
        if (!float.IsFinite(reach))
            return false;
        shapes[i] = new Vector4(reach, reach + falloff, l.FalloffIntensity, -2f);
        switch (l.Kind)
        {
            case Light2DKind.Parametric:
                if (!(l.ShapeLightParametricRadius >= 0f) || !float.IsFinite(l.ShapeLightParametricRadius) || !float.IsFinite(l.ShapeLightParametricAngleOffset))
                    return false;
                outlines[i] = new Vector4(Math.Clamp(l.ShapeLightParametricSides, 3, 1024), l.ShapeLightParametricRadius,
                    l.ShapeLightParametricAngleOffset * MathConstants.DegreesToRadians, falloff);
                return true;
            case Light2DKind.Freeform:
                Vector3[]? path = l.ShapePath;
                if (path is null || path.Length < 3)
                    return false;
                if (pointCount + path.Length > MaxOutlinePoints)
                {
                    // No room for its outline: the disc around it, as a polygon of many sides.
                    positions[i].z = (float)Light2DKind.Parametric;
                    outlines[i] = new Vector4(64f, l.ShapeRadius(), 0f, falloff);
                    return true;
                }
                for (int k = 0; k < path.Length; k++)
                {
                    Vector3 p = path[k];
                    if (!float.IsFinite(p.x) || !float.IsFinite(p.y))
                        return false;
                }
                outlines[i] = new Vector4(pointCount, path.Length, 0f, falloff);
                for (int k = 0; k < path.Length; k++, pointCount++)
                {
                    ref Vector4 pair = ref points[pointCount >> 1];
                    if ((pointCount & 1) == 0)
                        pair = new Vector4(path[k].x, path[k].y, pair.z, pair.w);
                    else
                        pair = new Vector4(pair.x, pair.y, path[k].x, path[k].y);
                }
                return true;
            default:
                if (l.LightCookieSprite is not { IsAlive: true } sprite || sprite.Texture is not { IsAlive: true } texture || cookieCount == MaxCookies)
                    return false;
                int slot = cookieCount++;
                Rect rect = sprite.TextureRect;
                Vector2 pivot = sprite.Pivot;
                float ppu = sprite.PixelsPerUnit, w = texture.Width, h = texture.Height;
                cookieMaps[slot * 2] = new Vector4(ppu / w, ppu / h, (rect.x + pivot.x) / w, (rect.y + pivot.y) / h);
                cookieMaps[slot * 2 + 1] = new Vector4(rect.x / w, rect.y / h, (rect.x + rect.width) / w, (rect.y + rect.height) / h);
                ShaderGlobals.Values.SetTexture(cookieIds[slot], texture);
                outlines[i] = new Vector4(slot, 0f, 0f, 0f);
                return true;
        }
    }

    /// <summary>How high above the sprites a light lights their normal maps from; 0 when it does not use them.</summary>
    static float NormalHeight(Light2D l) =>
        l.NormalMapQuality == Light2DNormalQuality.Disabled || l.Kind == Light2DKind.Global || !float.IsFinite(l.NormalMapDistance)
            ? 0f : Math.Max(l.NormalMapDistance, 1e-3f);

    /// <summary>Adds the volumes of the lights that have one over what the camera drew, with its matrices.</summary>
    /// <summary>A written value brought into the range that can be drawn; what is no number at all draws as the lowest.</summary>
    static float Drawable(float value, float lowest, float highest) => float.IsNaN(value) ? lowest : Math.Clamp(value, lowest, highest);

    public static void DrawVolumes()
    {
        if (!anyVolume)
            return;
        volumeMaterial = volumeMaterial is { IsAlive: true } m ? m : new Material(ShaderLibrary.Get(ShaderLibrary.LightVolume2D)) { Name = "2D light volumes" };
        DrawExecutor.Draw(GraphicsDevice.Device, DrawRecord.Of(Graphics.FullScreenTriangle, Matrix4.Identity, volumeMaterial, 0, 0));
    }
}
