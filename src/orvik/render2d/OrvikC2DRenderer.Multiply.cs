using System;
using KilnEngine;
using static Orvik.Rendering.Orvik2D;

namespace Orvik.Rendering;

/// <summary>
/// A frame that lays the tiles camera's picture over opaque black and then multiplies the whole screen by one colour
/// (a dusk over the world, say) draws both in one pass: the picture's blit multiplies by that colour itself, so the
/// device fills the window once instead of twice. The multiply is the library's own quad: one quad over the whole
/// logical screen in blend mode 3, with a texture of one texel, recorded straight after the picture's blit into the
/// same buffer, after nothing but the buffer's matrices. Such a blit writes the picture's colours with an alpha of one, whatever the window held, and the
/// multiply then scales them by the quad's colour as the blend would, each rounded to 8 bits first; the blit's
/// shader does the same sums. When the window does not hold opaque black as the buffer runs, both draw as recorded.
/// </summary>
static partial class OrvikC2DRenderer
{
    internal sealed partial class Kept
    {
        /// <summary>The blit of the tiles camera's picture over the actors' buffer, a material of its own so that only it takes the multiply.</summary>
        public Material? tilesOver;
        /// <summary>The buffer whose first draw is this frame's blit of the picture, at <see cref="overIndex"/>; null when there is none.</summary>
        public CommandBuffer? multiplyBuffer;
        public int overIndex;
        /// <summary>The buffer whose first draw is this frame's blit of the picture, whatever is recorded after it.</summary>
        public CommandBuffer? overBuffer;
        /// <summary>Set while the buffer's second command is a multiply the blit can take: one quad, its values below.</summary>
        public bool multiplyFolds;
        public Material? multiplyMaterial;
        public Texture? multiplyTexture;
        public Vector4 multiplyTint;
        public bool multiplyAlphaOnly;
        public int tintPropertyIdOfBlit, tintTexturePropertyId, tintAlphaOnlyPropertyId;
        /// <summary>Set when this frame's plan has the tiles camera draw straight into the window instead of its target.</summary>
        public bool tilesInPlace;
        /// <summary>Where the base buffer's clear, which the picture drawn in place stands for, lies in it.</summary>
        public int baseClearIndex;
        /// <summary>The pass that finishes the picture drawn in place as its blit would have.</summary>
        public Material? tilesInPlaceFinish;
        /// <summary>Set to draw the picture through its target and blit it on every frame.</summary>
        public bool tilesInPlaceOff;
    }

    /// <summary>Draws the tiles camera's picture through its target and its blit on every frame (true), or in place where it can (false).</summary>
    internal static bool TilesThroughTarget { get => State.tilesInPlaceOff; set => State.tilesInPlaceOff = value; }

    /// <summary>Whether this frame's plan has the tiles camera draw straight into the window; a plan of its own drawn meanwhile puts it back.</summary>
    internal static bool TilesInPlaceThisFrame { get => State.tilesInPlace; set => State.tilesInPlace = value; }

    /// <summary>
    /// Decides, as this frame's plan is built into the window, whether the tiles camera draws straight into the window
    /// instead of into its target that the actors' buffer then blits over opaque black. That blit gives the window the
    /// picture's colours with an alpha of one; the picture drawn where it would land, by the same camera with the same
    /// clear and draws over a target of the same size and 8 bits a channel, holds the same values, and a pass then sets
    /// the alpha to one (taking the multiply after the blit too, when it folds). That holds while nothing else draws
    /// before the blit: the base buffer only clears to opaque black, the tiles, actors' and player's buffers draw
    /// nothing and the blit is the first thing its buffer does; the camera clears its colour, draws through no picture of
    /// its own (no float picture, no smoothing) and runs no buffers at its events, and the window takes no repeated frame.
    /// </summary>
    internal static bool PlanTilesInPlace(RenderTexture? target, FramePass? inside)
    {
        var kept = State;
        kept.tilesInPlace = false;
        if (kept.tilesInPlaceOff || inside is null || target is not null || !kept.tilesCameraComposed || kept.lightMapComposed || RepeatsBackBufferThisFrame)
            return false;
        if (TileRenderer.Instance?.tilesCamera is not { IsAlive: true } camera || camera.ClearFlags != CameraClearFlags.SolidColour || camera.CommandBufferCount > 0
            || camera.AllowHdr || camera.ForceIntoRenderTexture || (camera.AllowMsaa && QualitySettings.AntiAliasing > 1) || !Whole(camera.Rect)
            || cam1 is not { IsAlive: true } main || !Whole(main.Rect))
            return false;
        if (kept.renderTexturetiles is not { IsAlive: true } tiles || tiles.Width != Screen.Width || tiles.Height != Screen.Height || tiles.AntiAliasing > 1)
            return false;
        if (kept.tilesOver is not { IsAlive: true } over || kept.overBuffer is not { } after || after != npcsAfterPlayerCommandBuffer || !after.FirstBlitsThrough(kept.overIndex, over))
            return false;
        if (baseCommandBuffer is not { } first || !first.OnlyClearsToOpaqueBlack(out kept.baseClearIndex))
            return false;
        foreach (var between in (ReadOnlySpan<CommandBuffer?>)[tilesCommandBuffer, npcsBeforePlayerCommandBuffer, playerCommandBuffer])
            if (between is null || between == after || !between.DrawsNothing())
                return false;
        kept.tilesInPlaceFinish ??= new Material(Shaders2D.Get("inplace")) { Name = "tiles in place" };
        return kept.tilesInPlace = true;

        static bool Whole(Rect r) => r.x <= 0f && r.y <= 0f && r.x + r.width >= 1f && r.y + r.height >= 1f;
    }

