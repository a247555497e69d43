using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Draws the shadow maps of the shadowed lights that a camera is about to use and hands them to the shaders.
/// Directional lights cover the view up to the shadow distance in 1, 2 or 4 cascades; spot lights cover their cone;
/// point lights cover the six faces of a cube around them, each a 90 degree perspective tile. Every map lies in one
/// depth atlas, sampled with depth comparison. A map's size comes from the light (its own resolution or custom size)
/// or else from the quality settings; its strength, bias, normal bias and near plane act in the shaders.
/// </summary>
static class ShadowMaps
{
    public const int MaxTiles = 24;
    /// <summary>Tiles of a point light's map: one per cube face, in the order +x, -x, +y, -y, +z, -z.</summary>
    public const int CubeFaces = 6;
    const int MaxAtlasTexels = 4096 * 4096;

    /// <summary>What ShadowMaps keeps in one engine run, part of <see cref="RenderingState"/>.</summary>
    internal sealed class Kept
    {
        public RenderTexture? atlas;
        public Material? caster;
        public readonly Matrix4[] matrices = new Matrix4[MaxTiles];
        // Per tile: world size of a texel (orthographic) or of a texel at unit distance (perspective); 0 when orthographic,
        // else the tile's width in the atlas (uv); tile origin in the atlas (uv).
        public readonly Vector4[] tiles = new Vector4[MaxTiles];
        // Per light: strength (0 no shadow), first tile, cascades (6: the faces of a point light's cube), 1 when soft.
        public readonly Vector4[] lightShadows = new Vector4[SceneLighting.MaxLights];
        // Per light: depth bias and normal bias, in texels.
        public readonly Vector4[] lightBias = new Vector4[SceneLighting.MaxLights];
        public readonly Plane[] planes = new Plane[6];
        public readonly List<DrawRecord> collected = [];
        public readonly Vector3[] corners = new Vector3[8];
        public readonly int[] mapSize = new int[SceneLighting.MaxLights];
        public readonly IntRect[] mapPlace = new IntRect[SceneLighting.MaxLights];
        public int MapsDrawn;
        public int atlasWidth, atlasHeight;
    }

    static Kept State => AreaState<RenderingState>.Current.ShadowMaps;

    static readonly int mapId = ShaderProperties.ToId("kiln_ShadowMap");
    static readonly int matricesId = ShaderProperties.ToId("kiln_ShadowMatrices");
    static readonly int tilesId = ShaderProperties.ToId("kiln_ShadowTiles");
    static readonly int lightShadowsId = ShaderProperties.ToId("kiln_LightShadows");
    static readonly int lightBiasId = ShaderProperties.ToId("kiln_LightShadowBias");
    static readonly int splitsId = ShaderProperties.ToId("kiln_CascadeSplits");
    static readonly int forwardId = ShaderProperties.ToId("kiln_CameraForward");
    static readonly int atlasId = ShaderProperties.ToId("kiln_ShadowAtlas");

    /// <summary>Shadow maps drawn since the start; a test hook for "was anything drawn".</summary>
    internal static int MapsDrawn { get => State.MapsDrawn; private set => State.MapsDrawn = value; }

