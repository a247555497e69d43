using KilnEngine;
using Xunit;

namespace Orvik.Tests.Physics2D;

/// <summary>Shaped colliders: their copies, their shapes handed out, and how composites combine them.</summary>
public class ColliderTests : Physics2DTest
{
    static Vector2[] Square(float x, float y, float half) =>
        [new(x - half, y - half), new(x + half, y - half), new(x + half, y + half), new(x - half, y + half)];

    static Collider2D? HitDown(float x) =>
        KilnEngine.Physics2D.Raycast(new Vector2(x, 10f), new Vector2(0f, -1f), 20f).Collider;

    [Fact]
    public void A_copied_polygon_keeps_every_path_as_its_own()
    {
        var original = new SceneObject("two squares");
        var polygon = original.AddComponent<PolygonCollider2D>();
        polygon.PathCount = 2;
        polygon.SetPath(0, Square(0f, 0f, 0.5f));
        polygon.SetPath(1, Square(3f, 0f, 0.5f));

        var copy = EngineObject.Instantiate(original);
        copy.Transform.Position = new Vector3(0f, 20f, 0f);
        polygon.SetPath(1, Square(6f, 0f, 0.5f));
        var copied = copy.GetComponent<PolygonCollider2D>()!;
        KilnEngine.Physics2D.SyncTransforms();

        Assert.Equal(2, copied.PathCount);
        Assert.Equal(Square(3f, 0f, 0.5f), copied.GetPath(1));
        var up = KilnEngine.Physics2D.Raycast(new Vector2(3f, 30f), new Vector2(0f, -1f), 20f);
        Assert.Same(copied, up.Collider);
    }
}
