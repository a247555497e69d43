/*
 * Tests clips in two ways: sampled straight onto an object at a given time, and played by the clip
 * animation component over engine frames of 0.02 s. Tests reach the code through handles and
 * slots, then compare transforms, weights and state flags with values worked out from
 * straight-line curves. Animation events also go out to a native callback, which this class
 * replaces with its own method that stores what arrives in a static list.
 */
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Animation;

/// <summary>Clips sampled onto objects and played by the clip animation component, driven through the raw slots of parts 12, 13 and 14.</summary>
public unsafe class ClipPlaybackTests : AnimationTest
{
    /// <summary>
    /// Static because the unmanaged callback has no instance to write to. xUnit makes a new
    /// instance per test, so the constructor empties the list to keep out messages from an earlier
    /// test.
    /// </summary>
    static readonly List<(string Name, string Text)> Received = [];

    public ClipPlaybackTests()
    {
        Received.Clear();
        NativeSide.Export("MessageReceiveFromComponent", (nint)(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, void>)&Receive);
    }

    /// <summary>
    /// Callable from native code by pointer and not from C#. The texts are read up to their
    /// terminating zero and copied into managed strings, so the list does not depend on the
    /// caller's memory.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Receive(byte* name, int nameLength, byte* text, int textLength) =>
        Received.Add((Marshal.PtrToStringUTF8((nint)name)!, Marshal.PtrToStringUTF8((nint)text)!));

    static void Sample(int clip, int target, float time) => Part13.AnimationClip_SampleAnimation(clip, target, time);

    /// <summary>
    /// The curves run over 1 s in straight lines, so at 0.5 s a value is midway between its ends: x
    /// from 0 to 4 gives 2, the angle from 0 to 90 gives 45, the scale from 1 to 3 gives 2.
    /// </summary>
    [Fact]
    public void Sampling_a_clip_moves_positions_rotations_scales_and_number_properties_of_the_object_and_its_children()
    {
        var root = new SceneObject("root");
        var arm = new SceneObject("arm");
        arm.Transform.SetParent(root.Transform, false);
        var light = arm.AddComponent<Light>();
        var clip = Rig.SlideX("wave", 0f, 4f);
        clip.SetCurve("arm", ClipCurve.TransformKind, "localEulerAngles.y", Rig.Line(1f, 0f, 90f));
        clip.SetCurve("arm", ClipCurve.TransformKind, "localScale.z", Rig.Line(1f, 1f, 3f));
        // Outside the transform, a curve is addressed by component type name and property name.
        clip.SetCurve("arm", nameof(Light), nameof(Light.Intensity), Rig.Line(1f, 0f, 2f));
        int c = H(clip), r = H(root);

        Sample(c, r, 0.5f);
        Near(2f, root.Transform.LocalPosition.x);
        Near(45f, arm.Transform.LocalEulerAngles.y, 0.05f);
        Near(2f, arm.Transform.LocalScale.z);
        Near(1f, light.Intensity);
        // Past the end a clip holds its last values.
        Sample(c, r, 7f);
        Near(4f, root.Transform.LocalPosition.x);
        Near(1f, Part13.AnimationClip_GetLength(c));
        Assert.Equal(0, Part13.AnimationClip_GetEmpty(c));
        Assert.Equal(1, Part13.AnimationClip_GetHasRootCurves(c));

        Part13.AnimationClip_ClearCurves(c);
        Assert.Equal(1, Part13.AnimationClip_GetEmpty(c));
        Assert.Throws<EntryFailedException>(() => Native(() => Sample(c, r, float.NaN)));
        // A component handle is not taken in place of the object it sits on.
        Assert.Throws<EntryFailedException>(() => Native(() => Sample(c, H(light), 0f)));
        Assert.Throws<EntryFailedException>(() => Native(() => Part13.AnimationClip_SetFrameRate(c, -5f)));
    }

