namespace KilnEngine;

public sealed partial class VideoPlayer
{
    Texture2D? frameTexture;
    bool frameChanged;

    /// <summary>
    /// The texture that holds the current frame, the source's size in RGBA; null before the first frame. It is
    /// the player's own: the same texture shows every frame, and goes with the player.
    /// </summary>
    public Texture? Texture => frameTexture is { IsAlive: true } ? frameTexture : null;

    /// <summary>
    /// Puts the frame just decoded into the texture and on the target: on the main thread, once a frame step
    /// however many frames were decoded in it. The texture and its pixel copy are made again only when the size changes.
    /// </summary>
    void ShowFrame()
    {
        if (!frameChanged || info is null || pixels.Length != info.Width * info.Height * 4)
            return;
        frameChanged = false;
        if (frameTexture is not { IsAlive: true } texture)
        {
            // Linear: the decoded bytes are sampled back unchanged, as the decoder gave them.
            texture = frameTexture = new Texture2D(info.Width, info.Height, TextureDataFormat.RGBA32, 1, linear: true) { Name = "video frame" };
        }
        else if (texture.Width != info.Width || texture.Height != info.Height)
            texture.Reinitialize(info.Width, info.Height, TextureDataFormat.RGBA32, hasMipMap: false);
        texture.LoadRawTextureData(pixels);
        texture.Apply(updateMipmaps: false);

        // A renderer's own material is made once; after that the property only needs to hold this texture.
        if (RenderMode == VideoOutputKind.MaterialOverride && TargetMaterialRenderer is { IsAlive: true } renderer
            && renderer.Material is { } material && material.GetTexture(TargetMaterialProperty) != texture)
            material.SetTexture(TargetMaterialProperty, texture);
        if (RenderMode == VideoOutputKind.RenderTexture && TargetTexture is { IsAlive: true } target && GraphicsDevice.HasContext)
        {
            // The frame is fitted into the target; what it leaves uncovered is black.
            FramePass drawing = FramePlan.Enter(new PassRecord
            {
                Owner = "video",
                What = "frame",
                Target = target,
                Start = PassStart.Cleared,
                Clears = PassPlanes.Colour,
                Writes = PassPlanes.Colour,
                Binding = PassBinding.Target,
            });
            try
            {
                RenderTargets.Clear(RenderTargetClearFlags.Color, new Color(0f, 0f, 0f, 1f), 1f, 0);
                Video.DrawFitted(this, texture, target.Width, target.Height, 1f);
            }
            finally
            {
                FramePlan.Leave(drawing);
            }
        }
    }

    void DestroyFrameTexture()
    {
        if (frameTexture is { IsAlive: true } texture)
            DestroyNow(texture);
        frameTexture = null;
    }
}
