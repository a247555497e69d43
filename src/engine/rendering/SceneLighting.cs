using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Hands the lights, the ambient light and the fog to the shaders as global values before a camera draws: up to
/// <see cref="MaxLights"/> lights that the camera's layers can see, directional lights first, then the nearest.
/// Each renderer then draws with the list of those lights that reach its bounds and that its layers let in, and
/// with the lighting pieces (shadows, cookies, light kinds, fog, the kind of ambient light) that list needs.
/// </summary>
static class SceneLighting
{
    public const int MaxLights = 8;

    /// <summary>What SceneLighting keeps in one engine run, part of <see cref="RenderingState"/>.</summary>
    internal sealed class Kept
    {
        public readonly Vector4[] positions = new Vector4[MaxLights];
        public readonly Vector4[] colours = new Vector4[MaxLights];
        public readonly Vector4[] spots = new Vector4[MaxLights];
        public readonly Vector4[] ranges = new Vector4[MaxLights];
        public readonly List<Light> chosen = [];
        public Vector3 eye;
        public readonly List<Light> others = [];
        public int chosenCount;
        public readonly Plane[] planes = new Plane[6];
        // Per chosen light (the per-pixel ones, then the per-vertex ones): the sphere it reaches (w infinite for a
        // directional light) and the lighting pieces it needs.
        public readonly Vector4[] reachOf = new Vector4[MaxLights + MaxVertexLights];
        public readonly int[] piecesOf = new int[MaxLights + MaxVertexLights];
        // What a written-out light loop knows of each chosen per-pixel light: its kind and whether it casts a shadow.
        public readonly int[] knownOf = new int[MaxLights];
        // The pieces of the whole scene: fog and the kind of ambient light.
        public int scenePieces;
        public int selectedOff;
        public bool selectedReceives;
        // The lights of the draws to come, in the scene's order: what the scene's arrays hold for each, the range's z its place among them.
        public readonly Vector4[] drawPositions = new Vector4[MaxLights];
        public readonly Vector4[] drawColours = new Vector4[MaxLights];
        public readonly Vector4[] drawSpots = new Vector4[MaxLights];
        public readonly Vector4[] drawRanges = new Vector4[MaxLights];
        public bool Unrolled = true;
        public int vertexCount;
        public readonly Vector4[] vertexPositions = new Vector4[MaxVertexLights];
        public readonly Vector4[] vertexColours = new Vector4[MaxVertexLights];
        public readonly Vector4[] vertexSpots = new Vector4[MaxVertexLights];
        public readonly Vector4[] probeValues = new Vector4[9];
    }

    static Kept State => AreaState<RenderingState>.Current.SceneLighting;

    static readonly Comparison<Light> nearestFirst = NearestFirst;

    static readonly int positionsId = ShaderProperties.ToId("kiln_LightPositions");
    static readonly int coloursId = ShaderProperties.ToId("kiln_LightColors");
    static readonly int spotsId = ShaderProperties.ToId("kiln_LightSpots");
    static readonly int rangesId = ShaderProperties.ToId("kiln_LightRanges");
    static readonly int objectLightsId = ShaderProperties.ToId("kiln_ObjectLights");
    static readonly int lightsOffId = ShaderProperties.ToId("kiln_LightsOff");
    static readonly int ambientId = ShaderProperties.ToId("kiln_AmbientColor");
    static readonly int directionId = ShaderProperties.ToId("kiln_LightDirection");
    static readonly int colourId = ShaderProperties.ToId("kiln_LightColor");
    static readonly int fogColourId = ShaderProperties.ToId("kiln_FogColor");
    static readonly int fogParamsId = ShaderProperties.ToId("kiln_FogParams");
    static readonly int cameraPositionId = ShaderProperties.ToId("kiln_CameraPosition");