    [Fact]
    public void Events_are_kept_in_time_order_as_copies_and_reach_the_native_side_through_the_relay()
    {
        var clip = Rig.SlideX("step", 0f, 1f, wrap: WrapMode.Loop);
        int c = H(clip);
        var late = new AnimationEvent { Time = 0.75f, FunctionName = "OnAnimationEvent", StringParameter = "right foot" };
        var early = new AnimationEvent { Time = 0.25f, FunctionName = "OnAnimationEvent", StringParameter = "left foot" };
        // The later event is added first, so the order read back below comes from the times and
        // not from the calls.
        Part13.AnimationClip_AddEvent(c, H(late));
        Part13.AnimationClip_AddEvent(c, H(early));
        // Changing the source after the call must not show in the clip, which the texts compared
        // below confirm.
        late.StringParameter = "changed afterwards";
        var events = Obj<AnimationEvent[]>(Part13.AnimationClip_GetEvents(c));
        Assert.Equal(["left foot", "right foot"], System.Array.ConvertAll(events, e => e.StringParameter));
        // A damaged array leaves the events as they were.
        Assert.Throws<EntryFailedException>(() => Native(() => Part13.AnimationClip_SetEvents(c, H(new AnimationEvent?[] { early, null }))));
        Assert.Equal(2, clip.Events.Length);

        var walker = new SceneObject("walker");
        int animation = H(walker.AddComponent<AnimationComponent>());
        // The relay sits on the object that plays the clip and turns its events into the messages
        // collected here.
        Part9.EventManager_AddAnimationEventRelayTo(H(walker));
        Part14.AnimationComponent_AddClip(animation, c, Text("step"));
        Assert.Equal(1, Part14.AnimationComponent_PlayNamed(animation, Text("step")));
        // 1.5 s of a looping 1 s clip: left, right, left.
        Frames(75);
        // Takes the text after the first bar and keeps its last comma-separated field, which is
        // the event's string. The event times 0.25, 0.75 and 1.25 s fall within the 1.5 s played.
        Assert.Equal(["left foot", "right foot", "left foot"], Received.ConvertAll(r => r.Text[(r.Text.IndexOf('|') + 1)..].Split(',')[^1]));
        Assert.All(Received, r => Assert.Equal("onanimationevent", r.Name));
    }

    /// <summary>
    /// 25 frames are 0.5 s, half of the 1 s slide. After 55 frames, 1.1 s, the clip is over: the
    /// object stays at the end value and the component no longer counts as playing.
    /// </summary>
    [Fact]
    public void Play_moves_the_object_each_frame_and_a_clip_played_once_stops_at_its_end()
    {
        int loose = Part14.AnimationComponent_New();
        Assert.NotEqual(loose, Part14.AnimationComponent_New());
        Assert.Equal(0, Part14.AnimationComponent_GetClipCount(loose));
        var o = new SceneObject("mover");
        var animation = o.AddComponent<AnimationComponent>();
        int a = H(animation);
        Part14.AnimationComponent_AddClip(a, H(Rig.SlideX("slide", 0f, 1f)), Text("slide"));
        Assert.Equal(1, Part14.AnimationComponent_GetClipCount(a));
        Assert.Equal(1, Part14.AnimationComponent_PlayNamed(a, Text("slide")));
        Frames(25);
        Near(0.5f, o.Transform.Position.x, 0.03f);
        Assert.Equal(1, Part14.AnimationComponent_IsPlayingNamed(a, Text("slide")));
        Frames(30);
        Near(1f, o.Transform.Position.x);
        Assert.Equal(0, Part14.AnimationComponent_GetIsPlaying(a));
        // A name it does not hold plays nothing; a state handle lets time be set by hand and sampled.
        Assert.Equal(0, Part14.AnimationComponent_PlayNamed(a, Text("nothing")));
        // An unknown name is answered differently by the two calls: play returns 0, while a
        // cross-fade throws.
        Assert.Throws<EntryFailedException>(() => Native(() => Part14.AnimationComponent_CrossFade(a, Text("nothing"))));
    }

    /// <summary>
    /// Both clips hold a constant position, so the object's x shows the weights directly.
    /// </summary>
    [Fact]
    public void A_cross_fade_blends_the_two_clips_by_weight_until_the_new_one_counts_alone()
    {
        var o = new SceneObject("fader");
        var animation = o.AddComponent<AnimationComponent>();
        int a = H(animation);
        animation.AddClip(Rig.SlideX("left", -1f, -1f, wrap: WrapMode.Loop), "left");
        animation.AddClip(Rig.SlideX("right", 3f, 3f, wrap: WrapMode.Loop), "right");
        animation.Play("left");
        Frames(2);
        Near(-1f, o.Transform.Position.x);
        Part14.AnimationComponent_CrossFadeOver(a, Text("right"), 1f);
        Frames(25);
        // Half way through the fade both count half: -1 and 3 meet at 1.
        Near(1f, o.Transform.Position.x, 0.1f);
        Frames(30);
        Near(3f, o.Transform.Position.x);
        Assert.Equal(0, Part14.AnimationComponent_IsPlayingNamed(a, Text("left")));

        // Blend adds a state at a weight without stopping the others; weights under one leave the rest pose in.
        Part14.AnimationComponent_BlendTowardsOver(a, Text("left"), 1f, 0f);
        Frames(1);
        Near(1f, o.Transform.Position.x, 0.01f);
        Assert.Throws<EntryFailedException>(() => Native(() => Part14.AnimationComponent_CrossFadeOver(a, Text("right"), -1f)));
    }

