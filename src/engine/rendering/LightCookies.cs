using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Hands every chosen light's cookie to the shaders. Cookies are copied into one atlas of square tiles, one number a
/// texel (brightness times cover), so that any number of lights can be masked with a single texture lookup each: a
/// spot light's 2D cookie covers its cone, a directional light's repeats every cookie size across the light, and a
/// point light's cube cookie takes six tiles, one a face, turned with the light. A tile is copied again only when
/// its cookie changes.
/// </summary>
static class LightCookies
{
    const int TileSize = 256;
    const int Columns = 8;
    const int MaxTiles = SceneLighting.MaxLights * ShadowMaps.CubeFaces;

    /// <summary>What LightCookies keeps in one engine run, part of <see cref="RenderingState"/>.</summary>
    internal sealed class Kept
    {
        public RenderTexture? atlas;
        public Material? copier;
        public readonly Matrix4[] matrices = new Matrix4[SceneLighting.MaxLights];
        // Per light: first tile (-1 none), 0 directional, 1 spot, 2 point (a cube).
        public readonly Vector4[] cookies = new Vector4[SceneLighting.MaxLights];
        // What each tile holds, so that an unchanged cookie is not copied again.
        public readonly Texture?[] tileSource = new Texture?[MaxTiles];
        public readonly uint[] tileUpdate = new uint[MaxTiles];
        public readonly int[] tileFace = new int[MaxTiles];
        public int TilesCopied;
    }

    static Kept State => AreaState<RenderingState>.Current.LightCookies;

    static readonly PropertySheet copyValues = new();

    static readonly int atlasId = ShaderProperties.ToId("kiln_CookieAtlas");
    static readonly int atlasParamsId = ShaderProperties.ToId("kiln_CookieAtlasParams");
    static readonly int matricesId = ShaderProperties.ToId("kiln_LightCookieMatrices");
    static readonly int cookiesId = ShaderProperties.ToId("kiln_LightCookies");
    static readonly int cubeId = ShaderProperties.ToId("_Cube");
    static readonly int faceId = ShaderProperties.ToId("_CookieFace");

    /// <summary>Cookie copies into the atlas since the start; a test hook for "was it copied again".</summary>
    internal static int TilesCopied { get => State.TilesCopied; private set => State.TilesCopied = value; }

    /// <summary>Whether chosen light <paramref name="light"/> has a cookie in the atlas.</summary>
    public static bool Has(int light) => State.cookies[light].x >= 0f;

    public static void Apply(PropertySheet globals, List<Light> lights, int count)
    {
        Kept state = State;
        int tiles = 0;
        for (int i = 0; i < SceneLighting.MaxLights; i++)
            state.cookies[i] = new Vector4(-1f, 0f, 0f, 0f);
        for (int i = 0; i < count; i++)
        {
            Light l = lights[i];
            if (l.Cookie is not { } cookie)
                continue;
            bool cube = cookie.Dimension == TextureShape.Cube;
            if (cube != (l.Kind == LightKind.Point) || cookie.Dimension is not (TextureShape.Tex2D or TextureShape.Cube))
                continue;
            Transform t = l.Transform;
            Matrix4 toLight = Matrix4.TRS(t.Position, t.Rotation, Vector3.One).Inverse;
            Matrix4 view = Matrix4.Scale(new Vector3(1f, 1f, -1f)) * toLight;
            switch (l.Kind)
            {
                case LightKind.Spot:
                    Matrix4 half = Matrix4.TRS(new Vector3(0.5f, 0.5f, 0f), Quaternion.Identity, new Vector3(0.5f, 0.5f, 1f));
                    state.matrices[i] = half * Matrix4.Perspective(l.SpotAngle, 1f, 0.01f, Math.Max(l.Range, 0.02f)) * view;
                    break;
                case LightKind.Directional:
                    float size = Math.Max(l.CookieSize, 1e-3f);
                    state.matrices[i] = Matrix4.TRS(new Vector3(0.5f, 0.5f, 0f), Quaternion.Identity, new Vector3(1f / size, 1f / size, 1f)) * view;
                    break;
                default:
                    state.matrices[i] = toLight;
                    break;
            }
            state.cookies[i] = new Vector4(tiles, l.Kind == LightKind.Spot ? 1f : l.Kind == LightKind.Point ? 2f : 0f, 0f, 0f);
            tiles += cube ? ShadowMaps.CubeFaces : 1;
        }
        if (tiles > 0)
            Copy(lights, count, tiles);
        RenderTexture map = Atlas(tiles);
        globals.SetTexture(atlasId, map);
        globals.SetVector(atlasParamsId, new Vector4((float)TileSize / map.Width, (float)TileSize / map.Height, Columns, 0f));
        globals.SetMatrixArray(matricesId, state.matrices);
        globals.SetVectorArray(cookiesId, state.cookies);
    }