    /// <summary>Chooses the lights for a camera that draws through <paramref name="viewProjection"/> and hands them to the shaders.</summary>
    public static void Apply(Camera camera, in Matrix4 viewProjection)
    {
        Kept state = State;
        state.eye = camera.CameraToWorldMatrix.MultiplyPoint3x4(Vector3.Zero);
        state.chosen.Clear();
        Camera.FrustumPlanes(viewProjection, state.planes);
        IReadOnlyList<Light> lights = Light.AllLights;
        for (int i = 0; i < lights.Count; i++)
        {
            Light l = lights[i];
            if (!l.IsAlive || (l.CullingMask & camera.CullingMask) == 0 || l.Intensity <= 0f || l.Kind is not (LightKind.Directional or LightKind.Point or LightKind.Spot))
                continue;
            // A point or spot light whose sphere lies outside the view lights nothing there: it takes no pixel-light place.
            if (l.Kind != LightKind.Directional && !SphereInView(l.CullingSphere()))
                continue;
            state.chosen.Add(l);
        }
        state.chosen.Sort(nearestFirst);
        int count = TakePixelLights();
        state.chosenCount = count;
        ApplyVertexLights(count);
        Light? sun = null;
        for (int i = 0; i < count; i++)
        {
            Light l = state.chosen[i];
            Transform t = l.Transform;
            Vector3 forward = t.Forward;
            Color c = l.FinalColor;
            state.colours[i] = new Vector4(c.r, c.g, c.b, 1f);
            float outer = MathF.Cos(l.SpotAngle * 0.5f * MathConstants.DegreesToRadians);
            float inner = MathF.Cos(l.InnerSpotAngle * 0.5f * MathConstants.DegreesToRadians);
            state.spots[i] = new Vector4(forward.x, forward.y, forward.z, outer);
            state.ranges[i] = new Vector4(l.Range, inner, 0f, 0f);
            if (l.Kind == LightKind.Directional)
            {
                state.positions[i] = new Vector4(-forward.x, -forward.y, -forward.z, 0f);
                sun ??= l;
            }
            else
            {
                Vector3 p = t.Position;
                state.positions[i] = new Vector4(p.x, p.y, p.z, l.Kind == LightKind.Spot ? 2f : 1f);
            }
        }
        PropertySheet globals = ShaderGlobals.Values;
        globals.SetVectorArray(positionsId, state.positions);
        globals.SetVectorArray(coloursId, state.colours);
        globals.SetVectorArray(spotsId, state.spots);
        globals.SetVectorArray(rangesId, state.ranges);
        int ambient = ApplyAmbient(globals);
        // The single-light shader sees the main directional light.
        if (sun is not null)
        {
            Vector3 f = sun.Transform.Forward;
            Color c = sun.FinalColor;
            globals.SetVector(directionId, new Vector4(f.x, f.y, f.z, 0f));
            globals.SetVector(colourId, new Vector4(c.r, c.g, c.b, 1f));
        }
        else
        {
            globals.SetVector(colourId, Vector4.Zero);
        }
        Color fog = AsDrawn(RenderSettings.FogColor);
        float mode = RenderSettings.Fog ? (float)RenderSettings.FogMode : 0f;
        globals.SetVector(fogColourId, new Vector4(fog.r, fog.g, fog.b, mode));
        globals.SetVector(fogParamsId, new Vector4(RenderSettings.FogStartDistance, RenderSettings.FogEndDistance, RenderSettings.FogDensity, 0f));
        globals.SetVector(cameraPositionId, new Vector4(state.eye.x, state.eye.y, state.eye.z, 1f));
        LightCookies.Apply(globals, state.chosen, count);
        ShadowMaps.Render(camera, state.chosen, count);
        NoteReach(count, (mode > 0.5f ? LightingVariants.Fog : 0) | ambient);
    }

    /// <summary>
    /// Moves the lights that light per pixel to the front of the chosen ones, each part in its order, and returns
    /// how many they are: the main directional light and every light forced per pixel, wherever they stand, and the
    /// pixel-light count of the others but those forced per vertex, nearest first; at most <see cref="MaxLights"/>.
    /// </summary>
    static int TakePixelLights()
    {
        Kept state = State;
        int budget = QualitySettings.PixelLightCount, count = 0;
        state.others.Clear();
        for (int i = 0; i < state.chosen.Count; i++)
        {
            Light l = state.chosen[i];
            bool always = i == 0 && l.Kind == LightKind.Directional || l.RenderMode == LightRenderMode.ForcePixel;
            if (count < MaxLights && (always || l.RenderMode != LightRenderMode.ForceVertex && budget-- > 0))
                state.chosen[count++] = l;
            else
                state.others.Add(l);
        }
        for (int i = 0; i < state.others.Count; i++)
            state.chosen[count + i] = state.others[i];
        state.others.Clear();
        return count;
    }

