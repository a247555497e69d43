/*
 * Drives animators through integer handles and raw slots, then compares the resulting poses, state
 * records and parameters with values worked out by hand. Most tests start from the Walker helper,
 * which puts an idle, walk and jump controller and an avatar on a character. They then set
 * parameters or start a fade, advance time, and read the bones or the records. A pose is checked
 * after an update or a playback seek, because setting a parameter or calling a play method leaves
 * the change to the next update. The expected numbers rest on the rig's walk moving the hips 2
 * units a second along x in a 1 s loop.
 */
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Animation;

/// <summary>Animators driven through the raw slots of part 14 and read back through the records of part 3.</summary>
public unsafe class AnimatorTests : AnimationTest
{
    static void Update(int animator, float seconds) => Part14.Animator_Update(animator, seconds);
    /// <summary>
    /// Calls the slot through a function pointer, with the layer fixed at 0. The tests use slot 243
    /// for the current state, 244 for the next state and 245 for the running transition; the
    /// returned handle must be read with the record type that fits the slot.
    /// </summary>
    static int StateInfo(int animator, int slot = 243) => ((delegate* unmanaged[Cdecl]<int, int, int>)Slot(14, slot))(animator, 0);
    static bool IsName(int info, string name) => Part3.LightBakingAndAnimatorInfo_IsName(info, Text(name)) == 1;

    (SceneObject Root, Transform Hips, Animator Animator, int Handle) Walker()
    {
        // The controller and the avatar go in through the slots, while the component is added
        // directly, so the returned animator and its handle stand for the same object. No update
        // has run yet when this returns.
        var (root, avatar) = Rig.Character();
        var animator = root.AddComponent<Animator>();
        int a = H(animator);
        Part14.Animator_SetController(a, H(Rig.IdleWalk()));
        Part14.Animator_SetAvatar(a, H(avatar));
        return (root, root.Transform.Find("Hips")!, animator, a);
    }

    /// <summary>
    /// Follows one walk from idle and back. The blend lasts 0.5 s, so the first step of 0.25 s
    /// lands in its middle and the second, of 0.3 s, ends it.
    /// </summary>
    [Fact]
    public void Setting_a_parameter_takes_the_transition_and_the_pose_blends_over_its_duration()
    {
        var (_, hips, _, a) = Walker();
        Update(a, 0.1f);
        int info = StateInfo(a);
        // A state answers to its short name and to its name with the layer in front; the full path
        // hash below is that of the longer form.
        Assert.True(IsName(info, "Idle") && IsName(info, "Base.Idle") && !IsName(info, "Walk"));
        Assert.Equal(1, Part3.LightBakingAndAnimatorInfo_IsTag(info, Text("calm")));
        Assert.Equal(NameHash.Of("Base.Idle"), Part3.LightBakingAndAnimatorInfo_GetFullPathHash(info));

        Part14.Animator_SetBool(a, Text("walking"), 1);
        Update(a, 0.25f);
        Assert.Equal(1, Part14.Animator_IsInTransition(a, 0));
        int transition = StateInfo(a, 245);
        Assert.Equal(1, Part3.LightBakingAndAnimatorInfo_IsUserName(transition, Text("start walking")));
        // 0.25 s of a 0.5 s transition gives 0.5. The unit read next is Fixed, so the duration
        // counts in seconds and not in runs of the state.
        Near(0.5f, Part3.LightBakingAndAnimatorInfo_GetTransitionNormalizedTime(transition));
        Assert.Equal((int)AnimationDurationUnit.Fixed, Part3.LightBakingAndAnimatorInfo_GetDurationUnit(transition));
        Assert.True(IsName(StateInfo(a, 244), "Walk"));
        // Half way: idle holds x at 0, walk has gone 0.25 s at 2 a second: half of 0.5.
        Near(0.25f, hips.LocalPosition.x, 0.01f);
        // The walk has now run 0.25 + 0.3 = 0.55 s, past the end of the blend, so it counts alone:
        // 0.55 s at 2 a second puts the hips at 1.1. The walk's clock therefore starts with the
        // transition and not at its end.
        Update(a, 0.3f);
        Assert.Equal(0, Part14.Animator_IsInTransition(a, 0));
        Assert.True(IsName(StateInfo(a), "Walk"));
        Near(1.1f, hips.LocalPosition.x, 0.01f);

        // The speed parameter multiplies the state's speed; two reads give two handles of equal records.
        Part14.Animator_SetFloat(a, Text("speed"), 0f);
        Update(a, 0.2f);
        Near(1.1f, hips.LocalPosition.x, 0.01f);
        int again = StateInfo(a), twice = StateInfo(a);
        Assert.NotEqual(again, twice);
        Assert.Equal(Get<AnimatorStateInfo>(again), Get<AnimatorStateInfo>(twice));
        Near(0f, Part3.LightBakingAndAnimatorInfo_GetSpeedMultiplier(again));

        Part14.Animator_SetBool(a, Text("walking"), 0);
        // A step of 0.02 s must be enough to make idle current again, so a long blend on the way
        // back would break this check.
        Update(a, 0.02f);
        Assert.True(IsName(StateInfo(a), "Idle"));
    }

