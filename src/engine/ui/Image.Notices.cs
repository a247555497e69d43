namespace KilnEngine;

public partial class Image
{
    /// <summary>The material for sprites whose alpha comes in a texture of its own; this engine keeps alpha in the sprite, so it is the canvas's default.</summary>
    public static Material DefaultAlphaSplitMaterial => Canvas.GetEtc1SupportedCanvasMaterial();

    /// <summary>Sprites are drawn as they are, without packing tricks to switch off: nothing changes.</summary>
    public void DisableSpriteOptimizations() { }

    /// <summary>The before-saving notice; an image keeps nothing it would have to prepare.</summary>
    public virtual void OnBeforeSerialize() { }

    /// <summary>The after-loading notice: the values set by loading are drawn anew.</summary>
    public virtual void OnAfterDeserialize() => SetAllDirty();

    /// <summary>Whether a screen point hits the image where it counts: inside it and opaque enough for the threshold.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        RectangleTransform is not null && Raycast(screenPoint, eventCamera);
}
