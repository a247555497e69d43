using System;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// Hands the 2D lights to the lit sprite shader before a camera draws: every shining light, by light order, with the
/// outlines of the shadow casters that the lights with shadows on are blocked by. All of it goes into one float
/// texture, 256 texels a row, which grows by rows as a scene needs: ten texels a light, then the freeform lights'
/// outline points, two a texel, then the casters' edges, one a texel. Sprite lights' cookies are copied into an atlas
/// (<see cref="Light2DCookies"/>). After the camera's renderers, the lights with a volume add their shape over the
/// whole picture.
/// </summary>
static class SceneLighting2D
{
    /// <summary>Texels a row of the light texture; the shaders take a texel's place from it.</summary>
    const int RowTexels = 256;
    /// <summary>Texels a light, in the order the shaders read them.</summary>
    const int LightTexels = 10;
    const int Position = 0, Colour = 1, Reach = 2, Axis = 3, Shadow = 4, Volume = 5, Frame = 6, Outline = 7, CookieMap = 8, CookieBox = 9;

    /// <summary>What the 2D lights keep from frame to frame, part of <see cref="RenderingState"/>: the scratch lists,
    /// which only grow, so that a steady scene allocates nothing, and the texture they are handed over in.</summary>
    internal sealed class Kept
    {
        public Light2D[] Chosen = new Light2D[16];
        public Vector4[] Lights = new Vector4[16 * LightTexels];
        // Freeform outlines in their lights' own spaces, two points a texel.
        public Vector4[] Points = new Vector4[32];
        // Outline edges of the shadow casters (x0, y0, x1, y1); those that shadow others first.
        public Vector4[] Edges = new Vector4[64];
        // The three lists one after the other, as many whole rows as the texture has.
        public Vector4[] Data = new Vector4[RowTexels];
        public Texture2D? Texture;
        // What the texture was last given and its update count just after: a frame whose lights are the same uploads nothing.
        public Vector4[] Uploaded = [];
        public uint UploadedCount;
        public Material? VolumeMaterial;
        public bool AnyVolume;
    }

    static Kept State => AreaState<RenderingState>.Current.SceneLighting2D;

    static readonly int dataId = ShaderProperties.ToId("kiln_Light2DData");
    static readonly int layoutId = ShaderProperties.ToId("kiln_Light2DLayout");
    static readonly int edgeCountId = ShaderProperties.ToId("kiln_ShadowEdgeCount");

    /// <summary>Whether any 2D light shines, so that sprites with the default material draw lit.</summary>
    public static bool Any => Light2D.AllLights.Count > 0;

