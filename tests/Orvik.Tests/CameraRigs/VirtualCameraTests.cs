/*
 * Drives virtual cameras through their native slots and checks the results on the managed objects
 * behind the handles. Pipeline components are added inside DuringUpdate, either directly or
 * through OffsetBody, before anything that depends on them is asked for. Tests of the resulting
 * pose add a brain and step frames, which update the virtual cameras and move the real one; the
 * others call the entries themselves and look at the handles they return.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.CameraRigs;

/// <summary>A virtual camera's pipeline, its transitions and its targets, reached through the slots.</summary>
public sealed unsafe class VirtualCameraTests : RigTest
{
    [Fact]
    public void The_pipeline_lives_on_a_hidden_child_with_one_component_per_stage()
    {
        int vcam = VirtualCamera("v", Vector3.Zero);
        // The name of the pipeline's child object comes back under the same handle each time.
        Assert.Equal(New(15, 203), New(15, 203));
        Assert.Equal(0, Get(15, 210, vcam));
        Assert.Equal(0, Part15.CameraRigVirtualCamera_GetStageComponent(vcam, (int)CameraRigStage.Body));
        // Starts at -1 so that the 0 asserted below can only have come from the call.
        int body = 0, abstractOne = -1;
        NativeSide.DuringUpdate(() =>
        {
            body = Get(15, 215, vcam);
            abstractOne = Get(15, 213, vcam);
        });
        Assert.Equal(0, abstractOne);
        var owner = Obj<Transform>(Get(15, 207, vcam));
        Assert.Equal(NativeSide.ReadText(New(15, 203)), owner.SceneObject!.Name);
        Assert.Same(Obj<CameraRigVirtualCamera>(vcam).Transform, owner.Parent);
        // Looking the component up gives the handle that adding it gave, and slot 146 leads from
        // the component back to its camera.
        Assert.Equal(body, Get(15, 212, vcam));
        Assert.Equal(body, Get(15, 210, vcam));
        Assert.Equal(vcam, Get(15, 146, body));

        // A second body takes the stage of the first.
        int third = 0;
        // Slot 214 adds a different kind of body. A stage holds one component, so the lookup for
        // the first kind now gives 0 and the pipeline array holds the new one alone.
        NativeSide.DuringUpdate(() => third = Get(15, 214, vcam));
        Assert.Equal(third, Part15.CameraRigVirtualCamera_GetStageComponent(vcam, (int)CameraRigStage.Body));
        Assert.Equal(0, Get(15, 212, vcam));
        var pipeline = Obj<CameraRigPipelineComponent[]>(Get(15, 208, vcam));
        Assert.Equal([Obj<CameraRigPipelineComponent>(third)], pipeline);
        // Asking for the pipeline owner of what slot 189 has just made must fail as an entry
        // failure, not return 0.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Get(15, 207, New(15, 189))));
    }

    [Fact]
    public void A_camera_that_inherits_takes_over_the_last_ones_place_and_tells_its_listeners()
    {
        var (camera, _) = Brain();
        int first = VirtualCamera("first", new Vector3(3f, 0f, 0f), priority: 20);
        int second = VirtualCamera("second", Vector3.Zero, priority: 10);
        // Its own resting place is (0, 0, -10). The damping of 1 keeps it from jumping there at
        // once, which makes the inherited start visible.
        OffsetBody(second, Target("target", Vector3.Zero), new Vector3(0f, 0f, -10f), 1f);
        var heard = new System.Collections.Generic.List<(ICameraRigCamera Live, ICameraRigCamera? From)>();
        var live = new CameraActivatedEvent();
        live.AddListener((now, before) => heard.Add((now, before)));
        Set(15, 202, second, Rec(new CameraTransitionParams { inheritPosition = true, onCameraLive = live }));
        // The first camera has to be live for a frame before the priorities change, or there would
        // be no place to take over.
        Frame(Frame60);
        Part4.CameraRigCamera_SetPriority(second, 30);
        Frame(Frame60);
        // It starts where the first camera was and damps towards its own place.
        Assert.InRange(camera.Transform.Position.x, 2f, 3f);
        // Only the second camera carries the event, so the first one going live is not heard.
        Assert.Single(heard);
        Assert.Same(Obj<ICameraRigCamera>(second), heard[0].Live);
        Assert.Same(Obj<ICameraRigCamera>(first), heard[0].From);
        // Four seconds at a damping of 1 leave far less than a thousandth of the 3 units to go.
        Frames(240, Frame60);
        Assert.Equal(0f, camera.Transform.Position.x, 3);
        Assert.Equal(-10f, camera.Transform.Position.z, 3);
    }

    [Fact]
    public void The_transition_and_pre_pipeline_slots_leave_new_handles_behind()
    {
        int vcam = VirtualCamera("v", Vector3.Zero);
        int body = 0;
        NativeSide.DuringUpdate(() => body = Get(15, 215, vcam));
        Set(15, 194, vcam, Target("t", Vector3.Zero));
        int given = Rec(new CameraTransitionParams { inheritPosition = true });
        int cell = given;
        // With no camera to come from the answer is 0, yet the cell still gets a new handle. The
        // given record stays in the store for its owner to release.
        Assert.Equal(0, Part15.CameraRigPipelineComponent_OnTransitionFromCamera(body, 0, V(0f, 1f, 0f), 0.1f, &cell));
        Assert.NotEqual(given, cell);
        Assert.True(Bindings.StructStore<CameraTransitionParams>.IsInUse(given));
        int from = VirtualCamera("from", new Vector3(5f, 5f, 5f));
        // No brain runs here, so the outgoing camera's state is worked out by hand before the body
        // reads it.
        Obj<CameraRigVirtualCamera>(from).UpdateCameraState(Vector3.Up, -1f);
        // This call reads the parameters through the handle the last one left in the cell, so
        // inheritPosition must have survived the copy.
        Assert.Equal(1, Part15.CameraRigPipelineComponent_OnTransitionFromCamera(body, from, V(0f, 1f, 0f), 0.1f, &cell));

        int state = Rec(CameraRigState.Default);
        int stateCell = state;
        Part15.CameraRigPipelineComponent_PrePipelineMutateCameraState(body, &stateCell, 0.1f);
        int once = stateCell;
        Part15.CameraRigPipelineComponent_PrePipelineMutateCameraState(body, &stateCell, 0.1f);
        // Each call replaces the handle in the cell, and the one it replaced stays in use.
        Assert.True(once != state && stateCell != once && Bindings.StructStore<CameraRigState>.IsInUse(once));
    }

    [Fact]
    public void A_target_group_is_followed_at_its_members_weighted_centre()
    {
        var (camera, _) = Brain();
        int vcam = VirtualCamera("v", Vector3.Zero);
        // Target 0 leaves the follow target unset, as the group is set below. Without damping,
        // each frame lands exactly on the offset.
        int body = OffsetBody(vcam, 0, new Vector3(0f, 0f, -10f), 0f);
        var group = new SceneObject("group").AddComponent<CameraRigTargetGroup>();
        var left = Obj<Transform>(Target("left", new Vector3(-2f, 0f, 0f)));
        var right = Obj<Transform>(Target("right", new Vector3(4f, 0f, 0f)));
        group.AddMember(left, 1f, 0.5f);
        group.AddMember(right, 2f, 0.5f);
        Set(15, 194, vcam, H(group.Transform));
        // The camera was given only the group's transform; the body finds the group component on
        // that object.
        Assert.Equal(H(group), Get(15, 150, body));
        Assert.Equal(H(group), Get(15, 149, body));
        Frame(Frame60);
        // The weighted centre is (1 * -2 + 2 * 4) / 3 = 2.
        Assert.Equal(new Vector3(2f, 0f, -10f), camera.Transform.Position);
        right.Position = new Vector3(7f, 0f, 0f);
        Frame(Frame60);
        // With the right member at 7 the centre is (-2 + 14) / 3 = 4.
        Assert.Equal(4f, camera.Transform.Position.x, 4);
        Assert.Equal(new Vector3(4f, 0f, 0f), Read<Vector3>(Get(15, 151, body)));
        // The left member is 6 from the centre and has a radius of 0.5, which together reach 6.5.
        Assert.Equal(6.5f, group.Radius, 4);
        // Called on the managed object and not through a slot, so the exception arrives as itself,
        // not as EntryFailedException.
        Assert.Throws<System.ArgumentOutOfRangeException>(() => group.AddMember(left, float.NaN, 0f));
    }
}