    /// <summary>
    /// Nothing but the trigger starts the jump, and nothing but elapsed time ends it.
    /// </summary>
    [Fact]
    public void A_trigger_is_used_once_and_an_exit_time_brings_the_state_back()
    {
        var (_, hips, _, a) = Walker();
        int jump = Part14.Animator_StringToHash(Text("jump"));
        Assert.Equal(NameHash.Of("jump"), jump);
        Part14.Animator_SetTriggerById(a, jump);
        // A pending trigger reads as a bool of 1. The update that takes the transition clears it,
        // which the second read checks; if it stayed set, the jump could start again.
        Assert.Equal(1, Part14.Animator_GetBoolById(a, jump));
        Update(a, 0.5f);
        Assert.True(IsName(StateInfo(a), "Jump"));
        Assert.Equal(0, Part14.Animator_GetBoolById(a, jump));
        // The jump has run the whole 0.5 s step and has lifted the hips by 1.5, so no blend from
        // idle may weaken the pose here.
        Near(1.5f, hips.LocalPosition.y, 0.01f);
        // The two steps bring the jump to 0.9 s and then 1.1 s. No parameter is set in between, so
        // the return to idle comes from the exit time.
        Update(a, 0.4f);
        Update(a, 0.2f);
        Assert.True(IsName(StateInfo(a), "Idle"));
    }

    /// <summary>
    /// The start time is a fraction of the clip in one call and seconds in the other. As the walk
    /// lasts 1 s, 0.25 of a run and 0.25 s are the same place, and the hips stand at twice the
    /// start time in both cases.
    /// </summary>
    [Fact]
    public void Play_and_cross_fade_take_normalised_or_fixed_times_by_name_or_id()
    {
        var (_, hips, _, a) = Walker();
        // Walking, so that the walk state's way back to idle does not hold.
        Part14.Animator_SetBool(a, Text("walking"), 1);
        int walk = NameHash.Of("Walk");
        Part14.Animator_PlayByIdFrom(a, walk, 0, 0.25f);
        // An update of zero seconds applies the requested state and pose without moving time on,
        // so the hips show exactly the start time: 0.25 × 2 = 0.5.
        Update(a, 0f);
        Near(0.5f, hips.LocalPosition.x, 0.01f);
        Part14.Animator_PlayInFixedTimeFrom(a, Text("Walk"), 0, 0.75f);
        Update(a, 0f);
        Near(1.5f, hips.LocalPosition.x, 0.01f);
        // With no start time a state that already plays carries on; another one starts from its beginning.
        Part14.Animator_Play(a, Text("Walk"));
        Update(a, 0f);
        Near(1.5f, hips.LocalPosition.x, 0.01f);
        Assert.Equal(1, Part14.Animator_HasState(a, 0, walk));
        Assert.Equal(0, Part14.Animator_HasState(a, 0, NameHash.Of("Swim")));

        // A fixed-time cross-fade of 0.4 s to idle, 0.2 s in: half idle (0), half walk (1.5 + 0.4).
        Part14.Animator_CrossFadeInFixedTime(a, Text("Idle"), 0.4f);
        // The walk goes on during the fade, from 0.75 s to 0.95 s, which is just short of its loop
        // end. A longer step would wrap it to the start and change the expected 1.9.
        Update(a, 0.2f);
        Near(0.95f, hips.LocalPosition.x, 0.01f);
        Assert.True(Part14.Animator_IsInTransition(a, 0) == 1);
        // A normalised cross-fade counts in runs of the state it leaves (idle: 1 s).
        Part14.Animator_CrossFade(a, Text("Walk"), 0.5f);
        // Half a run of the 1 s idle is a fade of 0.5 s: still running after 0.25 s, over after
        // 0.55 s.
        Update(a, 0.25f);
        Assert.True(Part14.Animator_IsInTransition(a, 0) == 1);
        Update(a, 0.3f);
        Assert.True(Part14.Animator_IsInTransition(a, 0) == 0);

        // A state name the controller lacks, a layer index of 5 and a fade length that is no
        // number are each refused with an exception.
        Assert.Throws<EntryFailedException>(() => Native(() => Part14.Animator_Play(a, Text("Swim"))));
        Assert.Throws<EntryFailedException>(() => Native(() => Part14.Animator_PlayOnLayer(a, Text("Walk"), 5)));
        Assert.Throws<EntryFailedException>(() => Native(() => Part14.Animator_CrossFade(a, Text("Walk"), float.NaN)));
    }