    public static void Apply()
    {
        Kept state = State;
        int count = 0, pointCount = 0;
        state.AnyVolume = false;
        var lights = Light2D.AllLights;
        for (int k = 0; k < lights.Count; k++)
        {
            Light2D l = lights[k];
            if (!l.IsAlive || !float.IsFinite(l.Intensity) || l.Intensity <= 0f)
                continue;
            Grow(ref state.Chosen, count + 1);
            Light2D[] chosen = state.Chosen;
            // Insertion by light order, so that the chosen ones are drawn in that order and equal orders keep theirs.
            int at = count++;
            while (at > 0 && chosen[at - 1].LightOrder > l.LightOrder)
            {
                chosen[at] = chosen[at - 1];
                at--;
            }
            chosen[at] = l;
        }
        Grow(ref state.Lights, count * LightTexels);
        Light2DCookies.Begin();
        for (int i = 0; i < count; i++)
        {
            Light2D l = state.Chosen[i];
            Span<Vector4> r = state.Lights.AsSpan(i * LightTexels, LightTexels);
            r.Clear();
            Transform t = l.Transform;
            Vector3 p = t.Position;
            Vector3 up = t.Up;
            Color c = l.Color;
            r[Position] = new Vector4(p.x, p.y, (float)l.Kind, l.BlendStyleIndex == 0 ? 0f : 1f);
            bool casts = l.ShadowsEnabled && l.Kind != Light2DKind.Global;
            // Softness and volume intensity are kept as written; only what can be drawn reaches the shader.
            float softness = float.IsFinite(l.ShadowSoftness) ? Math.Clamp(l.ShadowSoftness, 0f, 1f) : 0f;
            r[Shadow] = new Vector4(casts ? l.ShadowIntensity : 0f, softness, l.ShadowSoftnessFalloffIntensity, casts && l.RendersVolumetricShadows ? l.ShadowVolumeIntensity : 0f);
            float volume = l.VolumeEnabled && float.IsFinite(l.VolumeIntensity) ? Math.Max(l.VolumeIntensity, 0f) : 0f;
            r[Volume] = new Vector4(volume, NormalHeight(l), 0f, 0f);
            state.AnyVolume |= volume > 0f;
            r[Colour] = new Vector4(c.r * l.Intensity, c.g * l.Intensity, c.b * l.Intensity, 1f);
            // An alpha-blended light covers the lights of lower order by its reach instead of adding to them.
            float overlay = l.OverlapOperation == Light2DOverlap.AlphaBlend ? 1f : 0f;
            if (l.Kind == Light2DKind.Point)
            {
                // Angles, radii and intensity are kept as written: only the part that can be drawn reaches the shader.
                float outerAngle = Drawable(l.PointLightOuterAngle, 0f, 360f);
                float outer = outerAngle >= 360f ? -2f : MathF.Cos(outerAngle * 0.5f * MathConstants.DegreesToRadians);
                float inner = MathF.Cos(Math.Min(Drawable(l.PointLightInnerAngle, 0f, 360f), outerAngle) * 0.5f * MathConstants.DegreesToRadians);
                float innerRadius = Drawable(l.PointLightInnerRadius, 0f, float.MaxValue);
                r[Reach] = new Vector4(innerRadius, Math.Max(Drawable(l.PointLightOuterRadius, 0f, float.MaxValue), innerRadius), l.FalloffIntensity, outer);
                r[Axis] = new Vector4(up.x, up.y, inner, overlay);
            }
            else
            {
                r[Axis] = new Vector4(0f, 1f, -2f, overlay);
                r[Reach] = new Vector4(0f, 0f, l.FalloffIntensity, -2f);
                // A light that lights nothing by its shape reaches nowhere, as kind -1.
                if (l.Kind != Light2DKind.Global && !Shape(state, r, l, t, ref pointCount))
                    r[Position].z = -1f;
            }
        }
        PropertySheet globals = ShaderGlobals.Values;
        Light2DCookies.Finish(globals);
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
                Grow(ref state.Edges, edgeCount + c.ShapePath.Length);
                c.EdgeFirst = edgeCount;
                c.EdgeCount = c.AddEdges(state.Edges, edgeCount);
                edgeCount += c.EdgeCount;
            }
            if (pass == 0)
                castCount = edgeCount;
        }
        int pointTexels = (pointCount + 1) / 2, lightTexels = count * LightTexels;
        Upload(state, lightTexels, pointTexels, edgeCount);
        globals.SetTexture(dataId, state.Texture);
        globals.SetVector(layoutId, new Vector4(count, lightTexels, lightTexels + pointTexels, 0f));
        globals.SetVector(edgeCountId, new Vector4(edgeCount, castCount, 0f, 0f));
        Array.Clear(state.Chosen, 0, count);
    }

    /// <summary>Lays the lights, outline points and edges one after the other into the texture, which grows by
    /// whole powers of two of rows when they no longer fit.</summary>
    static void Upload(Kept state, int lightTexels, int pointTexels, int edgeCount)
    {
        int total = lightTexels + pointTexels + edgeCount;
        int rows = 1;
        while (rows * RowTexels < total)
            rows *= 2;
        if (rows > GraphicsDevice.MaxTextureSize)
            throw new InvalidOperationException($"The 2D lights of this frame need {total} texels, more than a texture of {RowTexels} x {GraphicsDevice.MaxTextureSize} holds.");
        // The list, and the texture with it, keeps its largest size, so that a steady scene makes neither again.
        if (state.Data.Length < rows * RowTexels)
            state.Data = new Vector4[rows * RowTexels];
        rows = state.Data.Length / RowTexels;
        Span<Vector4> data = state.Data;
        state.Lights.AsSpan(0, lightTexels).CopyTo(data);
        state.Points.AsSpan(0, pointTexels).CopyTo(data[lightTexels..]);
        state.Edges.AsSpan(0, edgeCount).CopyTo(data[(lightTexels + pointTexels)..]);
        if (state.Texture is not { IsAlive: true } || state.Texture.Height != rows)
        {
            if (state.Texture is { IsAlive: true } old)
                EngineObject.DestroyNow(old);
            state.Texture = new Texture2D(RowTexels, rows, TextureDataFormat.RGBAFloat, mipChain: false, linear: true)
            {
                Name = "2D lights",
                FilterMode = TextureFilter.Point,
                WrapMode = TextureWrap.Clamp,
                HideFlags = ObjectHideFlags.DontSave,
            };
            state.Uploaded = [];
        }
        if (state.Texture.UpdateCount == state.UploadedCount && MemoryMarshal.AsBytes(data).SequenceEqual(MemoryMarshal.AsBytes(state.Uploaded.AsSpan())))
            return;
        state.Texture.LoadRawTextureData(MemoryMarshal.AsBytes(data));
        state.Texture.Apply(false);
        if (state.Uploaded.Length != data.Length)
            state.Uploaded = new Vector4[data.Length];
        data.CopyTo(state.Uploaded);
        state.UploadedCount = state.Texture.UpdateCount;
    }

    /// <summary>Makes <paramref name="list"/> hold at least <paramref name="needed"/> items, keeping what it holds.</summary>
    static void Grow<T>(ref T[] list, int needed)
    {
        if (list.Length < needed)
            Array.Resize(ref list, Math.Max(needed, list.Length * 2));
    }

    /// <summary>
    /// The inverse of the plane part of a light's transform, row by row; false for one squashed flat. A transform
    /// scaled far down or up (a light of radius 1e7 under a parent scaled by 1e-7), whose determinant single precision
    /// cannot hold, is inverted scaled by a power of two, and measured flat by its own size.
    /// </summary>
    static bool Inverse(float a, float b, float c, float d, out Vector4 inverse)
    {
        inverse = default;
        float det = a * d - b * c;
        if (MathF.Abs(det) > 1e-12f && float.IsFinite(det))
        {
            inverse = new Vector4(d / det, -b / det, -c / det, a / det);
            return true;
        }
        float largest = MathF.Max(MathF.Max(MathF.Abs(a), MathF.Abs(b)), MathF.Max(MathF.Abs(c), MathF.Abs(d)));
        if (!(largest > 0f) || !float.IsFinite(largest))
            return false;
        // A power of two scales without rounding: the scaled transform's largest entry lies in [1, 2).
        int power = MathF.ILogB(largest);
        (a, b, c, d) = (MathF.ScaleB(a, -power), MathF.ScaleB(b, -power), MathF.ScaleB(c, -power), MathF.ScaleB(d, -power));
        det = a * d - b * c;
        if (!(MathF.Abs(det) > 1e-12f))
            return false;
        inverse = new Vector4(MathF.ScaleB(d / det, -power), MathF.ScaleB(-b / det, -power), MathF.ScaleB(-c / det, -power), MathF.ScaleB(a / det, -power));
        return float.IsFinite(inverse.x) && float.IsFinite(inverse.y) && float.IsFinite(inverse.z) && float.IsFinite(inverse.w);
    }

    /// <summary>
    /// Hands over a light's own space and the shape it lights there, into its texels <paramref name="r"/>: a parametric
    /// polygon, a freeform outline or a sprite. False when it lights nothing: a transform scaled to nothing, no
    /// outline, no cookie, or no room left for its outline or cookie.
    /// </summary>
    static bool Shape(Kept state, Span<Vector4> r, Light2D l, Transform t, ref int pointCount)
    {
        Matrix4 m = t.LocalToWorldMatrix;
        if (!Inverse(m.m00, m.m01, m.m10, m.m11, out Vector4 frame))
            return false;
        r[Frame] = frame;
        float falloff = float.IsFinite(l.ShapeLightFalloffSize) ? Math.Max(l.ShapeLightFalloffSize, 0f) : 0f;
        // The reach around the centre in world units, which sets how wide a soft shadow's light is.
        float radius = l.ShapeRadius();
        float reach = radius * MathF.Max(new Vector2(m.m00, m.m10).Magnitude, new Vector2(m.m01, m.m11).Magnitude);
        if (!float.IsFinite(reach))
            return false;
        r[Reach] = new Vector4(reach, reach + falloff, l.FalloffIntensity, -2f);
        switch (l.Kind)
        {
            case Light2DKind.Parametric:
                if (!(l.ShapeLightParametricRadius >= 0f) || !float.IsFinite(l.ShapeLightParametricRadius) || !float.IsFinite(l.ShapeLightParametricAngleOffset))
                    return false;
                r[Outline] = new Vector4(Math.Clamp(l.ShapeLightParametricSides, 3, 1024), l.ShapeLightParametricRadius,
                    l.ShapeLightParametricAngleOffset * MathConstants.DegreesToRadians, falloff);
                return true;
            case Light2DKind.Freeform:
                Vector3[]? path = l.ShapePath;
                if (path is null || path.Length < 3)
                    return false;
                for (int k = 0; k < path.Length; k++)
                {
                    Vector3 p = path[k];
                    if (!float.IsFinite(p.x) || !float.IsFinite(p.y))
                        return false;
                }
                r[Outline] = new Vector4(pointCount, path.Length, radius, falloff);
                Grow(ref state.Points, (pointCount + path.Length + 1) / 2);
                for (int k = 0; k < path.Length; k++, pointCount++)
                {
                    ref Vector4 pair = ref state.Points[pointCount >> 1];
                    if ((pointCount & 1) == 0)
                        pair = new Vector4(path[k].x, path[k].y, 0f, 0f);
                    else
                        pair = new Vector4(pair.x, pair.y, path[k].x, path[k].y);
                }
                return true;
            default:
                if (l.LightCookieSprite is not { IsAlive: true } sprite || sprite.Texture is not { IsAlive: true } texture)
                    return false;
                Rect rect = sprite.TextureRect;
                Vector2 pivot = sprite.Pivot;
                float ppu = sprite.PixelsPerUnit, w = texture.Width, h = texture.Height;
                r[CookieMap] = new Vector4(ppu / w, ppu / h, (rect.x + pivot.x) / w, (rect.y + pivot.y) / h);
                r[CookieBox] = new Vector4(rect.x / w, rect.y / h, (rect.x + rect.width) / w, (rect.y + rect.height) / h);
                int tile = Light2DCookies.Add(texture, r[CookieBox]);
                r[Outline] = new Vector4(tile, 0f, 0f, 0f);
                return tile >= 0;
        }
    }

    /// <summary>How high above the sprites a light lights their normal maps from; 0 when it does not use them.</summary>
    static float NormalHeight(Light2D l) =>
        l.NormalMapQuality == Light2DNormalQuality.Disabled || l.Kind == Light2DKind.Global || !float.IsFinite(l.NormalMapDistance)
            ? 0f : Math.Max(l.NormalMapDistance, 1e-3f);

    /// <summary>A written value brought into the range that can be drawn; what is no number at all draws as the lowest.</summary>
    static float Drawable(float value, float lowest, float highest) => float.IsNaN(value) ? lowest : Math.Clamp(value, lowest, highest);

    /// <summary>Adds the volumes of the lights that have one over what the camera drew, with its matrices.</summary>
    public static void DrawVolumes()
    {
        if (!State.AnyVolume)
            return;
        Kept state = State;
        state.VolumeMaterial = state.VolumeMaterial is { IsAlive: true } m ? m : new Material(ShaderLibrary.Get(ShaderLibrary.LightVolume2D)) { Name = "2D light volumes" };
        DrawExecutor.Draw(GraphicsDevice.Device, DrawRecord.Of(Graphics.FullScreenTriangle, Matrix4.Identity, state.VolumeMaterial, 0, 0));
    }
}
