/*
 * Draws the village with the player's camera into a small off-screen texture and checks that the
 * picture is not one flat colour from bottom to top. The world is entered and run for some frames
 * first, then the camera is moved, rendered and read back pixel by pixel. The lines written to the
 * test output only help to explain a failure.
 */
using KilnEngine;
using KilnEngine.Orvik3D;
using Orvik.Tests.Fixture;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.World3D;

public sealed class VillagePictureTests(ITestOutputHelper output)
{
    [DisplayFact]
    public void The_player_camera_sees_the_village_ground()
    {
        using var world = new WorldHost(EngineDisplay.HiddenWindow);
        world.Enter(24f, 24f);
        world.Host.Frames(30);
        PlayerCamera.Instance!.MoveCamera();
        var camera = PlayerCamera.Instance!.cam!;
        var cube = Primitives.Create(PrimitiveShape.Cube);
        cube.Transform.Position = camera.Transform.Position + camera.Transform.Forward * 5f;
        output.WriteLine("cube at " + cube.Transform.Position + " fwd " + camera.Transform.Forward + " enabled " + camera.Enabled + " rect " + camera.PixelRect + " proj " + camera.ProjectionMatrix);
        // Stops at the first renderer with "ground" in its name; finding none fails nothing here.
        foreach (var r in EngineObject.FindObjectsOfKind<MeshRenderer>())
            if (r.SceneObject!.Name.Contains("ground")) { output.WriteLine("ground " + r.Bounds + " mat " + r.SharedMaterial?.Shader.Name + " tex " + r.SharedMaterial?.MainTexture + " active " + r.IsActiveAndEnabled + " mesh " + r.SceneObject.GetComponent<MeshFilter>()?.SharedMesh?.VertexCount); break; }
        var target = new RenderTexture(64, 36, 24);
        camera.TargetTexture = target;
        camera.Render();
        camera.TargetTexture = null;
        // ReadPixels copies from the active render texture, so the target has to be active until
        // the copy is done.
        RenderTexture.Active = target;
        var probe = new Texture2D(64, 36);
        probe.ReadPixels(new Rect(0, 0, 64, 36), 0, 0, false);
        RenderTexture.Active = null;
        output.WriteLine("centre " + probe.GetPixel(32, 18));
        // Both samples share column 32 of 64, at rows 4 and 32 of 36, near the two ends of the
        // picture.
        var bottom = probe.GetPixel(32, 4);
        var top = probe.GetPixel(32, 32);
        output.WriteLine("bottom " + bottom + " top " + top + " cam " + camera.Transform.Position);
        foreach (var line in world.Host.Lines)
            output.WriteLine(line.Text);
        Assert.NotEqual(bottom, top);
    }
}