    /// <summary>
    /// Reads the records straight from the struct store, so that their fields can be compared
    /// without a slot for each one.
    /// </summary>
    [Fact]
    public void A_running_cross_fade_reads_as_its_transition_and_next_state_with_new_handles_each_read()
    {
        var (_, _, animator, a) = Walker();
        Update(a, 0.1f);
        int first = Part14.Animator_GetCurrentStateInfo(a, 0), second = Part14.Animator_GetCurrentStateInfo(a, 0);
        Assert.NotEqual(first, second);
        // The handles differ but the records are equal. A layer name behaves otherwise: two reads
        // of the same text give the same handle.
        Assert.Equal(Bindings.StructStore<AnimatorStateInfo>.Get(first), Bindings.StructStore<AnimatorStateInfo>.Get(second));
        Assert.Equal(Part14.Animator_GetLayerName(a, 0), Part14.Animator_GetLayerName(a, 0));

        // Walk at half speed, a fixed cross-fade of 0.4 s by id that starts the walk 0.5 s in; 0.1 s later:
        Part14.Animator_SetBool(a, Text("walking"), 1);
        Part14.Animator_SetFloatById(a, Part14.Animator_StringToHash(Text("speed")), 0.5f);
        Part14.Animator_CrossFadeInFixedTimeByIdFrom(a, Part14.Animator_StringToHash(Text("Walk")), 0.4f, 0, 0.5f);
        Update(a, 0.1f);
        Assert.Equal(1, Part14.Animator_IsInTransition(a, 0));
        var transition = Bindings.StructStore<AnimatorTransitionInfo>.Get(Part14.Animator_GetTransitionInfo(a, 0));
        Assert.True(transition.hasFixedDuration);
        Near(0.4f, transition.duration, 1e-4f);
        // 0.1 s of the 0.4 s fade is 0.25. The speed parameter slows the state and not the fade,
        // or this would read 0.125.
        Near(0.25f, transition.normalizedTime, 1e-3f);
        var next = Bindings.StructStore<AnimatorStateInfo>.Get(Part14.Animator_GetNextStateInfo(a, 0));
        Assert.Equal(NameHash.Of("Walk"), next.shortNameHash);
        // The start offset of 0.5 s plus 0.1 s at half speed gives 0.55 s, which is 0.55 of the 1
        // s clip.
        Near(0.55f, next.normalizedTime, 0.01f);
        Assert.Equal(1, Part14.Animator_GetNextClipInfoCount(a, 0));

        // One second is well past the 0.4 s fade, so the trigger test below starts from a settled
        // walk.
        Update(a, 1f);
        Assert.Equal(0, Part14.Animator_IsInTransition(a, 0));
        // A trigger reset before the update is never used.
        Part14.Animator_SetTrigger(a, Text("jump"));
        Part14.Animator_ResetTriggerById(a, Part14.Animator_StringToHash(Text("jump")));
        Update(a, 0.1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
    }

    /// <summary>
    /// Covers reading and writing parameters by name and by hash, including the calls that must
    /// fail and leave the animator usable.
    /// </summary>
    [Fact]
    public void Parameters_read_back_by_name_and_id_damp_towards_their_target_and_fail_for_wrong_names_or_kinds()
    {
        var (_, _, _, a) = Walker();
        int speed = NameHash.Of("speed");
        Near(1f, Part14.Animator_GetFloatById(a, speed));
        // Fifty steps of 0.02 s make 1 s, ten times the damping time of 0.1 s, so the value should
        // have nearly reached 3 from its start at 1. The upper bound of 3.0001 rules out overshoot
        // beyond rounding.
        for (int i = 0; i < 50; i++)
            Part14.Animator_SetFloatByIdDamped(a, speed, 3f, 0.1f, 0.02f);
        float damped = Part14.Animator_GetFloat(a, Text("speed"));
        Assert.True(damped > 2.9f && damped <= 3.0001f, $"damped to {damped}");
        Assert.Equal(3, Part14.Animator_GetParameterCount(a));
        var parameters = Obj<AnimatorParameter[]>(Part14.Animator_GetParameters(a));
        // Parameters come back in the controller's order and not sorted by name.
        Assert.Equal(["walking", "jump", "speed"], System.Array.ConvertAll(parameters, p => p.Name));
        Assert.Equal(0, Part14.Animator_IsParameterControlledByCurve(a, Text("speed")));

        // An unknown name, an integer written to a float parameter and a value that is no number
        // are all refused.
        Assert.Throws<EntryFailedException>(() => Native(() => Part14.Animator_GetFloat(a, Text("missing"))));
        Assert.Throws<EntryFailedException>(() => Native(() => Part14.Animator_SetInteger(a, Text("speed"), 2)));
        Assert.Throws<EntryFailedException>(() => Native(() => Part14.Animator_SetFloat(a, Text("speed"), float.NaN)));
        // A controller handle in the avatar's place fails before the animator changes.
        Assert.Throws<EntryFailedException>(() => Native(() => Part14.Animator_SetController(a, H(new AnimationAvatar()))));
        // The three parameters belong to the controller that Walker set, so the refused call has
        // left it in place.
        Assert.Equal(3, Part14.Animator_GetParameterCount(a));
        // An animator made by handle alone has no controller, so even a name that is valid
        // elsewhere fails on it.
        int loose = Part14.Animator_New();
        Assert.NotEqual(loose, Part14.Animator_New());
        Assert.Throws<EntryFailedException>(() => Native(() => Part14.Animator_GetFloat(loose, Text("speed"))));
    }

    /// <summary>
    /// Guards against integers being kept as floats. A float has 24 bits of precision, so
    /// 16,777,217 (2^24 + 1) would come back as 16,777,216, and -16,777,219 as -16,777,220.
    /// </summary>
    [Fact]
    public void An_integer_parameter_keeps_all_32_bits_by_name_and_id()
    {
        var (root, _) = Rig.Character();
        var controller = Rig.IdleWalk();
        controller.Parameters.Add(new AnimatorParameter { Name = "count", Kind = AnimatorParameterKind.Int, DefaultInt = 16_777_217 });
        int a = H(root.AddComponent<Animator>());
        Part14.Animator_SetController(a, H(controller));
        int count = NameHash.Of("count");
        // The default has to be read before the write below replaces it; it is compared at the end
        // together with the written value.
        int byDefault = Part14.Animator_GetInteger(a, Text("count"));
        Part14.Animator_SetIntegerById(a, count, -16_777_219);
        int written = Part14.Animator_GetIntegerById(a, count);
        Assert.Equal((16_777_217, -16_777_219), (byDefault, written));
    }

    /// <summary>
    /// Looks at idle, the state the controller starts in, with no fade running: one clip at full
    /// weight.
    /// </summary>
    [Fact]
    public void Clip_infos_name_the_playing_clips_with_their_weights()
    {
        var (_, _, animator, a) = Walker();
        Update(a, 0f);
        Assert.Equal(1, Part14.Animator_GetCurrentClipInfoCount(a, 0));
        var list = new List<AnimatorClipInfo>();
        // The slot fills the caller's list in place, so the list object passed as a handle is the
        // one inspected afterwards.
        Part14.Animator_FillCurrentClipInfo(a, 0, H(list));
        int record = Rec(Assert.Single(list));
        // Compares references: the clip handle has to lead back to the very clip the controller
        // holds, not to an equal copy.
        Assert.Same(animator.Controller!.Layers[0].States[0].Clip, Obj<AnimationClip>(Part3.LightBakingAndAnimatorInfo_GetClip(record)));
        Near(1f, Part3.LightBakingAndAnimatorInfo_GetWeight(record));
        // A default record has no clip, which reads as handle 0.
        Assert.Equal(0, Part3.LightBakingAndAnimatorInfo_GetClip(Rec(new AnimatorClipInfo())));
        Assert.Equal(3, Obj<AnimationClip[]>(Part12.AnimationAsset_GetAnimationClips(H(animator.Controller))).Length);
        Assert.Equal("Base", NativeSide.ReadText(Part14.Animator_GetLayerName(a, 0)));
        Assert.Equal(0, Part14.Animator_GetLayerIndex(a, Text("Base")));
    }

    /// <summary>
    /// The clip moves its root 3 units along z in a 1 s loop. The first update has root motion
    /// switched off and the later ones have it on, so the distance can be told apart.
    /// </summary>
    [Fact]
    public void Root_motion_moves_the_object_only_when_applied()
    {
        var o = new SceneObject("runner");
        var clip = new AnimationClip("run") { WrapMode = WrapMode.Loop };
        // The empty path addresses the animated object itself, and the RootT curve is what makes
        // the animator report root motion below.
        clip.SetCurve("", ClipCurve.AnimatorKind, "RootT.z", Rig.Line(1f, 0f, 3f));
        var controller = new AnimatorController();
        var layer = new ControllerLayer { Name = "Base" };
        layer.States.Add(new ControllerState { Name = "Run", Clip = clip });
        controller.Layers.Add(layer);
        var animator = o.AddComponent<Animator>();
        animator.Controller = controller;
        int a = H(animator);
        Assert.Equal(1, Part14.Animator_GetHasRootMotion(a));
        Update(a, 0.5f);
        Near(0f, o.Transform.Position.z);
        // The movement is still reported while it is not applied: 0.5 s gives 1.5 units, and 1.5 /
        // 0.5 s gives a velocity of 3.
        Near(1.5f, Get<Vector3>(Part14.Animator_GetDeltaPosition(a)).z);
        Near(3f, Get<Vector3>(Part14.Animator_GetVelocity(a)).z);
        Part14.Animator_SetApplyRootMotion(a, 1);
        o.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        // Clip time goes from 0.5 to 0.75 and then to 1.25, past the loop end. The applied
        // distance is 0.75 s × 3 = 2.25; the 1.5 from before the switch is not made up, and a wrap
        // read as a jump back would lose 3 units.
        Update(a, 0.25f);
        Update(a, 0.5f);
        // Along the object's own forward, turned to +x; across the loop's end too.
        Near(2.25f, o.Transform.Position.x, 0.02f);
        Near(0f, o.Transform.Position.z, 0.02f);
    }

    /// <summary>
    /// Both goals are set between updates and take effect in the following one, a step of 0.02 s
    /// with full weight.
    /// </summary>
    [Fact]
    public void Inverse_kinematics_puts_a_hand_on_its_goal_and_look_at_turns_the_head()
    {
        var (root, _, animator, a) = Walker();
        Update(a, 0f);
        Transform hand = animator.GetBoneTransform(HumanoidBone.LeftHand)!;
        var goal = new Vector3(-0.5f, 1.9f, 0.3f);
        int goalHandle = Rec(goal);
        Part14.Animator_SetIkPosition(a, (int)IkGoal.LeftHand, goalHandle);
        Part14.Animator_SetIkPositionWeight(a, (int)IkGoal.LeftHand, 1f);
        Update(a, 0.02f);
        Assert.True(Vector3.Distance(goal, hand.Position) < 0.01f, $"hand at {hand.Position}");
        // The goal record belongs to the caller: solving must leave it as it was.
        Assert.Equal(goal, Get<Vector3>(goalHandle));
        Near(1f, Part14.Animator_GetIkPositionWeight(a, (int)IkGoal.LeftHand));

        Transform head = animator.GetBoneTransform(HumanoidBone.Head)!;
        var target = head.Position + new Vector3(1f, 0f, 1f);
        Part14.Animator_SetLookAtPosition(a, Rec(target));
        Part14.Animator_SetLookAtWeightClamped(a, 1f, 0f, 1f, 0f, 0f);
        Update(a, 0.02f);
        // The direction is measured from where the head is now, since the pose may have moved it
        // after the target was chosen.
        Assert.True(Vector3.Angle(head.Forward, target - head.Position) < 1f, $"head looks along {head.Forward}");
        Assert.Same(head, Obj<Transform>(Part14.Animator_GetBoneTransform(a, (int)HumanoidBone.Head)));
        // A bone the avatar does not map gives handle 0 and no exception, unlike the goal number 9
        // below, which is refused.
        Assert.Equal(0, Part14.Animator_GetBoneTransform(a, (int)HumanoidBone.Jaw));
        Assert.Equal(1, Part14.Animator_GetIsHuman(a));
        Assert.Same(root.Transform, Obj<Transform>(Part14.Animator_GetAvatarRoot(a)));
        Assert.Throws<EntryFailedException>(() => Native(() => Part14.Animator_SetIkPositionWeight(a, 9, 1f)));
    }

    /// <summary>
    /// The match runs from 0 to 0.5 of the 1 s idle run. Halfway through, at 0.25 s, the object has
    /// covered half the way to x = 2; by 0.55 s it has arrived.
    /// </summary>
    [Fact]
    public void Target_matching_brings_a_body_part_to_its_target_by_the_target_time()
    {
        var (root, _, animator, a) = Walker();
        Update(a, 0f);
        // The weights are per axis: x and z follow the target and y is left out, so the target
        // height of 5 must not show. The rotation weight of 0 leaves the turn alone.
        int mask = Rec(new MatchTargetWeightMask { positionWeight = new Vector3(1f, 0f, 1f), rotationWeight = 0f });
        int position = Rec(new Vector3(2f, 5f, 4f)), rotation = Rec(Quaternion.Identity);
        Part14.Animator_MatchTargetUntil(a, position, rotation, (int)HumanoidBodyTarget.Root, mask, 0f, 0.5f);
        // Matching counts as active from the call on, before an update has moved the object.
        Assert.Equal(1, Part14.Animator_GetIsMatchingTarget(a));
        Update(a, 0.25f);
        Near(1f, root.Transform.Position.x, 0.02f);
        Update(a, 0.3f);
        Near(2f, root.Transform.Position.x, 0.01f);
        Near(4f, root.Transform.Position.z, 0.01f);
        // The mask keeps the height.
        Near(0f, root.Transform.Position.y, 0.01f);
        Assert.Equal(0, Part14.Animator_GetIsMatchingTarget(a));
        // The target record passed in is left unchanged by the matching.
        Assert.Equal(new Vector3(2f, 5f, 4f), Get<Vector3>(position));
        _ = animator;
    }

    /// <summary>
    /// Both cases leave the state halfway, at x = 1 and z = 2. With the flag at 1 the object goes
    /// on to the full target (2, 4); with 0 it stays at (1, 2).
    /// </summary>
    [Theory]
    [InlineData(1, 2f, 4f)]
    [InlineData(0, 1f, 2f)]
    public void Leaving_the_state_before_the_target_time_completes_the_match_only_when_asked(int complete, float x, float z)
    {
        var (root, _, _, a) = Walker();
        Update(a, 0f);
        int mask = Rec(new MatchTargetWeightMask { positionWeight = new Vector3(1f, 0f, 1f), rotationWeight = 0f });
        int position = Rec(new Vector3(2f, 5f, 4f)), rotation = Rec(Quaternion.Identity);
        Part14.Animator_MatchTargetUntilCompleting(a, position, rotation, (int)HumanoidBodyTarget.Root, mask, 0f, 0.5f, complete);
        Update(a, 0.25f);
        Near(1f, root.Transform.Position.x, 0.02f);
        // A fade of zero length leaves idle in the next update, while the match window of 0.5 is
        // still open.
        Part14.Animator_CrossFadeInFixedTime(a, Text("Jump"), 0f);
        Update(a, 0.05f);
        Assert.Equal(0, Part14.Animator_GetIsMatchingTarget(a));
        Near(x, root.Transform.Position.x, 0.02f);
        Near(z, root.Transform.Position.z, 0.02f);
        // Once ended, later steps leave the object where the match left it.
        Update(a, 0.3f);
        Near(x, root.Transform.Position.x, 0.02f);
    }

    /// <summary>
    /// Ten steps of 0.1 s are recorded and one moment is then shown again. The walk starts with the
    /// recording, so recorder time and walk time agree.
    /// </summary>
    [Fact]
    public void A_recording_plays_back_the_pose_of_a_recorded_time()
    {
        var (_, hips, _, a) = Walker();
        Animator.StringToHash("unused");
        Part14.Animator_StartRecording(a, 100);
        Assert.Equal((int)AnimatorRecorderMode.Record, Part14.Animator_GetRecorderMode(a));
        Part14.Animator_SetBool(a, Text("walking"), 1);
        // The zero-length fade makes the walk count alone from the first step; a blend with idle
        // would lower the expected position.
        Part14.Animator_CrossFadeInFixedTime(a, Text("Walk"), 0f);
        for (int i = 0; i < 10; i++)
            Update(a, 0.1f);
        Part14.Animator_StopRecording(a);
        // The first frame is recorded after the first step, so the recording spans 0.1 s to 1 s
        // and not 0 to 1 s.
        Near(0.1f, Part14.Animator_GetRecorderStartTime(a));
        Near(1f, Part14.Animator_GetRecorderStopTime(a));
        Part14.Animator_StartPlayback(a);
        // Setting the time poses the bones at once, with no update: 0.5 s of walking at 2 a second
        // is 1.
        Part14.Animator_SetPlaybackTime(a, 0.5f);
        Near(1f, hips.LocalPosition.x, 0.01f);
        // Playback holds the pose: an update does not move it.
        Update(a, 0.3f);
        Near(1f, hips.LocalPosition.x, 0.01f);
        Part14.Animator_StopPlayback(a);
        Assert.Equal((int)AnimatorRecorderMode.Offline, Part14.Animator_GetRecorderMode(a));
        Assert.Throws<EntryFailedException>(() => Native(() => Part14.Animator_StartRecording(a, -1)));
    }

    /// <summary>
    /// The listener sits on the animator's own object, and the event names its method and carries
    /// the number it receives.
    /// </summary>
    [Fact]
    public void Events_of_the_playing_state_reach_the_method_they_name_with_the_number_it_takes_once_a_run()
    {
        var (root, _, animator, a) = Walker();
        var listener = root.AddComponent<StepListener>();
        var walk = animator.Controller!.Layers[0].States[1].Clip!;
        // Times in the clip at 0.5 s, so the runs pass it at 0.5, 1.5 and 2.5 s. Stopping at 2.6 s
        // keeps the third one clear of rounding.
        walk.AddEvent(new AnimationEvent { Time = 0.5f, FunctionName = "OnStep", FloatParameter = 0.8f });
        Part14.Animator_SetBool(a, Text("walking"), 1);
        Part14.Animator_CrossFadeInFixedTime(a, Text("Walk"), 0f);
        for (int i = 0; i < 26; i++)
            Update(a, 0.1f);
        // 2.6 s of a 1 s loop: the half-way event three times.
        Assert.Equal([0.8f, 0.8f, 0.8f], listener.Steps);
        Part14.Animator_SetFireEvents(a, 0);
        // Another second passes 3.5 s, where a fourth event would come; the count of 3 shows that
        // the switch holds it back.
        Update(a, 1f);
        Assert.Equal(3, listener.Steps.Count);
    }

    /// <summary>
    /// Uses whole engine frames in place of direct updates, because the culling is checked on that
    /// path. A frame lasts 0.02 s.
    /// </summary>
    [Fact]
    public void An_animator_culled_completely_stands_still_while_no_renderer_of_it_is_seen()
    {
        var (root, hips, animator, a) = Walker();
        // The cube gives the animator a renderer to be culled by; its parent is the hips, so it
        // belongs to this character.
        Primitives.Create(PrimitiveShape.Cube).Transform.SetParent(hips, false);
        Part14.Animator_SetBool(a, Text("walking"), 1);
        Part14.Animator_CrossFadeInFixedTime(a, Text("Walk"), 0f);
        Part14.Animator_SetCullingMode(a, (int)AnimatorCullingMode.CullCompletely);
        Frames(10);
        // No camera draws here, so the cube is never seen.
        Near(0f, hips.LocalPosition.x);
        Part14.Animator_SetCullingMode(a, (int)AnimatorCullingMode.AlwaysAnimate);
        Frames(10);
        // Ten frames are 0.2 s, enough for 0.4 at 2 a second; the bound of 0.3 leaves room for the
        // first frame.
        Assert.True(hips.LocalPosition.x > 0.3f, $"hips at {hips.LocalPosition.x}");
        _ = (root, animator);
    }

    /// <summary>
    /// A copied animator must find the bones below its own root. If it kept the bindings of its
    /// source, moving the copy would move the original's hips, which are checked to stay at 0.
    /// </summary>
    [Fact]
    public void A_copy_of_an_animated_character_plays_on_its_own_bones()
    {
        var (root, _, animator, _) = Walker();
        animator.SetBool("walking", true);
        var legacy = root.AddComponent<AnimationComponent>();
        legacy.AddClip(Rig.SlideX("lean", 0f, 0f, "Hips/Spine", WrapMode.Loop), "lean");
        var copy = EngineObject.Instantiate(root);
        Transform copiedHips = copy.Transform.Find("Hips")!;
        var copiedAnimator = copy.GetComponent<Animator>()!;
        // The clip component comes along with its clip, and the copied animator is bound without a
        // controller being set on it again.
        Assert.Equal(1, copy.GetComponent<AnimationComponent>()!.ClipCount);
        Assert.True(copiedAnimator.HasBoundPlayables);
        copiedAnimator.SetBool("walking", true);
        copiedAnimator.CrossFadeInFixedTime("Walk", 0f);
        copiedAnimator.Update(0.25f);
        Near(0.5f, copiedHips.LocalPosition.x, 0.01f);
        Near(0f, root.Transform.Find("Hips")!.LocalPosition.x);
        Assert.Same(copiedHips, copiedAnimator.GetBoneTransform(HumanoidBone.Hips));
    }

    /// <summary>
    /// Four clips stand at the corners of a unit square, and the two parameters pick a point in it.
    /// At (0.25, 0) the rest clip counts 0.75 and the right one 0.25, so x is 0.75 × 0 + 0.25 × 10
    /// = 2.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 1f, 10f, 10f)]
    [InlineData(0.5f, 0f, 5f, 0f)]
    [InlineData(0.5f, 0.5f, 5f, 5f)]
    [InlineData(0.25f, 0f, 2.5f, 0f)]
    // Far beyond a corner its clip plays alone.
    [InlineData(5f, -3f, 10f, 0f)]
    public void A_blend_over_the_plane_mixes_the_clips_around_its_two_parameters(float across, float up, float x, float y)
    {
        // Makes a clip that holds one position from start to end. The result then depends on the
        // blend weights alone and not on the time at which it is read.
        AnimationClip Hold(string name, float hx, float hy)
        {
            var clip = new AnimationClip(name) { WrapMode = WrapMode.Loop };
            clip.SetCurve("Body", ClipCurve.TransformKind, "localPosition.x", Rig.Line(1f, hx, hx));
            clip.SetCurve("Body", ClipCurve.TransformKind, "localPosition.y", Rig.Line(1f, hy, hy));
            return clip;
        }
        var controller = new AnimatorController { Name = "steering" };
        controller.Parameters.Add(new AnimatorParameter { Name = "across", Kind = AnimatorParameterKind.Float });
        controller.Parameters.Add(new AnimatorParameter { Name = "up", Kind = AnimatorParameterKind.Float });
        var steer = new ControllerState { Name = "Steer", BlendParameter = "across", BlendParameterY = "up" };
        steer.Blend.Add((Hold("rest", 0f, 0f), 0f, 0f));
        steer.Blend.Add((Hold("right", 10f, 0f), 1f, 0f));
        steer.Blend.Add((Hold("up", 0f, 10f), 0f, 1f));
        steer.Blend.Add((Hold("both", 10f, 10f), 1f, 1f));
        var layer = new ControllerLayer { Name = "Base" };
        layer.States.Add(steer);
        controller.Layers.Add(layer);
        controller.Seal();
        var root = new SceneObject("steered");
        // The name has to match the curve path used in the clips, or they would find no child to
        // move.
        var body = new SceneObject("Body");
        body.Transform.SetParent(root.Transform, false);
        var animator = root.AddComponent<Animator>();
        int a = H(animator);
        Part14.Animator_SetController(a, H(controller));

        Part14.Animator_SetFloat(a, Text("across"), across);
        Part14.Animator_SetFloat(a, Text("up"), up);
        Update(a, 0.1f);

        Near(x, body.Transform.LocalPosition.x, 0.01f);
        Near(y, body.Transform.LocalPosition.y, 0.01f);
    }

    /// <summary>
    /// The fault is found when the controller is sealed, before an animator uses it, and the
    /// message has to name the missing parameter.
    /// </summary>
    [Fact]
    public void A_plane_blend_by_a_parameter_the_controller_lacks_is_refused()
    {
        var controller = new AnimatorController { Name = "broken" };
        controller.Parameters.Add(new AnimatorParameter { Name = "across", Kind = AnimatorParameterKind.Float });
        var steer = new ControllerState { Name = "Steer", BlendParameter = "across", BlendParameterY = "missing" };
        steer.Blend.Add((Rig.SlideX("a", 0f, 0f), 0f, 0f));
        var layer = new ControllerLayer { Name = "Base" };
        layer.States.Add(steer);
        controller.Layers.Add(layer);
        var failure = Assert.Throws<System.InvalidOperationException>(controller.Seal);
        Assert.Contains("missing", failure.Message);
    }
}