    /// <summary>
    /// One divided by 1e-40 exceeds the largest float and becomes infinite. On a paused frame the
    /// elapsed time is 0, and zero times infinity is no number, which would spoil the weight.
    /// </summary>
    [Fact]
    public void A_fade_too_short_for_its_rate_to_be_finite_waits_through_paused_frames_and_ends_on_the_first_that_moves()
    {
        var o = new SceneObject("fader");
        var animation = o.AddComponent<AnimationComponent>();
        int a = H(animation);
        animation.AddClip(Rig.SlideX("right", 3f, 3f, wrap: WrapMode.Loop), "right");
        int state = H(animation["right"]!);

        Part14.AnimationComponent_BlendTowardsOver(a, Text("right"), 1f, 1e-40f);
        Part9.Time_SetTimeScale(0f);
        Frames(2);
        // Two frames without elapsed time must leave the weight at exactly 0; the first frame that
        // moves takes it to exactly 1.
        Assert.Equal(0f, Part12.AnimationState_GetWeight(state));
        Part9.Time_SetTimeScale(1f);
        Frames(1);

        Assert.Equal(1f, Part12.AnimationState_GetWeight(state));
        Near(3f, o.Transform.Position.x);
        Assert.DoesNotContain(Logged, line => line.Kind == LogKind.Exception);
    }

    /// <summary>
    /// The first clip ends after 1 s. At 0.5 s the object is still on it, at 1.1 s it is on the
    /// second, and 1.2 s later the second has ended too.
    /// </summary>
    [Fact]
    public void A_queued_clip_starts_when_the_one_before_ends_and_goes_when_it_ends()
    {
        var o = new SceneObject("queue");
        var animation = o.AddComponent<AnimationComponent>();
        int a = H(animation);
        animation.AddClip(Rig.SlideX("first", 0f, 1f), "first");
        animation.AddClip(Rig.SlideX("second", 10f, 11f), "second");
        animation.Play("first");
        int queued = Part14.AnimationComponent_PlayQueued(a, Text("second"));
        // Keeps the state object itself, so that its enabled flag can still be read after the
        // queued entry has gone.
        var state = Obj<AnimationState>(queued);
        Assert.Equal(0, Part12.AnimationState_GetEnabled(queued));
        Frames(25);
        Assert.True(o.Transform.Position.x < 1f);
        Frames(30);
        Assert.Equal(1, Part12.AnimationState_GetEnabled(queued));
        Assert.True(o.Transform.Position.x >= 10f, $"at {o.Transform.Position.x}");
        Frames(60);
        Near(11f, o.Transform.Position.x);
        Assert.False(state.Enabled);
        // The queued state leaves no extra clip behind: the count is that of the two added by
        // name.
        Assert.Equal(2, animation.ClipCount);
    }

