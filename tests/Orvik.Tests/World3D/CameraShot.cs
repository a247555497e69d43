using KilnEngine;

namespace Orvik.Tests.World3D;

/// <summary>A 160 x 90 picture of what a camera of the 3D world draws now, read back; the camera keeps drawing where it drew.</summary>
static class CameraShot
{
    public static Texture2D Take(Camera camera)
    {
        var target = new RenderTexture(160, 90, 24);
        RenderTexture? was = camera.TargetTexture;
        camera.TargetTexture = target;
        camera.Render();
        camera.TargetTexture = was;
        RenderTexture.Active = target;
        var probe = new Texture2D(160, 90);
        probe.ReadPixels(new Rect(0, 0, 160, 90), 0, 0, false);
        RenderTexture.Active = null;
        return probe;
    }
}