    static bool SphereInView(in Vector4 sphere)
    {
        Kept state = State;
        for (int i = 0; i < 6; i++)
        {
            if (Vector3.Dot(state.planes[i].normal, new Vector3(sphere.x, sphere.y, sphere.z)) + state.planes[i].distance + sphere.w < 0f)
                return false;
        }
        return true;
    }

    /// <summary>Notes each chosen light's reach and pieces, and lights the draws to come by every chosen light until a draw says which light it.</summary>
    static void NoteReach(int count, int scene)
    {
        Kept state = State;
        for (int i = 0; i < count + state.vertexCount; i++)
        {
            Light l = state.chosen[i];
            // The per-vertex lights need no piece of their own.
            state.piecesOf[i] = i >= count ? 0
                : (l.Kind == LightKind.Spot ? LightingVariants.PointLights | LightingVariants.SpotLights : l.Kind == LightKind.Point ? LightingVariants.PointLights : 0)
                    | ShadowMaps.PieceOf(i) | (LightCookies.Has(i) ? LightingVariants.Cookies : 0);
            state.reachOf[i] = l.Kind == LightKind.Directional ? new Vector4(0f, 0f, 0f, float.PositiveInfinity) : l.CullingSphere();
            if (i < count)
                state.knownOf[i] = LightingVariants.ForLight(l.Kind == LightKind.Directional, l.Kind == LightKind.Spot, ShadowMaps.PieceOf(i) != 0);
        }
        state.scenePieces = scene;
        Select(0, true, force: true);
    }

    /// <summary>
    /// Bits of the lights chosen last that do not light a renderer on <paramref name="layer"/> with <paramref name="renderingLayers"/>
    /// whose world bounds are <paramref name="bounds"/>: bits 0 to 7 the per-pixel lights, 8 to 11 the per-vertex ones.
    /// A light is left out by its culling mask or rendering layers, or when its sphere does not reach the bounds; a
    /// directional light reaches everything, and so does every light when the bounds are not finite.
    /// </summary>
    public static int LightsOff(int layer, uint renderingLayers, in Bounds bounds) => LightsOff(layer, renderingLayers, bounds, true);

    /// <summary>The bits of <see cref="LightsOff(int, uint, in Bounds)"/> for a draw with no bounds to test reach against: every light reaches it.</summary>
    public static int LightsOff(int layer, uint renderingLayers) => LightsOff(layer, renderingLayers, default, false);

    static int LightsOff(int layer, uint renderingLayers, in Bounds bounds, bool testReach)
    {
        Kept state = State;
        int off = 0;
        for (int i = 0; i < state.chosenCount + state.vertexCount; i++)
        {
            Light l = state.chosen[i];
            Vector4 sphere = state.reachOf[i];
            // Written so that a sphere or bounds that are no numbers reach: only a light known to fall short is left out.
            bool reaches = !testReach
                || !(sphere.w <= 0f) && !(bounds.SqrDistance(new Vector3(sphere.x, sphere.y, sphere.z)) > sphere.w * sphere.w);
            if (!reaches || (l.CullingMask & (1 << layer)) == 0 || ((uint)l.RenderingLayerMask & renderingLayers) == 0)
                off |= 1 << (i < state.chosenCount ? i : MaxLights + i - state.chosenCount);
        }
        return off;
    }

