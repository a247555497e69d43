using KilnEngine;
using Orvik.Tests.Engine;
using Xunit;
using Zell3D.Utils;

namespace Orvik.Tests.World3D;

/// <summary>The map code's view-volume tests and its world-to-canvas position.</summary>
public sealed class ViewVolumeTests : EngineTest
{
    // Made after the engine has started (a field initialiser runs before it and leaves the camera in no scene).
    readonly Camera camera;

    public ViewVolumeTests() => camera = new SceneObject("camera").AddComponent<Camera>();

    static SceneObject Cube(Vector3 at, Transform? parent = null)
    {
        var cube = Primitives.Create(PrimitiveShape.Cube);
        cube.Transform.SetParent(parent, false);
        cube.Transform.Position = at;
        return cube;
    }

    [Fact]
    public void Points_boxes_and_objects_are_inside_only_in_front_within_the_sides()
    {
        Assert.True(MathUtils2.IsInFrustrum(new Vector3(0f, 0f, 5f), camera));
        Assert.False(MathUtils2.IsInFrustrum(new Vector3(0f, 0f, -5f), camera));
        Assert.False(MathUtils2.IsInFrustrum(new Vector3(100f, 0f, 5f), camera));

        var seen = Cube(new Vector3(0f, 0f, 5f));
        // Its centre is outside, one corner reaches in past the left side.
        var side = 5f * System.MathF.Tan(camera.FieldOfView * 0.5f * System.MathF.PI / 180f) * camera.Aspect;
        var edge = Cube(new Vector3(-side - 0.4f, 0f, 5f));
        var behind = Cube(new Vector3(0f, 0f, -5f), seen.Transform);
        Assert.True(MathUtils2.IsInFrustrum(edge.GetComponent<MeshRenderer>()!, camera));
        Assert.False(MathUtils2.IsInFrustrum(edge.Transform.Position, camera));
        Assert.False(MathUtils2.IsInFrustrum(behind.GetComponent<MeshRenderer>()!, camera));

        // One box wholly outside is enough; an inactive descendant is left out, and an object without renderers is in.
        Assert.False(MathUtils2.IsInFrustrum(seen, camera));
        behind.SetActive(false);
        Assert.True(MathUtils2.IsInFrustrum(seen, camera));
        Assert.True(MathUtils2.IsInFrustrum(new SceneObject("empty"), camera));
    }

    [Fact]
    public void A_world_point_lands_on_the_canvas_counted_from_its_centre()
    {
        var root = new SceneObject("canvas");
        root.AddComponent<RectangleTransform>().SizeDelta = new Vector2(800f, 400f);
        var canvas = root.AddComponent<Canvas>();
        float width = camera.PixelWidth, height = camera.PixelHeight;
        Assert.Equal(Vector3.Zero, MathUtils2.GetPosition3DToCanvas(new Vector3(0f, 0f, 5f), canvas, camera, width, height));
        var s = camera.WorldToScreenPoint(new Vector3(1f, 1f, 5f));
        var p = MathUtils2.GetPosition3DToCanvas(new Vector3(1f, 1f, 5f), canvas, camera, width, height);
        Assert.Equal(new Vector3((s.x / width - 0.5f) * 800f, (s.y / height - 0.5f) * 400f, 0f), p);
        Assert.True(p.x > 0f && p.y > 0f);
    }
}
