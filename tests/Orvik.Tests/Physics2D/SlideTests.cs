using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Physics2D;

/// <summary>Slide movement through slot 935: what its angles, anchor and selected collider do to where a body ends.</summary>
public unsafe class SlideTests : Physics2DEntryTest
{
    /// <summary>Slides the body through its slot and reads the results record back.</summary>
    static SlideResults2D Slide(RigidBody2D body, Vector2 velocity, float seconds, SlideMovement2D movement)
    {
        int results = 0;
        NativeSide.DuringUpdate(() => results = Part13.RigidBody2D_Slide(
            Bindings.ObjectStore.Store(body), Bindings.StructStore<Vector2>.Store(velocity), seconds, Bindings.StructStore<SlideMovement2D>.Store(movement)));
        return Bindings.StructStore<SlideResults2D>.Get(results);
    }

    static SlideMovement2D Movement(float slideAngle = 90f, float slipAngle = 90f, Vector2 gravity = default, Vector2 anchor = default) => new()
    {
        maxIterations = 8,
        surfaceSlideAngle = slideAngle,
        gravitySlipAngle = slipAngle,
        surfaceUp = new Vector2(0f, 1f),
        surfaceAnchor = anchor,
        gravity = gravity,
    };

    /// <summary>Flat ground to x = 0, then a slope rising at 30 degrees.</summary>
    static void Ramp() => Edge(new Vector2(-10f, 0f), new Vector2(0f, 0f), new Vector2(10f, 5.7735f));

    static void Edge(params Vector2[] points)
    {
        var ground = new SceneObject("ground");
        ground.AddComponent<EdgeCollider2D>().Points = points;
    }

    /// <summary>A kinematic body with a unit box, its centre at <paramref name="at"/>: slides move it, steps do not.</summary>
    static RigidBody2D Walker(Vector2 at)
    {
        RigidBody2D body = Crate(at, new Vector2(1f, 1f), name: "walker");
        body.BodyType = RigidBody2DKind.Kinematic;
        return body;
    }

    [Theory]
    [InlineData(45f, true)]
    [InlineData(20f, false)]
    public void A_slope_within_the_surface_slide_angle_is_walked_up_and_a_steeper_one_stops_the_body(float slideAngle, bool climbs)
    {
        Ramp();
        RigidBody2D walker = Walker(new Vector2(-2f, 0.52f));

        SlideResults2D results = Slide(walker, new Vector2(5f, 0f), 1f, Movement(slideAngle));

        Assert.Equal(climbs, results.position.y > 1f);
        Assert.Equal(climbs, results.surfaceHit.Collider is not null);
        if (!climbs)
        {
            // Stopped at the foot of the slope, where its corner meets it.
            Assert.InRange(results.position.x, -0.6f, -0.4f);
            Assert.Equal(0.52f, results.position.y, 2);
        }
        Assert.Equal(results.position, (Vector2)walker.Position);
    }

