using KilnEngine;

namespace Orvik.Rendering;

/// <summary>
/// The 2D camera's backdrop: a dark slate blue it clears to. On every frame the 2D pass runs, the base buffer clears
/// the screen to black over it before anything is drawn; the backdrop shows on a frame the pass skips.
/// </summary>
static class Backdrop
{
    public static readonly Color Colour = new(0.086f, 0.106f, 0.149f, 1f);

    /// <summary>The sorting layers of the 2D renderer after the default one: its normal draws, then those on top.</summary>
    public const string NormalSortingLayer = "Normal";
    public const string TopSortingLayer = "Top";

    /// <summary>
    /// Makes <paramref name="camera"/> the host's 2D camera: the main camera, orthographic, clearing the whole screen to
    /// the backdrop colour (a clear the frame plan leaves out when the base buffer's clear replaces it).
    /// </summary>
    public static void Apply(Camera camera)
    {
        SortingLayers.Add(NormalSortingLayer);
        SortingLayers.Add(TopSortingLayer);
        camera.SceneObject!.Tag = Camera.MainCameraTag;
        camera.Orthographic = true;
        camera.ClearFlags = CameraClearFlags.SolidColour;
        camera.BackgroundColor = Colour;
        camera.Depth = -1f;
        // The 2D frame is made of 8-bit pictures: a float picture would cost a copy a frame and change no pixel.
        camera.AllowHdr = false;
        // Scene layers 16 to 20 belong to the tile cameras, which draw them into the 2D frame.
        camera.CullingMask &= ~(0x1F << 16);
    }
}