    /// <summary>
    /// Makes the next draws light by the chosen lights not in <paramref name="off"/> (<see cref="LightsOff(int, uint, in Bounds)"/>),
    /// with shadows when <paramref name="receivesShadows"/>: their list goes to the shaders, and the pieces they need
    /// choose the program. 0 and true light by every chosen light, as draws from command buffers do.
    /// </summary>
    public static void Select(int off, bool receivesShadows, bool force = false)
    {
        Kept state = State;
        if (!force && off == state.selectedOff && receivesShadows == state.selectedReceives)
            return;
        state.selectedOff = off;
        state.selectedReceives = receivesShadows;
        int pixels = 0, pixelList = 0, vertices = 0, vertexList = 0;
        for (int i = 0; i < state.chosenCount; i++)
        {
            if ((off & (1 << i)) != 0)
                continue;
            state.drawPositions[pixels] = state.positions[i];
            state.drawColours[pixels] = state.colours[i];
            state.drawSpots[pixels] = state.spots[i];
            state.drawRanges[pixels] = new Vector4(state.ranges[i].x, state.ranges[i].y, i, 0f);
            pixelList |= i << (3 * pixels++);
        }
        for (int k = pixels; k < MaxLights; k++)
            state.drawPositions[k] = state.drawColours[k] = state.drawSpots[k] = state.drawRanges[k] = default;
        for (int j = 0; j < state.vertexCount; j++)
        {
            if ((off & (1 << (MaxLights + j))) != 0)
                continue;
            vertexList |= j << (2 * vertices++);
        }
        // Three bits for each of up to eight places: 24 bits, which a float holds exactly. The single-light shader
        // reads whether the main directional light is off from the mask itself, where nothing set means every light.
        PropertySheet globals = ShaderGlobals.Values;
        globals.SetVector(objectLightsId, new Vector4(pixels, pixelList, vertices, vertexList));
        globals.SetFloat(lightsOffId, off);
        // The lit shaders read the draw's own lights in order, each at its place in the loop, under the names of the
        // scene's arrays, which keep the scene's lights.
        PropertySheet own = ShaderGlobals.PerDraw;
        own.SetVectorArray(positionsId, state.drawPositions);
        own.SetVectorArray(coloursId, state.drawColours);
        own.SetVectorArray(spotsId, state.drawSpots);
        own.SetVectorArray(rangesId, state.drawRanges);
        LightingVariants.Current = VariantOf(off, receivesShadows);
    }

    /// <summary>
    /// The lighting pieces that draws lit by the chosen lights not in <paramref name="off"/> need, as
    /// <see cref="Select"/> makes them current: with the program they choose, so that draws can be grouped by it.
    /// </summary>
    public static int VariantOf(int off, bool receivesShadows)
    {
        Kept state = State;
        int pixels = 0, pieces = state.scenePieces, known = 0;
        for (int i = 0; i < state.chosenCount; i++)
        {
            if ((off & (1 << i)) != 0)
                continue;
            known |= LightingVariants.AtPlace(state.knownOf[i], pixels++);
            pieces |= state.piecesOf[i];
        }
        for (int j = 0; j < state.vertexCount; j++)
        {
            if ((off & (1 << (MaxLights + j))) == 0)
            {
                pieces |= LightingVariants.VertexLights;
                break;
            }
        }
        if (!receivesShadows)
        {
            pieces &= ~(LightingVariants.HardShadows | LightingVariants.SoftShadows);
            known = LightingVariants.WithoutShadows(known);
        }
        // A written-out loop knows each light's kind and shadow, so runs only its code; the plain loop reads them.
        return pieces | (Unrolled && pixels <= LightingVariants.MaxUnrolled ? LightingVariants.ForLights(pixels) | known : 0);
    }

    /// <summary>Whether draws run the light loop written out for their count of lights; off, every draw runs the plain loop, as a reference.</summary>
    internal static bool Unrolled { get => State.Unrolled; set => State.Unrolled = value; }

    public const int MaxVertexLights = 4;
    static readonly int vertexPositionsId = ShaderProperties.ToId("kiln_VertexLightPositions");
    static readonly int vertexColoursId = ShaderProperties.ToId("kiln_VertexLightColors");
    static readonly int vertexSpotsId = ShaderProperties.ToId("kiln_VertexLightSpots");