    /// <summary>Draws the maps of the shadowed lights among the first <paramref name="count"/> of <paramref name="lights"/>; the caller's target is bound again afterwards.</summary>
    public static void Render(Camera camera, List<Light> lights, int count)
    {
        Kept state = State;
        Array.Clear(state.lightShadows);
        PropertySheet globals = ShaderGlobals.Values;
        // Reflection probes capture without shadows: six faces a probe would each draw every shadow map again.
        int wanted = ReflectionProbes.Capturing ? 0 : Plan(lights, count);
        Vector3 eye = camera.CameraToWorldMatrix.MultiplyPoint3x4(Vector3.Zero);
        Vector3 forward = camera.CameraToWorldMatrix.MultiplyVector(new Vector3(0f, 0f, -1f)).Normalized;
        float distance = Math.Min(QualitySettings.ShadowDistance, camera.FarClipPlane);
        Vector4 splits = Splits(distance);
        globals.SetVector(forwardId, new Vector4(forward.x, forward.y, forward.z, distance));
        globals.SetVector(splitsId, splits);
        if (wanted > 0)
        {
            RenderTexture map = Atlas(wanted);
            Gpu gl = GraphicsDevice.Device;
            Rect wasViewport = RenderTargets.Viewport;
            FramePass drawing = FramePlan.Enter(new PassRecord
            {
                Owner = "lights",
                What = "shadow maps",
                Target = map,
                Start = PassStart.Cleared,
                Clears = PassPlanes.Depth,
                Writes = PassPlanes.Depth,
                Binding = PassBinding.Target,
                At = Camera.ShadowMapsPoint,
            });
            RenderTargets.SetViewport(new Rect(0f, 0f, map.Width, map.Height));
            RenderTargets.Clear(RenderTargetClearFlags.Depth, default, 1f, 0);
            // Casters between the light and the near plane still cast: their depth is clamped rather than cut.
            gl.SetDepthClamp(true);
            gl.SetDepthBias(1f, 1f);
            int tile = 0;
            try
            {
                for (int i = 0; i < count; i++)
                {
                    if (state.mapSize[i] == 0)
                        continue;
                    Light l = lights[i];
                    int cascades = TilesOf(l);
                    bool soft = l.Shadows == LightShadows.Soft && QualitySettings.Shadows == ShadowQualityLevel.All;
                    state.lightShadows[i] = new Vector4(l.ShadowStrength, tile, cascades, soft ? 1f : 0f);
                    // The default bias of 0.05 pushes the compared point two texels towards the light, the largest (2) 41;
                    // the default normal bias of 0.4 half a texel off the surface.
                    state.lightBias[i] = new Vector4(1f + l.ShadowBias * 20f, l.ShadowNormalBias * 1.25f, 0f, 0f);
                    l.RunEvent(LightEvent.BeforeShadowMap);
                    for (int c = 0; c < cascades; c++)
                    {
                        ShadowMapPassFlags pass = PassOf(l, c);
                        l.RunEvent(LightEvent.BeforeShadowMapPass, pass);
                        DrawTile(gl, camera, l, i, c, cascades, tile++, eye, forward, splits, map);
                        l.RunEvent(LightEvent.AfterShadowMapPass, pass);
                    }
                    l.RunEvent(LightEvent.AfterShadowMap);
                }
            }
            finally
            {
                gl.SetDepthClamp(false);
                gl.ClearDepthBias();
                FramePlan.Leave(drawing);
                RenderTargets.SetViewport(wasViewport);
            }
            // A directional light's shadows reach the picture here, where a screen-space mask would be made: its
            // buffers for that step run with the camera's target bound again.
            for (int i = 0; i < count; i++)
            {
                if (state.mapSize[i] == 0 || lights[i].Kind != LightKind.Directional)
                    continue;
                lights[i].RunEvent(LightEvent.BeforeScreenspaceMask);
                lights[i].RunEvent(LightEvent.AfterScreenspaceMask);
            }
            globals.SetMatrixArray(matricesId, state.matrices);
            globals.SetVectorArray(tilesId, state.tiles);
            globals.SetVector(atlasId, new Vector4(1f / map.Width, 1f / map.Height, 0f, 0f));
        }
        globals.SetTexture(mapId, state.atlas ?? Atlas(0));
        globals.SetVectorArray(lightShadowsId, state.lightShadows);
        globals.SetVectorArray(lightBiasId, state.lightBias);
    }

    /// <summary>The shadow piece that chosen light <paramref name="light"/> needs in the shaders: none, hard or soft.</summary>
    public static int PieceOf(int light) =>
        State.lightShadows[light].x <= 0f ? 0 : State.lightShadows[light].w > 0.5f ? LightingVariants.SoftShadows : LightingVariants.HardShadows;

