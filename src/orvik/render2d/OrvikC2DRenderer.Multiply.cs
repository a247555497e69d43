using KilnEngine;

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
        /// <summary>Set while the buffer's second command is a multiply the blit can take: one quad, its values below.</summary>
        public bool multiplyFolds;
        public Material? multiplyMaterial;
        public Texture? multiplyTexture;
        public Vector4 multiplyTint;
        public bool multiplyAlphaOnly;
        public int tintPropertyIdOfBlit, tintTexturePropertyId, tintAlphaOnlyPropertyId;
    }

    const string TintedKeyword = "TINTED";

    /// <summary>The picture's blit was recorded into <paramref name="buffer"/>: a multiply right after it may fold into it.</summary>
    static void NoteTilesOver(CommandBuffer buffer)
    {
        var kept = State;
        kept.multiplyFolds = false;
        kept.overIndex = buffer.CommandCount - 1;
        kept.multiplyBuffer = buffer;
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

    static void ForgetMultiply()
    {
        State.multiplyBuffer = null;
        State.multiplyFolds = false;
    }
}
