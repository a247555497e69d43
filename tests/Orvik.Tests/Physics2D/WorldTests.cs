using System.Collections.Generic;
using KilnEngine;
using Xunit;

namespace Orvik.Tests.Physics2D;

public class WorldTests : Physics2DTest
{
    [Fact]
    public void A_body_falls_onto_a_box_and_rests_on_it()
    {
        Ground(new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        RigidBody2D crate = Crate(new Vector2(0f, 3f), new Vector2(1f, 1f));

        Steps(25);
        Assert.True(crate.Transform.Position.y < 2.9f, "the crate falls under gravity");
        Steps(150);

        // The crate's bottom rests on the ground's top (y = 0), within the simulation's skin.
        Assert.InRange(crate.Transform.Position.y, 0.45f, 0.56f);
        Assert.InRange(crate.LinearVelocity.Magnitude, 0f, 0.05f);
        Assert.True(crate.IsTouchingLayers());
    }

    [Theory]
    [InlineData(ForceMode2D.Impulse, 2.5f)]
    [InlineData(ForceMode2D.Force, 2.5f * Step)]
    public void A_push_changes_velocity_by_its_mode(ForceMode2D mode, float speed)
    {
        KilnEngine.Physics2D.Gravity = default;
        RigidBody2D crate = Crate(default, new Vector2(1f, 1f));
        crate.Mass = 2f;

        crate.AddForce(new Vector2(5f, 0f), mode);
        Steps(1);

        Assert.Equal(speed, crate.LinearVelocity.x, 3);
        Assert.Equal(0f, crate.LinearVelocity.y, 3);
    }

    [Fact]
    public void A_ray_hits_the_nearest_collider_with_its_point_normal_and_fraction()
    {
        Ground(new Vector2(5f, 0f), new Vector2(2f, 2f));
        BoxCollider2D near = Ground(new Vector2(2f, 0f), new Vector2(1f, 1f));

        RayHit2D hit = KilnEngine.Physics2D.Raycast(new Vector2(-1f, 0.2f), new Vector2(1f, 0f), 10f);

        Assert.Same(near, hit.Collider);
        Assert.Equal(1.5f, hit.point.x, 4);
        Assert.Equal(0.2f, hit.point.y, 4);
        Assert.Equal(new Vector2(-1f, 0f), hit.normal);
        Assert.Equal(2.5f, hit.distance, 4);
        Assert.Equal(0.25f, hit.fraction, 4);

        RayHit2D[] all = KilnEngine.Physics2D.RaycastAll(new Vector2(-1f, 0.2f), new Vector2(1f, 0f));
        Assert.Equal(2, all.Length);
        Assert.True(all[0].distance < all[1].distance);
    }

    sealed class Watcher : ScriptComponent, ITrigger2DHandler, ICollision2DHandler
    {
        public readonly List<string> Heard = [];
        public void OnTriggerEnter2D(Collider2D other) => Heard.Add("enter " + other.Name);
        public void OnTriggerExit2D(Collider2D other) => Heard.Add("exit " + other.Name);
        public void OnCollisionEnter2D(Collision2D collision) => Heard.Add("hit " + collision.Collider!.Name);
    }

    [Fact]
    public void A_trigger_reports_enter_and_exit_once_each()
    {
        KilnEngine.Physics2D.Gravity = default;
        BoxCollider2D zone = Ground(default, new Vector2(2f, 2f));
        zone.IsTrigger = true;
        var watcher = zone.SceneObject!.AddComponent<Watcher>();
        RigidBody2D crate = Crate(new Vector2(-3f, 0f), new Vector2(0.5f, 0.5f));
        crate.LinearVelocity = new Vector2(5f, 0f);

        Steps(100);

        Assert.Equal(["enter crate", "exit crate"], watcher.Heard);
        Assert.True(crate.Transform.Position.x > 3f, "a trigger pushes nothing away");
    }

    [Fact]
    public void A_contact_filter_leaves_out_a_layer()
    {
        Ground(new Vector2(2f, 0f), new Vector2(1f, 1f), layer: 8);
        BoxCollider2D far = Ground(new Vector2(4f, 0f), new Vector2(1f, 1f), layer: 0);
        var filter = new ContactFilter2D();
        filter.SetLayerMask(new LayerMask { value = ~(1 << 8) });
        var hits = new RayHit2D[4];

        int count = KilnEngine.Physics2D.Raycast(default, new Vector2(1f, 0f), filter, hits);

        Assert.Equal(1, count);
        Assert.Same(far, hits[0].Collider);
    }
}