    /// <summary>Chooses each shadowed light's map size and its place in the atlas; returns how many maps there are.</summary>
    static int Plan(List<Light> lights, int count)
    {
        Kept state = State;
        Array.Clear(state.mapSize);
        if (QualitySettings.Shadows == ShadowQualityLevel.Disable)
            return 0;
        int maps = 0, tilesUsed = 0;
        for (int i = 0; i < count; i++)
        {
            Light l = lights[i];
            if (l.Shadows == LightShadows.None || l.ShadowStrength <= 0f || l.Kind is not (LightKind.Directional or LightKind.Spot or LightKind.Point))
                continue;
            int need = TilesOf(l);
            if (tilesUsed + need > MaxTiles)
                continue;
            tilesUsed += need;
            state.mapSize[i] = SizeOf(l);
            maps++;
        }
        if (maps == 0)
            return 0;
        // Shelves as wide as the largest map; all sizes halve until the atlas fits the device and the budget.
        while (true)
        {
            int width = 0;
            for (int i = 0; i < count; i++)
                width = Math.Max(width, state.mapSize[i]);
            int x = 0, y = 0, shelf = 0;
            for (int size = width; size >= 16; size /= 2)
            {
                for (int i = 0; i < count; i++)
                {
                    if (state.mapSize[i] != size)
                        continue;
                    if (x + size > width)
                    {
                        x = 0;
                        y += shelf;
                        shelf = 0;
                    }
                    state.mapPlace[i] = new IntRect { x = x, y = y, width = size, height = size };
                    x += size;
                    shelf = Math.Max(shelf, size);
                }
            }
            int height = y + shelf;
            if ((height <= GraphicsDevice.MaxTextureSize && (long)width * height <= MaxAtlasTexels) || width <= 64)
            {
                state.atlasWidth = width;
                state.atlasHeight = height;
                return maps;
            }
            for (int i = 0; i < count; i++)
                state.mapSize[i] /= 2;
        }
    }

    /// <summary>The pass that tile <paramref name="index"/> of a light's map is: a cube face, the spot map or a cascade.</summary>
    static ShadowMapPassFlags PassOf(Light l, int index) => l.Kind switch
    {
        LightKind.Point => (ShadowMapPassFlags)(1 << index),
        LightKind.Spot => ShadowMapPassFlags.Spot,
        _ => (ShadowMapPassFlags)((int)ShadowMapPassFlags.DirectionalCascade0 << index),
    };

    static int TilesOf(Light l) => l.Kind switch
    {
        LightKind.Directional => QualitySettings.ShadowCascades,
        LightKind.Point => CubeFaces,
        _ => 1,
    };

    /// <summary>The size of a light's map in texels: its custom size, its own level or the quality settings' level.</summary>
    static int SizeOf(Light l)
    {
        int size;
        if (l.ShadowCustomResolution > 0)
        {
            size = 16;
            while (size < l.ShadowCustomResolution && size < 8192)
                size *= 2;
        }
        else
        {
            int level = l.ShadowResolution == LightShadowResolution.FromQualitySettings ? (int)QualitySettings.ShadowResolution : (int)l.ShadowResolution;
            size = 512 << Math.Clamp(level, 0, 3);
            // A spot light covers less than the view: half the size of a directional map serves it.
            if (l.Kind == LightKind.Spot)
                size /= 2;
        }
        return Math.Min(size, GraphicsDevice.MaxTextureSize);
    }

    static RenderTexture Atlas(int maps)
    {
        Kept state = State;
        int w = maps == 0 ? 16 : state.atlasWidth, h = maps == 0 ? 16 : state.atlasHeight;
        if (state.atlas is { IsAlive: true } a && (maps == 0 || (a.Width == w && a.Height == h)))
            return a;
        if (state.atlas is { IsAlive: true })
            EngineObject.DestroyNow(state.atlas);
        state.atlas = new RenderTexture(w, h, 32, RenderTargetFormat.Shadowmap) { Name = "Shadow atlas", FilterMode = TextureFilter.Bilinear, WrapMode = TextureWrap.Clamp };
        state.atlas.HideFlags = ObjectHideFlags.DontSave;
        return state.atlas;
    }

    /// <summary>Cascade ends along the view, in world units: x, y, z, w for the first to the fourth.</summary>
    static Vector4 Splits(float distance)
    {
        switch (QualitySettings.ShadowCascades)
        {
            case 2:
                float two = QualitySettings.ShadowCascade2Split * distance;
                return new Vector4(two, distance, distance, distance);
            case 4:
                Vector3 s = QualitySettings.ShadowCascade4Split;
                return new Vector4(s.x * distance, s.y * distance, s.z * distance, distance);
            default:
                return new Vector4(distance, distance, distance, distance);
        }
    }