    /// <summary>Copies into the atlas the cookies whose tiles do not hold them yet; the caller's target is bound again afterwards.</summary>
    static void Copy(List<Light> lights, int count, int tiles)
    {
        Kept state = State;
        RenderTexture map = Atlas(tiles);
        Gpu gl = GraphicsDevice.Device;
        state.copier = state.copier is { IsAlive: true } ? state.copier : new Material(ShaderLibrary.Get(ShaderLibrary.CookieCopy)) { Name = "Cookie copy" };
        Rect wasViewport = RenderTargets.Viewport;
        DrawMatrices saved = DrawMatrices.Active;
        // The atlas is bound by a pass of its own at the first tile that changed.
        FramePass? copying = null;
        try
        {
            for (int i = 0; i < count; i++)
            {
                int first = (int)state.cookies[i].x;
                if (first < 0)
                    continue;
                Texture cookie = lights[i].Cookie!;
                bool cube = cookie.Dimension == TextureShape.Cube;
                // Binding uploads pending changes, which is when the update count moves; what a render texture or a
                // texture in native hands holds changes without it, so such a cookie is copied every time.
                cookie.Bind(gl, 0);
                bool drawnInto = cookie.ChangesUnseen;
                int faces = cube ? ShadowMaps.CubeFaces : 1;
                for (int f = 0; f < faces; f++)
                {
                    int tile = first + f;
                    if (!drawnInto && ReferenceEquals(state.tileSource[tile], cookie) && state.tileUpdate[tile] == cookie.UpdateCount && state.tileFace[tile] == (cube ? f : -1))
                        continue;
                    if (copying is null)
                    {
                        copying = FramePlan.Enter(new PassRecord
                        {
                            Owner = "lights",
                            What = "cookie atlas",
                            Target = map,
                            Writes = PassPlanes.Colour,
                            Binding = PassBinding.Target,
                        });
                        DrawMatrices.Set(Matrix4.Identity, Matrix4.Identity);
                    }
                    RenderTargets.SetViewport(new Rect(tile % Columns * TileSize, tile / Columns * TileSize, TileSize, TileSize));
                    copyValues.SetTexture(cube ? cubeId : ShaderProperties.MainTex, cookie);
                    copyValues.SetFloat(faceId, f);
                    DrawExecutor.Draw(gl, DrawRecord.Of(Graphics.FullScreenTriangle, Matrix4.Identity, state.copier, 0, cube ? 1 : 0, copyValues));
                    state.tileSource[tile] = cookie;
                    state.tileUpdate[tile] = cookie.UpdateCount;
                    state.tileFace[tile] = cube ? f : -1;
                    TilesCopied++;
                }
            }
        }
        finally
        {
            if (copying is not null)
            {
                DrawMatrices.Restore(saved);
                FramePlan.Leave(copying);
                RenderTargets.SetViewport(wasViewport);
            }
        }
    }

    /// <summary>The atlas, with rows enough for <paramref name="tiles"/>; it only grows, so a steady scene makes none.</summary>
    static RenderTexture Atlas(int tiles)
    {
        Kept state = State;
        int rows = Math.Max(1, (tiles + Columns - 1) / Columns);
        if (state.atlas is { IsAlive: true } a && a.Height >= rows * TileSize)
            return a;
        if (state.atlas is { IsAlive: true })
            EngineObject.DestroyNow(state.atlas);
        state.atlas = new RenderTexture(Columns * TileSize, rows * TileSize, 0) { Name = "Cookie atlas", FilterMode = TextureFilter.Bilinear, WrapMode = TextureWrap.Clamp };
        state.atlas.HideFlags = ObjectHideFlags.DontSave;
        Array.Clear(state.tileSource);
        return state.atlas;
    }
}