    const string TintedKeyword = "TINTED";

    /// <summary>The picture's blit was recorded into <paramref name="buffer"/>: a multiply right after it may fold into it.</summary>
    static void NoteTilesOver(CommandBuffer buffer)
    {
        var kept = State;
        kept.multiplyFolds = false;
        kept.overIndex = buffer.CommandCount - 1;
        kept.multiplyBuffer = kept.overBuffer = buffer;
    }

    /// <summary>Before a quad is recorded into <paramref name="buffer"/>: whether it is the multiply the picture's blit can take.</summary>
    static void NoteQuad(CommandBuffer buffer, Material material, int pass, Texture? texture, bool screenCovered)
    {
        var kept = State;
        // Once the multiply is noted, what follows it leaves it alone; a quad that joins its run is found as the buffer runs.
        if (kept.multiplyBuffer != buffer || kept.multiplyFolds)
            return;
        if (buffer.CommandCount != kept.overIndex + 1 || pass != 3 || !screenCovered || material != kept.ColTexWholeTarget
            || texture is not Texture2D { Width: 1, Height: 1, IsExternal: false })
        {
            // Anything else recorded straight after the blit keeps both as they are.
            kept.multiplyBuffer = null;
            kept.multiplyFolds = false;
            return;
        }
        kept.multiplyFolds = true;
        kept.multiplyMaterial = material;
        kept.multiplyTexture = texture;
        kept.multiplyTint = new Vector4(kept.configMatrix.m30, kept.configMatrix.m31, kept.configMatrix.m32, kept.configMatrix.m33);
        kept.multiplyAlphaOnly = kept.configMatrix.m10 > 0.5f;
    }

    /// <summary>True when the quad from (x, y), w × h logical pixels, covers the whole logical screen of the frame's plain projection.</summary>
    static bool CoversScreen(float x, float y, float w, float h)
    {
        var kept = State;
        return kept.frameProjectionIsPlain && x <= 0f && y <= 0f && x + w >= kept.frameLogicalWidth && y + h >= kept.frameLogicalHeight;
    }

    /// <summary>Runs one of the frame's buffers, the picture's blit taking the multiply after it where it can.</summary>
    internal static void ExecuteDrawing(CommandBuffer buffer)
    {
        var kept = State;
        if (kept.tilesInPlace)
        {
            ExecuteInPlace(buffer);
            return;
        }
        if (!kept.multiplyFolds || kept.multiplyBuffer != buffer || kept.tilesOver is not { } over || kept.multiplyMaterial is not { } multiply
            || !buffer.FirstBlitsThrough(kept.overIndex, over) || !buffer.DrawsOneQuad(kept.overIndex + 1, multiply, 3)
            || !Graphics.BlitReplacesWindow(kept.renderTexturetiles, over, 0))
        {
            Graphics.ExecuteCommandBuffer(buffer);
            return;
        }
        over.SetTexture(kept.tintTexturePropertyId, kept.multiplyTexture);
        over.SetVector(kept.tintPropertyIdOfBlit, kept.multiplyTint);
        over.SetFloat(kept.tintAlphaOnlyPropertyId, kept.multiplyAlphaOnly ? 1f : 0f);
        over.EnableKeyword(TintedKeyword);
        try
        {
            Graphics.ExecuteCommandBuffer(buffer, skippedCommand: kept.overIndex + 1);
        }
        finally
        {
            over.DisableKeyword(TintedKeyword);
        }
    }

    /// <summary>
    /// Runs one of the frame's buffers over the tiles camera's picture drawn in place: the base buffer without its clear,
    /// which the picture stands for, and the actors' buffer with the pass that ends the picture in place of its blit,
    /// and of the multiply after it when that folds.
    /// </summary>
    static void ExecuteInPlace(CommandBuffer buffer)
    {
        var kept = State;
        if (buffer == baseCommandBuffer)
        {
            Graphics.ExecuteCommandBuffer(buffer, skippedCommand: kept.baseClearIndex);
            return;
        }
        if (buffer != kept.overBuffer || kept.tilesInPlaceFinish is not { } finish)
        {
            Graphics.ExecuteCommandBuffer(buffer);
            return;
        }
        var folds = kept.multiplyFolds && kept.multiplyBuffer == buffer && kept.multiplyMaterial is { } multiply && buffer.DrawsOneQuad(kept.overIndex + 1, multiply, 3);
        if (folds)
        {
            finish.SetTexture(kept.tintTexturePropertyId, kept.multiplyTexture);
            finish.SetVector(kept.tintPropertyIdOfBlit, kept.multiplyTint);
            finish.SetFloat(kept.tintAlphaOnlyPropertyId, kept.multiplyAlphaOnly ? 1f : 0f);
            finish.EnableKeyword(TintedKeyword);
        }
        else
        {
            finish.DisableKeyword(TintedKeyword);
        }
        Graphics.Blit(null, finish, 0);
        Graphics.ExecuteCommandBuffer(buffer, skippedCommand: kept.overIndex, skippedCount: folds ? 2 : 1);
    }

    static void ForgetMultiply()
    {
        State.multiplyBuffer = State.overBuffer = null;
        State.multiplyFolds = false;
    }
}