    static void DrawTile(Gpu gl, Camera camera, Light light, int index, int cascade, int cascades, int tile, Vector3 eye, Vector3 forward, Vector4 splits, RenderTexture map)
    {
        Kept state = State;
        IntRect place = state.mapPlace[index];
        // Cascades share their map two by two; a cube's six faces lie three by two in the top two thirds of its map.
        int across = cascades == CubeFaces ? 3 : cascades == 1 ? 1 : 2;
        int size = place.width / across;
        int tx = place.x + cascade % across * size, ty = place.y + cascade / across * size;
        Transform t = light.Transform;
        Matrix4 view, projection;
        bool perspective = light.Kind is LightKind.Spot or LightKind.Point;
        float texel;
        if (light.Kind == LightKind.Point)
        {
            view = Matrix4.Scale(new Vector3(1f, 1f, -1f)) * Matrix4.TRS(t.Position, CubeFace(cascade), Vector3.One).Inverse;
            projection = Matrix4.Perspective(90f, 1f, light.ShadowNearPlane, Math.Max(light.Range, light.ShadowNearPlane + 0.01f));
            texel = 2f / size;
        }
        else if (perspective)
        {
            view = Matrix4.Scale(new Vector3(1f, 1f, -1f)) * Matrix4.TRS(t.Position, t.Rotation, Vector3.One).Inverse;
            projection = Matrix4.Perspective(light.SpotAngle, 1f, light.ShadowNearPlane, Math.Max(light.Range, light.ShadowNearPlane + 0.01f));
            texel = 2f * MathF.Tan(light.SpotAngle * 0.5f * MathConstants.DegreesToRadians) / size;
        }
        else
        {
            float from = cascade == 0 ? camera.NearClipPlane : Split(splits, cascade - 1), to = Split(splits, cascade);
            Fit(camera, from, to, t.Rotation, size, out view, out projection, out texel);
        }
        if (light.UseShadowMatrixOverride)
        {
            view = Matrix4.Identity;
            projection = light.ShadowMatrixOverride;
        }
        Matrix4 viewProjection = projection * view;
        // Clip space to this tile of the atlas: x, y into the tile, depth into 0 .. 1.
        float sx = (float)size / map.Width, sy = (float)size / map.Height, ox = (float)tx / map.Width, oy = (float)ty / map.Height;
        var toTile = new Matrix4
        {
            m00 = 0.5f * sx,
            m03 = ox + 0.5f * sx,
            m11 = 0.5f * sy,
            m13 = oy + 0.5f * sy,
            m22 = 0.5f,
            m23 = 0.5f,
            m33 = 1f,
        };
        state.matrices[tile] = toTile * viewProjection;
        state.tiles[tile] = new Vector4(texel, perspective ? sx : 0f, ox, oy);

        var pixels = new Rect(tx, ty, size, size);
        RenderTargets.SetViewport(pixels);
        DrawMatrices.Set(view, projection);
        Camera.FrustumPlanes(viewProjection, state.planes);
        state.caster = state.caster is { IsAlive: true } ? state.caster : new Material(ShaderLibrary.Get(ShaderLibrary.ShadowCaster)) { Name = "Shadow caster" };
        List<Renderer> renderers = Renderer.AllEnabled;
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer r = renderers[i];
            if (r.ForceRenderingOff || r.ShadowCastingMode == ShadowCastingMode.Off || r.SceneObject is not { } owner || (light.CullingMask & (1 << owner.Layer)) == 0)
                continue;
            if (!TouchesSides(state.planes, r.Bounds, perspective))
                continue;
            if (light.CullsShadowAt(owner.Layer, Vector3.Distance(eye, r.Bounds.center)))
                continue;
            state.collected.Clear();
            r.CollectDraws(state.collected);
            for (int k = 0; k < state.collected.Count; k++)
            {
                DrawRecord d = state.collected[k];
                if (d.Material is not { IsAlive: true } m || m.RenderQueue > 2500)
                    continue;
                d.Material = state.caster;
                d.Pass = 0;
                d.Properties = null;
                DrawExecutor.Draw(gl, d);
            }
        }
        List<DrawRecord> submitted = Graphics.SubmittedDraws;
        for (int i = 0; i < submitted.Count; i++)
        {
            DrawRecord d = submitted[i];
            if (d.ShadowCasting == ShadowCastingMode.Off || (light.CullingMask & (1 << d.Layer)) == 0 || d.Material is not { IsAlive: true } m || m.RenderQueue > 2500)
                continue;
            if (d.ToDepthOnly(state.caster))
                DrawExecutor.Draw(gl, d);
        }
        MapsDrawn++;
    }

    /// <summary>The turn that looks down face <paramref name="face"/> of a cube: +x, -x, +y, -y, +z, -z.</summary>
    static Quaternion CubeFace(int face) => face switch
    {
        0 => Quaternion.LookRotation(Vector3.Right, Vector3.Up),
        1 => Quaternion.LookRotation(-Vector3.Right, Vector3.Up),
        2 => Quaternion.LookRotation(Vector3.Up, -Vector3.Forward),
        3 => Quaternion.LookRotation(-Vector3.Up, Vector3.Forward),
        4 => Quaternion.LookRotation(Vector3.Forward, Vector3.Up),
        _ => Quaternion.LookRotation(-Vector3.Forward, Vector3.Up),
    };

    static float Split(in Vector4 splits, int i) => i switch { 0 => splits.x, 1 => splits.y, 2 => splits.z, _ => splits.w };

    /// <summary>An orthographic volume along the light that holds the slice of the view from <paramref name="from"/> to <paramref name="to"/>.</summary>
    static void Fit(Camera camera, float from, float to, Quaternion rotation, int size, out Matrix4 view, out Matrix4 projection, out float texel)
    {
        Kept state = State;
        Matrix4 inverse = (camera.ProjectionMatrix * camera.WorldToCameraMatrix).Inverse;
        float near = camera.NearClipPlane, far = camera.FarClipPlane;
        float a = Math.Clamp((from - near) / Math.Max(far - near, 1e-5f), 0f, 1f), b = Math.Clamp((to - near) / Math.Max(far - near, 1e-5f), 0f, 1f);
        for (int i = 0; i < 4; i++)
        {
            float x = (i & 1) == 0 ? -1f : 1f, y = (i & 2) == 0 ? -1f : 1f;
            Vector3 n = inverse.MultiplyPoint(new Vector3(x, y, -1f)), f = inverse.MultiplyPoint(new Vector3(x, y, 1f));
            state.corners[i] = Vector3.Lerp(n, f, a);
            state.corners[i + 4] = Vector3.Lerp(n, f, b);
        }
        // Light space without its position: x, y across the light, looking down -z.
        Matrix4 turn = Matrix4.Scale(new Vector3(1f, 1f, -1f)) * Matrix4.Rotate(Quaternion.Inverse(rotation));
        Vector3 min = new(float.MaxValue, float.MaxValue, float.MaxValue), max = new(float.MinValue, float.MinValue, float.MinValue);
        Vector3 centre = Vector3.Zero;
        for (int i = 0; i < 8; i++)
        {
            Vector3 p = turn.MultiplyPoint3x4(state.corners[i]);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
            centre += p;
        }
        centre /= 8f;
        float left, right, bottom, top;
        if (QualitySettings.ShadowProjection == ShadowProjectionKind.StableFit)
        {
            // A sphere does not change size as the view turns, and a centre on whole texels keeps the edges still.
            float radius = 0f;
            for (int i = 0; i < 8; i++)
                radius = Math.Max(radius, Vector3.Distance(turn.MultiplyPoint3x4(state.corners[i]), centre));
            radius = MathF.Ceiling(radius * 16f) / 16f;
            float step = 2f * radius / size;
            float cx = MathF.Floor(centre.x / step) * step, cy = MathF.Floor(centre.y / step) * step;
            (left, right, bottom, top) = (cx - radius, cx + radius, cy - radius, cy + radius);
            min.z = Math.Min(min.z, centre.z - radius);
            max.z = Math.Max(max.z, centre.z + radius);
        }
        else
        {
            (left, right, bottom, top) = (min.x, max.x, min.y, max.y);
        }
        view = turn;
        // In light space the view looks down -z: distance is -z. The near plane reaches back by the offset.
        float nearPlane = -max.z - QualitySettings.ShadowNearPlaneOffset, farPlane = -min.z;
        projection = Matrix4.Ortho(left, right, bottom, top, nearPlane, Math.Max(farPlane, nearPlane + 0.01f));
        texel = Math.Max(right - left, top - bottom) / size;
    }

    /// <summary>Like the camera's test, but a directional light's near plane does not cut: depth clamping keeps those casters.</summary>
    static bool TouchesSides(Plane[] frustum, in Bounds box, bool withNear)
    {
        for (int i = 0; i < 6; i++)
        {
            if (i == 4 && !withNear)
                continue;
            Vector3 n = frustum[i].normal;
            float reach = MathF.Abs(n.x) * box.extents.x + MathF.Abs(n.y) * box.extents.y + MathF.Abs(n.z) * box.extents.z;
            if (Vector3.Dot(n, box.center) + frustum[i].distance + reach < 0f)
                return false;
        }
        return true;
    }
}