    [Fact]
    public void A_body_come_to_rest_on_the_ground_slides_along_it_and_is_stopped_by_a_wall()
    {
        Ground(new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        Ground(new Vector2(3f, 1f), new Vector2(1f, 2f));
        RigidBody2D crate = Crate(new Vector2(0f, 0.6f), new Vector2(1f, 1f));
        // Settled by the simulation: its box now lies within the ground's skin.
        Steps(50);

        SlideResults2D along = Slide(crate, new Vector2(1f, 0f), 1f, Movement(gravity: new Vector2(0f, -9.81f)));
        Assert.Equal(1f, along.position.x, 2);
        SlideResults2D into = Slide(crate, new Vector2(5f, 0f), 1f, Movement(gravity: new Vector2(0f, -9.81f)));
        Assert.InRange(into.position.x, 1.95f, 2f);
        Assert.Equal("ground", into.slideHit.Collider?.Name);
    }

    [Theory]
    [InlineData(45f, false)]
    [InlineData(20f, true)]
    public void Gravity_makes_a_body_slip_down_a_slope_only_when_it_is_steeper_than_the_gravity_slip_angle(float slipAngle, bool slips)
    {
        Ramp();
        // Just above the slope, its lower right corner nearest to it.
        RigidBody2D walker = Walker(new Vector2(4f, 3.16f));

        SlideResults2D results = Slide(walker, default, 0.2f, Movement(slipAngle: slipAngle, gravity: new Vector2(0f, -50f)));

        if (slips)
            Assert.True(results.position.x < 3.8f, $"Ended at {results.position.x}, not down the slope.");
        else
            Assert.Equal(4f, results.position.x, 3);
        // Either way it comes down onto the slope.
        Assert.InRange(results.position.y, slips ? 1.5f : 3.05f, 3.14f);
    }

    [Theory]
    // Anchor, upward speed, the height the body ends at: on the step below within the anchor's reach, else level.
    [InlineData(0f, 0f, 0.51f)]
    [InlineData(-0.5f, 0f, 0.21f)]
    [InlineData(-0.1f, 0f, 0.51f)]
    [InlineData(-0.5f, 0.001f, 0.512f)]
    public void The_surface_anchor_keeps_a_body_that_is_not_rising_on_the_ground_down_a_step_within_its_reach(float anchor, float rising, float height)
    {
        Edge(new Vector2(-10f, 0f), new Vector2(0f, 0f), new Vector2(0f, -0.3f), new Vector2(10f, -0.3f));
        RigidBody2D walker = Walker(new Vector2(-0.8f, 0.51f));

        SlideResults2D results = Slide(walker, new Vector2(2f, rising), 1f, Movement(anchor: new Vector2(0f, anchor)));

        Assert.Equal(1.2f, results.position.x, 3);
        Assert.Equal(height, results.position.y, 1);
    }

    [Fact]
    public void A_selected_collider_is_the_only_one_the_body_slides_by_and_must_be_its_own()
    {
        // A bar across the way at head height only.
        var bar = new SceneObject("bar");
        bar.Transform.Position = new Vector3(3f, 2f, 0f);
        bar.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 1f);
        RigidBody2D walker = Walker(default);
        var head = new SceneObject("head");
        head.Transform.SetParent(walker.Transform, false);
        head.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        head.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        Collider2D feet = walker.SceneObject!.GetComponent<BoxCollider2D>()!;

        SlideMovement2D movement = Movement();
        // Its head stops short of the bar.
        Assert.InRange(Slide(walker, new Vector2(5f, 0f), 1f, movement).position.x, 2.2f, 2.25f);

        walker.Position = default;
        movement.selectedCollider = feet;
        Assert.Equal(5f, Slide(walker, new Vector2(5f, 0f), 1f, movement).position.x, 3);

        movement.selectedCollider = bar.GetComponent<BoxCollider2D>();
        var failure = Assert.Throws<EntryFailedException>(() => Slide(walker, new Vector2(5f, 0f), 1f, movement));
        Assert.Contains("does not move with", failure.Message);
    }

    [Theory]
    [InlineData(float.NaN, 90f, 0f, 5f, 1f)]
    [InlineData(45f, float.PositiveInfinity, 0f, 5f, 1f)]
    [InlineData(45f, 90f, float.NaN, 5f, 1f)]
    // A motion that grows past the largest number over its time.
    [InlineData(45f, 90f, 0f, 3e38f, 10f)]
    [InlineData(45f, 90f, 0f, 5f, 1e38f)]
    public void A_slide_whose_angles_anchor_or_motion_are_not_numbers_fails_and_leaves_the_body_where_it_was(float slideAngle, float slipAngle, float anchorY, float speed, float seconds)
    {
        Ramp();
        RigidBody2D walker = Walker(new Vector2(-2f, 0.52f));
        SlideMovement2D movement = Movement(slideAngle, slipAngle, anchor: new Vector2(0f, anchorY));

        var failure = Assert.Throws<EntryFailedException>(() => Slide(walker, new Vector2(speed, 0f), seconds, movement));

        Assert.Contains("finite", failure.Message);
        Assert.Equal(new Vector2(-2f, 0.52f), (Vector2)walker.Position);
    }
}
