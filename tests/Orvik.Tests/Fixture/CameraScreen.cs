using KilnEngine;
using Orvik.Tests.Rendering;
using Xunit.Abstractions;

namespace Orvik.Tests.Fixture;

/// <summary>
/// The engine with a hidden window for each test, and a camera that draws into a render texture of its own, cleared
/// to black, whose pixels the test reads back. Where there is no display nothing starts: the tests that draw are
/// marked <see cref="DisplayFactAttribute"/>.
/// </summary>
public abstract class CameraScreen(ITestOutputHelper output) : GlTest(output)
{
    protected static readonly Color Black = new(0f, 0f, 0f, 1f);

    /// <summary>
    /// A camera on a scene object of its own at <paramref name="position"/>, looking along +z into a new
    /// <paramref name="width"/> x <paramref name="height"/> target with a depth buffer, cleared to black; orthographic
    /// with that half-height where <paramref name="orthographicSize"/> is above 0.
    /// </summary>
    protected static (Camera Camera, RenderTexture Target) CameraOnTarget(int width = 64, int height = 64, Vector3 position = default, float orthographicSize = 0f, string name = "camera")
    {
        var target = new RenderTexture(width, height, 24);
        return (CameraOn(target, position, orthographicSize, name), target);
    }

    /// <summary>A camera as <see cref="CameraOnTarget"/> makes it, drawing into a target of the test's own (null: the window).</summary>
    protected static Camera CameraOn(RenderTexture? target, Vector3 position = default, float orthographicSize = 0f, string name = "camera")
    {
        var holder = new SceneObject(name);
        holder.Transform.Position = position;
        Camera camera = holder.AddComponent<Camera>();
        if (target is not null)
            camera.TargetTexture = target;
        camera.ClearFlags = CameraClearFlags.SolidColour;
        camera.BackgroundColor = Black;
        if (orthographicSize > 0f)
        {
            camera.Orthographic = true;
            camera.OrthographicSize = orthographicSize;
        }
        return camera;
    }

    /// <summary>The 2D view: an orthographic camera 10 units back, 8 units high over 64 x 64 pixels, so 8 pixels a unit with the origin at pixel (32, 32).</summary>
    internal static (Camera Camera, RenderTexture Target) SpriteView() => CameraOnTarget(64, 64, new Vector3(0f, 0f, -10f), orthographicSize: 4f);

    /// <summary>Draws the camera's picture now and reads one pixel of it.</summary>
    protected static Color Drawn(Camera camera, RenderTexture target, int x, int y)
    {
        camera.Render();
        return PixelOf(target, x, y);
    }
}
