using System;

namespace KilnEngine;

/// <summary>
/// The cookies of the sprite lights, each the rectangle of its sprite on its texture copied in full colour into a
/// tile of one atlas, so that any number of sprite lights light by their pictures through one texture. Tiles are
/// 256 x 256 texels, eight a row; the atlas grows by rows and keeps its largest size. A tile is copied again only
/// when what it holds changes: another texture or rectangle, an update of its texture, or a texture that changes
/// unseen (a render texture, or one in native hands). Lights that show the same rectangle of one texture share a tile.
/// </summary>
static class Light2DCookies
{
    const int TileSize = 256;
    const int Columns = 8;
    const int CopyPass = 2;

    /// <summary>What the atlas holds and what this frame asks of it, part of <see cref="RenderingState"/>.</summary>
    internal sealed class Kept
    {
        public RenderTexture? Atlas;
        public Material? Copier;
        public readonly PropertySheet CopyValues = new();
        // This frame's tiles: the texture and its rectangle (min xy, max zw, in texture coordinates) each shows.
        public Texture?[] Wanted = new Texture?[Columns];
        public Vector4[] WantedBox = new Vector4[Columns];
        public int Count;
        // What each tile of the atlas holds, so that an unchanged cookie is not copied again.
        public Texture?[] Held = new Texture?[Columns];
        public Vector4[] HeldBox = new Vector4[Columns];
        public uint[] HeldUpdate = new uint[Columns];
        public int TilesCopied;
    }

    static Kept State => AreaState<RenderingState>.Current.Light2DCookies;

    static readonly int atlasId = ShaderProperties.ToId("kiln_Light2DCookieAtlas");
    static readonly int rectId = ShaderProperties.ToId("_CookieRect");

    /// <summary>Cookie copies into the atlas since the engine started; a test hook for "was it copied again".</summary>
    internal static int TilesCopied => State.TilesCopied;

    /// <summary>Starts a frame's list of cookies.</summary>
    public static void Begin()
    {
        Kept state = State;
        Array.Clear(state.Wanted, 0, state.Count);
        state.Count = 0;
    }

    /// <summary>The tile that shows rectangle <paramref name="box"/> of <paramref name="texture"/> this frame, or -1
    /// when the atlas can take no more tiles.</summary>
    public static int Add(Texture texture, Vector4 box)
    {
        Kept state = State;
        for (int i = 0; i < state.Count; i++)
        {
            if (ReferenceEquals(state.Wanted[i], texture) && state.WantedBox[i] == box)
                return i;
        }
        if (state.Count == Columns * Math.Max(1, GraphicsDevice.MaxTextureSize / TileSize))
            return -1;
        if (state.Count == state.Wanted.Length)
        {
            Array.Resize(ref state.Wanted, state.Count * 2);
            Array.Resize(ref state.WantedBox, state.Count * 2);
        }
        state.Wanted[state.Count] = texture;
        state.WantedBox[state.Count] = box;
        return state.Count++;
    }

    /// <summary>Copies the tiles whose cookies changed and hands the atlas to the shaders.</summary>
    public static void Finish(PropertySheet globals)
    {
        Kept state = State;
        if (state.Count > 0)
            Copy(state);
        globals.SetTexture(atlasId, state.Count > 0 ? state.Atlas : null);
    }

    /// <summary>Copies into the atlas the cookies whose tiles do not hold them yet; the caller's target is bound again afterwards.</summary>
    static void Copy(Kept state)
    {
        RenderTexture map = Atlas(state);
        Gpu gl = GraphicsDevice.Device;
        state.Copier = state.Copier is { IsAlive: true } ? state.Copier : new Material(ShaderLibrary.Get(ShaderLibrary.CookieCopy)) { Name = "Sprite cookie copy" };
        Rect wasViewport = RenderTargets.Viewport;
        DrawMatrices saved = DrawMatrices.Active;
        // The atlas is bound by a pass of its own at the first tile that changed.
        FramePass? copying = null;
        try
        {
            for (int tile = 0; tile < state.Count; tile++)
            {
                Texture cookie = state.Wanted[tile]!;
                Vector4 box = state.WantedBox[tile];
                // Binding uploads pending changes, which is when the update count moves.
                cookie.Bind(gl, 0);
                if (!cookie.ChangesUnseen && ReferenceEquals(state.Held[tile], cookie) && state.HeldUpdate[tile] == cookie.UpdateCount && state.HeldBox[tile] == box)
                    continue;
                if (copying is null)
                {
                    copying = FramePlan.Enter(new PassRecord
                    {
                        Owner = "sprite lights",
                        What = "cookie atlas",
                        Target = map,
                        Writes = PassPlanes.Colour,
                        Binding = PassBinding.Target,
                    });
                    DrawMatrices.Set(Matrix4.Identity, Matrix4.Identity);
                }
                RenderTargets.SetViewport(new Rect(tile % Columns * TileSize, tile / Columns * TileSize, TileSize, TileSize));
                state.CopyValues.SetTexture(ShaderProperties.MainTex, cookie);
                state.CopyValues.SetVector(rectId, box);
                DrawExecutor.Draw(gl, DrawRecord.Of(Graphics.FullScreenTriangle, Matrix4.Identity, state.Copier, 0, CopyPass, state.CopyValues));
                state.Held[tile] = cookie;
                state.HeldBox[tile] = box;
                state.HeldUpdate[tile] = cookie.UpdateCount;
                state.TilesCopied++;
            }
        }
        finally
        {
            state.CopyValues.SetTexture(ShaderProperties.MainTex, null);
            if (copying is not null)
            {
                DrawMatrices.Restore(saved);
                FramePlan.Leave(copying);
                RenderTargets.SetViewport(wasViewport);
            }
        }
    }

    /// <summary>The atlas, with rows enough for this frame's tiles; it only grows, so a steady scene makes none.</summary>
    static RenderTexture Atlas(Kept state)
    {
        int rows = (state.Count + Columns - 1) / Columns;
        if (state.Atlas is { IsAlive: true } a && a.Height >= rows * TileSize)
            return a;
        if (state.Atlas is { IsAlive: true } old)
            EngineObject.DestroyNow(old);
        state.Atlas = new RenderTexture(Columns * TileSize, rows * TileSize, 0) { Name = "Sprite light cookies", FilterMode = TextureFilter.Bilinear, WrapMode = TextureWrap.Clamp };
        state.Atlas.HideFlags = ObjectHideFlags.DontSave;
        int tiles = rows * Columns;
        state.Held = new Texture?[tiles];
        state.HeldBox = new Vector4[tiles];
        state.HeldUpdate = new uint[tiles];
        return state.Atlas;
    }
}
