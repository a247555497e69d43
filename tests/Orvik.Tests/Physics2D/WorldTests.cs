/*
 * Lets bodies fall, collide, sleep and cross triggers in the 2D world, casts rays through it, and
 * checks the outcome through the engine's own classes. Ground places box colliders, Crate places
 * moving bodies, and Steps advances the simulation. Resting heights are checked as ranges, because
 * shapes keep a thin skin between them. Tests about pushes, triggers and drifting switch gravity
 * off so that the given speed is the only motion.
 */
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

    /// <summary>
    /// For a mass of 2, an impulse of 5 changes the speed by 5 / 2 = 2.5 at once, while a force of
    /// 5 acts for one step and gives 2.5 · Step.
    /// </summary>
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
        // A push acts in the step it was given for, and not again.
        Steps(2);
        Assert.Equal(speed, crate.LinearVelocity.x, 3);
    }

    [Fact]
    public void A_ray_hits_the_nearest_collider_with_its_point_normal_and_fraction()
    {
        // The farther box is made first, so order of creation cannot pass for nearness. The near
        // one covers x from 1.5 to 2.5: from x = -1 the ray travels 2.5 units, which is 0.25 of
        // its length of 10.
        Ground(new Vector2(5f, 0f), new Vector2(2f, 2f));
        BoxCollider2D near = Ground(new Vector2(2f, 0f), new Vector2(1f, 1f));

        RayHit2D hit = KilnEngine.Physics2D.Raycast(new Vector2(-1f, 0.2f), new Vector2(1f, 0f), 10f);

        Assert.Same(near, hit.Collider);
        Assert.Equal(1.5f, hit.point.x, 4);
        Assert.Equal(0.2f, hit.point.y, 4);
        Assert.Equal(new Vector2(-1f, 0f), hit.normal);
        Assert.Equal(2.5f, hit.distance, 4);
        Assert.Equal(0.25f, hit.fraction, 4);

        // No length is given here, and the ray passes through both boxes; the hits come back
        // nearest first.
        RayHit2D[] all = KilnEngine.Physics2D.RaycastAll(new Vector2(-1f, 0.2f), new Vector2(1f, 0f));
        Assert.Equal(2, all.Length);
        Assert.True(all[0].distance < all[1].distance);
    }

    /// <summary>
    /// Records what it hears in order. Solid hits are logged too, so a trigger that also collided
    /// would spoil the expected list.
    /// </summary>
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
        // The zone covers x from -1 to 1 and the crate is 0.25 wide each way, so it enters at x =
        // -1.25 and leaves at 1.25, well before the 3 checked below.
        RigidBody2D crate = Crate(new Vector2(-3f, 0f), new Vector2(0.5f, 0.5f));
        crate.LinearVelocity = new Vector2(5f, 0f);

        Steps(100);

        Assert.Equal(["enter crate", "exit crate"], watcher.Heard);
        Assert.True(crate.Transform.Position.x > 3f, "a trigger pushes nothing away");
    }

    // Both shapes carry the skin: a crate comes to rest about two skins above the ground.
    [Theory]
    [InlineData(0.01f, 0.5f, 0.53f)]
    [InlineData(0.1f, 0.66f, 0.71f)]
    public void Colliders_made_after_the_contact_offset_changes_rest_that_far_apart(float offset, float low, float high)
    {
        // Set before Ground and Crate, because a collider takes the offset it is made with. At 0.1
        // the crate's centre rests near 0.5 + 2 · 0.1 = 0.7.
        KilnEngine.Physics2D.DefaultContactOffset = offset;
        Ground(new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        RigidBody2D crate = Crate(new Vector2(0f, 1f), new Vector2(1f, 1f));

        Steps(100);

        Assert.InRange(crate.Transform.Position.y, low, high);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(5f, false)]
    public void A_bouncy_crate_meeting_the_ground_slower_than_the_bounce_threshold_does_not_bounce(float threshold, bool bounces)
    {
        KilnEngine.Physics2D.BounceThreshold = threshold;
        BoxCollider2D ground = Ground(new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        ground.SharedMaterial = new PhysicsMaterial2D { Bounciness = 1f };
        // Dropped from half a unit, it meets the ground at about 3 units a second.
        RigidBody2D crate = Crate(new Vector2(0f, 1f), new Vector2(1f, 1f));

        float highest = 0f;
        // The drop starts at y = 1, above the 0.7 that counts as a bounce, so the fall is stepped
        // through before the highest point is recorded. Recording from the start would make every
        // row look like a bounce.
        Steps(20);
        for (int i = 0; i < 40; i++)
        {
            Steps(1);
            highest = System.MathF.Max(highest, crate.Transform.Position.y);
        }

        Assert.Equal(bounces, highest > 0.7f);
    }

    /// <summary>
    /// 100 steps last less than 3 seconds and 200 last longer, so the second and third rows differ
    /// only in whether the time to sleep has run out.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 100, true)]
    [InlineData(3f, 100, false)]
    [InlineData(3f, 200, true)]
    public void A_resting_crate_sleeps_once_it_has_been_still_for_the_time_to_sleep(float timeToSleep, int steps, bool asleep)
    {
        KilnEngine.Physics2D.TimeToSleep = timeToSleep;
        Ground(new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        RigidBody2D crate = Crate(new Vector2(0f, 0.5f), new Vector2(1f, 1f));

        Steps(steps);

        Assert.Equal(asleep, crate.IsSleeping);
    }

    [Fact]
    public void A_drifting_body_sleeps_and_stops_when_its_speed_is_below_the_sleep_tolerance()
    {
        KilnEngine.Physics2D.Gravity = default;
        RigidBody2D slow = Crate(default, new Vector2(1f, 1f), name: "slow");
        RigidBody2D fast = Crate(new Vector2(0f, 5f), new Vector2(1f, 1f), name: "fast");
        slow.LinearVelocity = new Vector2(1f, 0f);
        fast.LinearVelocity = new Vector2(3f, 0f);
        // The tolerance lies between the two speeds, 1 and 3. The slow body still drifts about
        // half a unit, the time it must stay under the tolerance, before sleep sets its velocity
        // to zero.
        KilnEngine.Physics2D.LinearSleepTolerance = 2f;

        Steps(40);

        Assert.True(slow.IsSleeping);
        Assert.Equal(default, slow.LinearVelocity);
        Assert.InRange(slow.Transform.Position.x, 0.45f, 0.55f);
        Assert.False(fast.IsSleeping);
    }

    [Fact]
    public void A_collider_moved_or_turned_on_its_body_is_found_where_it_now_stands()
    {
        KilnEngine.Physics2D.Gravity = default;
        var body = new SceneObject("body");
        body.AddComponent<RigidBody2D>();
        var part = new SceneObject("part");
        part.Transform.Parent = body.Transform;
        var box = part.AddComponent<BoxCollider2D>();
        // This step puts the collider into the world at its first place, so the changes below move
        // an existing shape instead of only shaping a new one.
        Steps(1);

        part.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        part.Transform.LocalRotation = Quaternion.Euler(0f, 0f, 45f);
        Steps(1);

        RayHit2D hit = KilnEngine.Physics2D.Raycast(new Vector2(3f, 5f), new Vector2(0f, -1f), 10f);
        Assert.Same(box, hit.Collider);
        // Turned by 45 degrees, its top corner stands half a diagonal above its centre.
        Assert.Equal(System.MathF.Sqrt(0.5f), hit.point.y, 2);
    }

    [Fact]
    public void A_contact_filter_leaves_out_a_layer()
    {
        Ground(new Vector2(2f, 0f), new Vector2(1f, 1f), layer: 8);
        BoxCollider2D far = Ground(new Vector2(4f, 0f), new Vector2(1f, 1f), layer: 0);
        var filter = new ContactFilter2D();
        // The mask has all bits but the eighth set, so the ray passes the nearer box on layer 8
        // and reports the one on layer 0.
        filter.SetLayerMask(new LayerMask { value = ~(1 << 8) });
        var hits = new RayHit2D[4];

        int count = KilnEngine.Physics2D.Raycast(default, new Vector2(1f, 0f), filter, hits);

        Assert.Equal(1, count);
        Assert.Same(far, hits[0].Collider);
    }
}