    /// <summary>
    /// The states are enabled, weighted and timed by hand, and a sample then applies them without
    /// moving time on. The same component is sampled with a mask, then with an additive layer, then
    /// after refused writes.
    /// </summary>
    [Fact]
    public void A_state_set_through_its_slots_is_sampled_with_its_layer_speed_mixing_transforms_and_additive_mode()
    {
        var o = new SceneObject("layers");
        var child = new SceneObject("child");
        child.Transform.SetParent(o.Transform, false);
        var animation = o.AddComponent<AnimationComponent>();
        var clip = Rig.SlideX("both", 0f, 2f);
        clip.SetCurve("child", ClipCurve.TransformKind, "localPosition.y", Rig.Line(1f, 0f, 2f));
        animation.AddClip(clip, "both");
        animation.AddClip(Rig.SlideX("push", 0f, 1f), "push");
        int both = H(animation["both"]!), push = H(animation["push"]!);
        Part12.AnimationState_SetEnabled(both, 1);
        Part12.AnimationState_SetWeight(both, 1f);
        Part12.AnimationState_SetNormalizedTime(both, 0.5f);
        Near(0.5f, Part12.AnimationState_GetTime(both));
        // Only the child follows the state now.
        Part12.AnimationState_AddMixingTransformRecursive(both, H(child.Transform), 0);
        Part14.AnimationComponent_Sample(H(animation));
        Near(0f, o.Transform.LocalPosition.x);
        Near(1f, child.Transform.LocalPosition.y);
        // Takes the restriction away, so the root follows the clip again and stands at 1 before
        // the additive part is counted.
        Part12.AnimationState_RemoveMixingTransform(both, H(child.Transform));
        // An additive state on a higher layer adds its change since its first frame.
        Part12.AnimationState_SetEnabled(push, 1);
        Part12.AnimationState_SetWeight(push, 1f);
        Part12.AnimationState_SetLayer(push, int.MaxValue);
        Part12.AnimationState_SetBlendMode(push, (int)AnimationBlendMode.Additive);
        Part12.AnimationState_SetTime(push, 0.25f);
        Part14.AnimationComponent_Sample(H(animation));
        // The base state gives 1 at 0.5 s and the additive one 0.25 at 0.25 s, together 1.25. The
        // highest possible layer number must not upset the order.
        Near(1.25f, o.Transform.LocalPosition.x);
        // The transform was already removed above, so a second removal fails.
        Assert.Throws<EntryFailedException>(() => Native(() => Part12.AnimationState_RemoveMixingTransform(both, H(child.Transform))));
        Assert.Throws<EntryFailedException>(() => Native(() => Part12.AnimationState_SetSpeed(both, float.NaN)));
        // A weight that is no number is refused, and the pose stays what the states give.
        Assert.Throws<EntryFailedException>(() => Native(() => Part12.AnimationState_SetWeight(both, float.NaN)));
        Assert.Throws<EntryFailedException>(() => Native(() => Part12.AnimationState_SetWeight(push, float.PositiveInfinity)));
        Part14.AnimationComponent_Sample(H(animation));
        Near(1.25f, o.Transform.LocalPosition.x);
    }

    /// <summary>
    /// The camera stands at the origin and the object 5 units in front of it. The two sets of
    /// bounds are kept on opposite sides of the view, which shows which one the culling kind in
    /// force goes by.
    /// </summary>
    [Fact]
    public void Culled_by_bounds_a_clip_plays_only_while_a_camera_sees_the_clips_or_the_components_local_bounds()
    {
        new SceneObject("camera").AddComponent<Camera>();
        var root = new SceneObject("root");
        root.Transform.Position = new Vector3(0f, 0f, 5f);
        var arm = new SceneObject("arm");
        arm.Transform.SetParent(root.Transform, false);
        var clip = new AnimationClip("swing") { WrapMode = WrapMode.Loop };
        clip.SetCurve("arm", ClipCurve.TransformKind, "localPosition.x", Rig.Line(1f, 0f, 4f));
        var player = root.AddComponent<AnimationComponent>();
        player.AddClip(clip, "swing");
        int c = H(clip), p = H(player);
        void ClipBounds(float z) => Part13.AnimationClip_SetLocalBounds(c, Rec(new Bounds(new Vector3(0f, 0f, z), Vector3.One)));
        void OwnBounds(float z) => Part14.AnimationComponent_SetLocalBounds(p, Rec(new Bounds(new Vector3(0f, 0f, z), Vector3.One)));
        void Culling(AnimationCullingKind kind) => Part14.AnimationComponent_SetCullingKind(p, (int)kind);
        // Measures how far the arm goes in five frames: 0.1 s at 4 a second is about 0.4 when
        // playing and exactly 0 when culled. The absolute value also covers a step that wraps at
        // the loop end.
        float Moved()
        {
            float before = arm.Transform.LocalPosition.x;
            Frames(5);
            return System.MathF.Abs(arm.Transform.LocalPosition.x - before);
        }

        ClipBounds(0f);
        OwnBounds(-20f);
        Culling(AnimationCullingKind.BasedOnClipBounds);
        player.Play("swing");
        Assert.True(Moved() > 0.1f, "the clip's bounds are in view");
        // Twenty units back from the object is behind the camera.
        ClipBounds(-20f);
        // Bounds are relative to the object, so a centre at -20 lies at 5 - 20 = -15 in the world.
        Assert.Equal(0f, Moved());
        Culling(AnimationCullingKind.BasedOnLocalBounds);
        // The component's own bounds are still at -20 from the start, so changing the kind alone
        // does not set the clip going.
        Assert.Equal(0f, Moved());
        OwnBounds(0f);
        Assert.True(Moved() > 0.1f, "the component's own bounds are in view");
    }
}
