namespace KilnEngine;

/// <summary>Where a frame lands on its target for each way of handling the aspect ratio.</summary>
public static class VideoFit
{
    /// <summary>
    /// The half extents, in the target's clip space (1 = the target's edge), of the frame drawn centred on a
    /// target of <paramref name="targetWidth"/> by <paramref name="targetHeight"/> pixels. The frame's own shape is
    /// its pixel size times its pixel aspect ratio. Beyond 1 the frame is cropped; below 1 the rest stays black.
    /// </summary>
    public static Vector2 HalfExtents(VideoFitKind fit, float frameWidth, float frameHeight, float pixelAspect, float targetWidth, float targetHeight)
    {
        if (!(frameWidth > 0f) || !(frameHeight > 0f) || !(targetWidth > 0f) || !(targetHeight > 0f) || fit == VideoFitKind.Stretch)
            return new Vector2(1f, 1f);
        if (!(pixelAspect > 0f) || float.IsInfinity(pixelAspect))
            pixelAspect = 1f;
        float frameAspect = frameWidth * pixelAspect / frameHeight;
        float targetAspect = targetWidth / targetHeight;
        switch (fit)
        {
            case VideoFitKind.NoScaling:
                return new Vector2(frameWidth * pixelAspect / targetWidth, frameHeight / targetHeight);
            case VideoFitKind.FitVertically:
                return new Vector2(frameAspect / targetAspect, 1f);
            case VideoFitKind.FitHorizontally:
                return new Vector2(1f, targetAspect / frameAspect);
            case VideoFitKind.FitInside:
                return frameAspect > targetAspect ? new Vector2(1f, targetAspect / frameAspect) : new Vector2(frameAspect / targetAspect, 1f);
            case VideoFitKind.FitOutside:
                return frameAspect > targetAspect ? new Vector2(frameAspect / targetAspect, 1f) : new Vector2(1f, targetAspect / frameAspect);
            default:
                return new Vector2(1f, 1f);
        }
    }
}