    /// <summary>
    /// The next lights after the per-pixel ones, up to four, light per vertex: diffuse with range and cone, without
    /// shadows or cookies. So a low pixel-light count makes far lights coarser rather than putting them out.
    /// </summary>
    static void ApplyVertexLights(int first)
    {
        Kept state = State;
        state.vertexCount = Math.Min(MaxVertexLights, state.chosen.Count - first);
        for (int j = 0; j < state.vertexCount; j++)
        {
            Light l = state.chosen[first + j];
            Transform t = l.Transform;
            Vector3 forward = t.Forward;
            Color c = l.FinalColor;
            state.vertexColours[j] = new Vector4(c.r, c.g, c.b, l.Range);
            state.vertexSpots[j] = new Vector4(forward.x, forward.y, forward.z, MathF.Cos(l.SpotAngle * 0.5f * MathConstants.DegreesToRadians));
            Vector3 p = t.Position;
            state.vertexPositions[j] = l.Kind == LightKind.Directional ? new Vector4(-forward.x, -forward.y, -forward.z, 0f)
                : new Vector4(p.x, p.y, p.z, l.Kind == LightKind.Spot ? 2f : 1f);
        }
        PropertySheet globals = ShaderGlobals.Values;
        globals.SetVectorArray(vertexPositionsId, state.vertexPositions);
        globals.SetVectorArray(vertexColoursId, state.vertexColours);
        globals.SetVectorArray(vertexSpotsId, state.vertexSpots);
    }

    /// <summary>Hands the shaders the ambient light; returns the lighting piece its kind needs.</summary>
    static int ApplyAmbient(PropertySheet globals)
    {
        Kept state = State;
        float k = RenderSettings.AmbientIntensity;
        AmbientLightSource mode = RenderSettings.AmbientMode;
        Color sky = AsDrawn(RenderSettings.AmbientSkyColor), equator = AsDrawn(RenderSettings.AmbientEquatorColor), ground = AsDrawn(RenderSettings.AmbientGroundColor);
        globals.SetVector(ambientId, new Vector4(sky.r * k, sky.g * k, sky.b * k, 1f));
        globals.SetVector(equatorId, new Vector4(equator.r * k, equator.g * k, equator.b * k, 1f));
        globals.SetVector(groundId, new Vector4(ground.r * k, ground.g * k, ground.b * k, 1f));
        bool probe = mode == AmbientLightSource.Custom || (mode == AmbientLightSource.Sky && RenderSettings.HasWrittenProbe);
        globals.SetFloat(ambientModeId, probe ? 2f : mode == AmbientLightSource.Trilight ? 1f : 0f);
        if (probe)
        {
            SphericalHarmonics9 sh = RenderSettings.AmbientProbe;
            for (int i = 0; i < 9; i++)
                state.probeValues[i] = new Vector4(sh[0, i], sh[1, i], sh[2, i], 0f);
            globals.SetVectorArray(probeId, state.probeValues);
            return LightingVariants.AmbientProbe;
        }
        return mode == AmbientLightSource.Trilight ? LightingVariants.AmbientGradient : 0;
    }

    /// <summary>A colour as it looks, as the shaders take it: its light while the picture is made in linear light.</summary>
    static Color AsDrawn(Color c) => GraphicsDevice.DrawsLinear ? c.Linear : c;

    static readonly int equatorId = ShaderProperties.ToId("kiln_AmbientEquator");
    static readonly int groundId = ShaderProperties.ToId("kiln_AmbientGround");
    static readonly int ambientModeId = ShaderProperties.ToId("kiln_AmbientMode");
    static readonly int probeId = ShaderProperties.ToId("kiln_AmbientProbe");

    /// <summary>The colour a camera that clears to its sky shows: the sky box's tint, or the background colour without one.</summary>
    public static Color SkyColour(Color background) => RenderSettings.SkyColor ?? background;

    static int NearestFirst(Light a, Light b)
    {
        Kept state = State;
        bool va = a.RenderMode == LightRenderMode.ForceVertex, vb = b.RenderMode == LightRenderMode.ForceVertex;
        if (va != vb)
            return va ? 1 : -1;
        bool da = a.Kind == LightKind.Directional, db = b.Kind == LightKind.Directional;
        if (da != db)
            return da ? -1 : 1;
        if (da)
        {
            // The sun of the render settings leads; then the brightest.
            if (a == RenderSettings.Sun != (b == RenderSettings.Sun))
                return a == RenderSettings.Sun ? -1 : 1;
            return b.Intensity.CompareTo(a.Intensity);
        }
        bool pa = a.RenderMode == LightRenderMode.ForcePixel, pb = b.RenderMode == LightRenderMode.ForcePixel;
        if (pa != pb)
            return pa ? -1 : 1;
        return Vector3.Distance(a.Transform.Position, state.eye).CompareTo(Vector3.Distance(b.Transform.Position, state.eye));
    }
}
