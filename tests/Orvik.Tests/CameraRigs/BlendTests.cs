/*
 * Steps a brain through timed blends and compares the real camera with weights worked out by hand.
 * Most tests make one camera live, raise another's priority with SetPriority and run frames of 0.1
 * s; HalfWayFromAToB packs that up to the middle of a one-second blend. Others drive blend
 * settings, override layers and blend objects through their slots, where handle 0 stands for none.
 * Positions are mostly chosen so that one coordinate gives the weight directly.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.CameraRigs;

/// <summary>Blends between virtual cameras: the styles' curves, custom rules, blends cut short, overrides and the blend object.</summary>
public sealed unsafe class BlendTests : RigTest
{
    static void SetPriority(int camera, int priority) => Part4.CameraRigCamera_SetPriority(camera, priority);

    // A at x 0 with a 30 degree lens, B at x 10 with a 70 degree one; B goes live and the blend runs half of its one second.
    (Camera Camera, int Brain, int A, int B) HalfWayFromAToB(CameraBlendStyle style, AnimationCurve? custom = null)
    {
        // The brain's default blend carries the style; a custom curve needs a blend record of its
        // own, which gets the curve before the brain is given the record.
        var (camera, brain) = Brain(style, 1f);
        if (custom is not null)
        {
            var blend = Rec(new CameraBlend { style = style, time = 1f });
            Set(5, 11, blend, H(custom));
            Set(14, 1244, brain, blend);
        }
        int a = VirtualCamera("a", new Vector3(0f, 0f, 0f), priority: 20, fov: 30f);
        int b = VirtualCamera("b", new Vector3(10f, 0f, 0f), priority: 10, fov: 70f);
        // A must be live for a frame before B's priority rises, or there would be no outgoing
        // camera to blend from.
        Frame(0.1f);
        SetPriority(b, 30);
        Frames(5, 0.1f);
        return (camera, brain, a, b);
    }

    /// <summary>
    /// EaseIn has weight 0.25 half way, for example: x is 10 * 0.25 = 2.5 and the field of view is
    /// 30 + 40 * 0.25 = 40.
    /// </summary>
    [Theory]
    [InlineData(CameraBlendStyle.Cut, 1f)]
    [InlineData(CameraBlendStyle.EaseInOut, 0.5f)]
    [InlineData(CameraBlendStyle.EaseIn, 0.25f)]
    [InlineData(CameraBlendStyle.EaseOut, 0.75f)]
    [InlineData(CameraBlendStyle.HardIn, 0.125f)]
    [InlineData(CameraBlendStyle.HardOut, 0.875f)]
    [InlineData(CameraBlendStyle.Linear, 0.5f)]
    [InlineData(CameraBlendStyle.Custom, 0.3f)]
    public void Half_way_through_a_blend_pose_and_lens_stand_at_the_styles_weight(CameraBlendStyle style, float weight)
    {
        // The curve ends at 0.6, so it gives 0.3 half way, which tells it from Linear's 0.5. It
        // also shows that the finished blend lands on B even though the curve never reaches 1.
        var custom = style == CameraBlendStyle.Custom ? AnimationCurve.Linear(0f, 0f, 1f, 0.6f) : null;
        var (camera, brain, _, b) = HalfWayFromAToB(style, custom);
        Assert.Equal(10f * weight, camera.Transform.Position.x, 3);
        Assert.Equal(30f + 40f * weight, camera.FieldOfView, 2);
        // A cut leaves no running blend to report, while the incoming camera counts as the live
        // one from the start in either case.
        Assert.Equal(style != CameraBlendStyle.Cut ? 1 : 0, Get(14, 1227, brain));
        Assert.Equal(b, Get(14, 1226, brain));
        // The blend ends on B exactly.
        Frames(6, 0.1f);
        Assert.Equal(10f, camera.Transform.Position.x, 4);
        Assert.Equal(0, Get(14, 1227, brain));
    }

    [Fact]
    public void The_running_blend_reads_as_one_object_and_setting_none_ends_it()
    {
        var (camera, brain, a, b) = HalfWayFromAToB(CameraBlendStyle.Linear);
        // Two reads give the same handle, so the native side can compare blends by handle while
        // one runs.
        int blend = Get(14, 1228, brain);
        Assert.Equal(blend, Get(14, 1228, brain));
        Assert.Equal(a, Get(11, 20, blend));
        Assert.Equal(b, Get(11, 22, blend));
        // The outgoing camera still takes part in the blend, although the dominant-only question
        // below, asked with 1, rejects it.
        Assert.Equal(1, Part14.CameraRigBrain_IsLiveInBlend(brain, a));
        // Half way, B is the dominant side of the blend.
        Assert.Equal(1, Part14.CameraRigBrain_IsLive(brain, b, 1));
        Assert.Equal(0, Part14.CameraRigBrain_IsLive(brain, a, 1));
        // Handle 0 drops the blend at once, and the next frame shows B's full pose instead of the
        // 6 that a sixth linear step would give.
        Set(14, 1229, brain, 0);
        Assert.Equal(0, Get(14, 1228, brain));
        Frame(0.1f);
        Assert.Equal(10f, camera.Transform.Position.x, 4);
        Assert.Equal(0, Part14.CameraRigBrain_IsLiveInBlend(brain, a));
    }

    [Fact]
    public void A_blend_cut_short_starts_the_next_one_where_it_had_got_to()
    {
        var (camera, brain, a, _) = HalfWayFromAToB(CameraBlendStyle.Linear);
        Assert.Equal(5f, camera.Transform.Position.x, 3);
        // Back to A: the new blend starts from the half-way picture, so the camera does not jump.
        SetPriority(a, 40);
        // The step is tiny so that the new blend's weight is still almost 0, and a jump at its
        // start would show as a change in x.
        Frame(0.0001f);
        Assert.Equal(5f, camera.Transform.Position.x, 2);
        // The bounds are the two extremes: a source frozen at 5 would give 2.5, and one that had
        // already reached B at 10 would give 5.
        Frames(5, 0.1f);
        // Half way from the middle picture (itself moving on to B) back to A.
        Assert.InRange(camera.Transform.Position.x, 2.5f, 5f);
        Frames(10, 0.1f);
        Assert.Equal(0f, camera.Transform.Position.x, 3);
        Assert.Equal(a, Get(14, 1226, brain));
    }

    [Fact]
    public void Custom_rules_pick_the_blend_by_name_with_the_exact_pair_first()
    {
        var settings = Obj<CameraRigBlendSettings>(New(13, 984));
        int any = New(13, 985);
        // The wildcard name comes back as one shared string handle, and rules match it as literal
        // text.
        Assert.Equal("**ANY CAMERA**", NativeSide.ReadText(any));
        Assert.Equal(any, New(13, 985));
        CameraRigCustomBlend Rule(string from, string to, CameraBlendStyle style) => new() { from = from, to = to, blend = new CameraBlend { style = style, time = 1f } };
        // The fallback differs in style from each rule below, so a result of HardIn can only mean
        // that no rule matched.
        int fallback = Rec(new CameraBlend { style = CameraBlendStyle.HardIn, time = 3f });
        CameraBlendStyle Lookup(string from, string to) =>
            Read<CameraBlend>(Part13.CameraRigBlendSettings_GetBlendForVirtualCameras(H(settings), NativeSide.StringNew(from), NativeSide.StringNew(to), fallback)).style;

        Assert.Equal(CameraBlendStyle.HardIn, Lookup("a", "b"));
        // The loosest rule stands first and the exact pair last, so a search that took the first
        // match would answer EaseOut to all four lookups.
        settings.customBlends =
        [
            Rule("**ANY CAMERA**", "**ANY CAMERA**", CameraBlendStyle.EaseOut),
            Rule("a", "**ANY CAMERA**", CameraBlendStyle.EaseIn),
            Rule("**ANY CAMERA**", "b", CameraBlendStyle.Linear),
            Rule("a", "b", CameraBlendStyle.Cut),
        ];
        Assert.Equal(CameraBlendStyle.Cut, Lookup("a", "b"));
        Assert.Equal(CameraBlendStyle.Linear, Lookup("c", "b"));
        Assert.Equal(CameraBlendStyle.EaseIn, Lookup("a", "c"));
        Assert.Equal(CameraBlendStyle.EaseOut, Lookup("c", "d"));
        // The lookup must leave the caller's fallback record as it was.
        Assert.Equal(3f, Read<CameraBlend>(fallback).time);

        // The brain asks them: a to b cuts though its default blends slowly.
        var (camera, brain) = Brain(CameraBlendStyle.Linear, 10f);
        // The brain looks rules up by the cameras' names, so the names given to VirtualCamera
        // below have to match the rules.
        Set(14, 1246, brain, H(settings));
        Assert.Equal(H(settings), Get(14, 1245, brain));
        VirtualCamera("a", Vector3.Zero, priority: 20);
        int b = VirtualCamera("b", new Vector3(10f, 0f, 0f), priority: 10);
        Frame(0.1f);
        SetPriority(b, 30);
        Frame(0.1f);
        // The default ten-second blend would have reached only x 0.1 after this one frame of 0.1
        // s.
        Assert.Equal(10f, camera.Transform.Position.x, 4);
    }

    [Fact]
    public void An_override_lays_a_blend_over_the_priorities_until_it_is_released()
    {
        var (camera, brain) = Brain();
        int a = VirtualCamera("a", Vector3.Zero, priority: 20);
        int c = VirtualCamera("c", new Vector3(0f, 8f, 0f), priority: 0);
        Frame(0.1f);
        int id = 0;
        // An id of -1 asks for a new layer, and the returned id is needed to change or release it.
        // From-camera 0 leaves the priorities' camera as the start, so weight 0.5 towards c at y 8
        // gives y 4.
        NativeSide.DuringUpdate(() => id = Part14.CameraRigBrain_SetCameraOverride(brain, -1, 0, c, 0.5f, -1f));
        Frame(0.1f);
        Assert.Equal(4f, camera.Transform.Position.y, 3);
        Assert.Equal(1, Get(14, 1227, brain));
        // c has the lowest priority, so only the override can make it the live camera.
        Assert.Equal(c, Get(14, 1226, brain));

        // The blend without the top layer is the priorities' camera alone; handle 0 at the address gets a new blend.
        int cell = 0;
        Part14.CameraRigBrain_ComputeCurrentBlend(brain, &cell, 1);
        Assert.NotEqual(0, cell);
        Assert.Equal(a, Get(11, 22, cell));
        int same = cell;
        // A cell that already holds a blend keeps its handle and has the contents refilled, here
        // with c as the incoming camera.
        Part14.CameraRigBrain_ComputeCurrentBlend(brain, &cell, 0);
        Assert.Equal(same, cell);
        Assert.Equal(c, Get(11, 22, cell));
        Assert.Equal(0.5f, GetF(11, 15, cell), 4);

        // Passing the known id changes that layer in place and returns the same id instead of
        // stacking a second one.
        Assert.Equal(id, Part14.CameraRigBrain_SetCameraOverride(brain, id, 0, c, 1f, -1f));
        Frame(0.1f);
        Assert.Equal(8f, camera.Transform.Position.y, 3);
        Assert.Equal(1, Part14.CameraRigBrain_IsLive(brain, c, 1));
        Part14.CameraRigBrain_ReleaseCameraOverride(brain, id);
        Frame(0.1f);
        // Released, the layer is gone within one frame, and A's pose returns because the
        // priorities beneath were never changed.
        Assert.Equal(0f, camera.Transform.Position.y, 3);
        Assert.Equal(0, Part14.CameraRigBrain_IsLive(brain, c, 0));
    }

    [Fact]
    public void A_blend_made_by_the_native_side_weighs_and_blends_its_two_cameras()
    {
        int a = VirtualCamera("a", Vector3.Zero, fov: 20f);
        int b = VirtualCamera("b", new Vector3(0f, 0f, 4f), fov: 60f);
        int curve = H(AnimationCurve.Linear(0f, 0f, 1f, 1f));
        // With a duration of 2 and 0.5 already elapsed, the linear curve gives weight 0.25: z is 4
        // * 0.25 = 1 and the field of view is 20 + 40 * 0.25 = 30.
        int blend = Part11.CameraRigBlend_New(a, b, curve, 2f, 0.5f);
        Assert.NotEqual(blend, Part11.CameraRigBlend_New(a, b, curve, 2f, 0.5f));
        NativeSide.DuringUpdate(() => Part11.CameraRigBlend_UpdateCameraState(blend, V(0f, 1f, 0f), -1f));
        Assert.Equal(0.25f, GetF(11, 15, blend), 4);
        Assert.Equal(1, Get(11, 16, blend));
        Assert.Equal(0, Get(11, 17, blend));
        Assert.Equal("b 25% from a", NativeSide.ReadText(Get(11, 18, blend)));
        var state = Read<CameraRigState>(Get(11, 19, blend));
        Assert.Equal(1f, state.rawPosition.z, 4);
        Assert.Equal(30f, state.lens.fieldOfView, 3);
        // Each read of the state yields a new handle, unlike the brain's running blend, which
        // keeps one.
        int first = Get(11, 19, blend);
        Assert.NotEqual(first, Get(11, 19, blend));
        Assert.Equal(1, Part11.CameraRigBlend_Uses(blend, b));

        // Once the elapsed time equals the duration, the blend reports itself complete and its
        // weight is exactly 1.
        SetF(11, 27, blend, 2f);
        Assert.Equal(1, Get(11, 17, blend));
        Assert.Equal(1f, GetF(11, 15, blend));

        // A camera slot takes only a camera; none is allowed and reads back as 0.
        int text = NativeSide.StringNew("text");
        // The text handle is valid but of the wrong kind. The entry must fail before it stores
        // anything, so the old camera is still there afterwards.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Set(11, 21, blend, text)));
        Assert.Equal(a, Get(11, 20, blend));
        Set(11, 21, blend, 0);
        Assert.Equal(0, Get(11, 20, blend));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Set(11, 25, blend, text)));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part11.CameraRigBlend_New(a, b, text, 1f, 0f)));
    }

    /// <summary>
    /// The cameras stand on opposite sides of the target, facing it. A straight blend passes
    /// through the centre at distance 0, while the two round hints keep the radius of 10.
    /// </summary>
    [Theory]
    [InlineData(CameraBlendHint.None, 0f)]
    [InlineData(CameraBlendHint.SphericalPosition, 10f)]
    [InlineData(CameraBlendHint.CylindricalPosition, 10f)]
    public void Cameras_round_a_point_blend_through_it_or_round_it_by_their_hint(CameraBlendHint hint, float distance)
    {
        var (camera, _) = Brain(CameraBlendStyle.Linear, 1f);
        int target = Target("centre", Vector3.Zero);
        int a = VirtualCamera("a", new Vector3(-10f, 0f, 0f), priority: 20);
        int b = VirtualCamera("b", new Vector3(10f, 0f, 0f), priority: 10);
        Obj<CameraRigVirtualCamera>(a).Transform.Rotation = Quaternion.Euler(0f, 90f, 0f);
        Obj<CameraRigVirtualCamera>(b).Transform.Rotation = Quaternion.Euler(0f, -90f, 0f);
        foreach (int v in new[] { a, b })
        {
            Set(15, 196, v, target);
            Set(15, 202, v, Rec(new CameraTransitionParams { blendHint = hint }));
        }
        Frame(0.1f);
        SetPriority(b, 30);
        Frames(5, 0.1f);
        // The facing check below runs only for the round paths, because at the centre there is no
        // direction towards the point.
        Assert.Equal(distance, camera.Transform.Position.Magnitude, 2);
        // Half way round it still looks at the point.
        if (distance > 0f)
            Assert.Equal(1f, Vector3.Dot(camera.Transform.Forward, -camera.Transform.Position.Normalized), 3);
    }
}

