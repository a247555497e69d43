/*
 * Advances every layer by one time step, then mixes the layers into the pose and sums the root
 * motion. Step drives it: AdvanceLayer may take a transition, moves state times and raises clip
 * events; Evaluate then reads the before and after times left in each LayerRun, so it has to come
 * second. The motion ends in deltaPosition and deltaRotation, which the velocities report and
 * ApplyBuiltinRootMotion adds to the object. State times run on unwrapped over many loops;
 * wrapping happens per clip, because events and root motion need to know how many runs were
 * crossed.
 */
using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class Animator
{
    /// <summary>
    /// Motion of the last evaluated step in the object's own frame, weighted by clip; Evaluate
    /// starts it from zero again.
    /// </summary>
    Vector3 deltaPosition;
    Quaternion deltaRotation = Quaternion.Identity;
    /// <summary>
    /// Seconds as given to Step, before the speed multiplier. Until a step has run it is zero, and
    /// both velocities then report zero instead of dividing by it.
    /// </summary>
    float lastStep;

    public Vector3 DeltaPosition => deltaPosition;
    public Quaternion DeltaRotation => deltaRotation;
    public Vector3 Velocity => lastStep > 0f ? deltaPosition / lastStep : Vector3.Zero;

    /// <summary>Radians a second about each axis over the last step.</summary>
    public Vector3 AngularVelocity
    {
        get
        {
            if (lastStep <= 0f)
                return Vector3.Zero;
            Vector3 e = deltaRotation.EulerAnglesNear;
            // From degrees over the step to radians a second: 9 degrees in 0.1 seconds gives about
            // 1.57.
            return e * (MathF.PI / 180f / lastStep);
        }
    }

    public Vector3 RootPosition
    {
        get => RequireSceneObject().Transform.Position;
        set => RequireSceneObject().Transform.Position = value;
    }

    public Quaternion RootRotation
    {
        get => RequireSceneObject().Transform.Rotation;
        set => RequireSceneObject().Transform.Rotation = value;
    }

    /// <summary>Moves the object by the last step's root motion, as applying root motion would have.</summary>
    public void ApplyBuiltinRootMotion()
    {
        Transform t = RequireSceneObject().Transform;
        // The move is turned by the rotation held before this step's turn, since it was measured
        // in that frame.
        t.SetPositionAndRotation(t.Position + t.Rotation * deltaPosition, t.Rotation * deltaRotation);
    }

    /// <summary>
    /// The early returns leave state times and the last deltas as they were.
    /// </summary>
    internal void Step(float seconds)
    {
        if (SceneObject is null || controller is null || layers.Length == 0)
            return;
        if (recorderMode == AnimatorRecorderMode.Playback)
            return;
        if (cullingMode == AnimatorCullingMode.CullCompletely && Culled())
            return;
        // Speed scales the time the layers see but not lastStep, so at speed 2 a step of 0.1 plays
        // 0.2 seconds and the velocity comes out doubled.
        float dt = seconds * speed;
        lastStep = seconds;
        for (int i = 0; i < layers.Length; i++)
            AdvanceLayer(layers[i], dt);
        // Culled this way, the layers still advance, raise events and sum root motion, but neither
        // the bones nor the object are moved.
        bool writePose = !(cullingMode == AnimatorCullingMode.CullUpdateTransforms && Culled());
        Evaluate(writePose, collectMotion: true);
        if (applyRootMotion && writePose)
            ApplyBuiltinRootMotion();
        if (recorderMode == AnimatorRecorderMode.Record)
            RecordFrame(seconds);
    }

    void AdvanceLayer(LayerRun run, float dt)
    {
        var states = run.Setup.States;
        // Looked for before time moves, so a transition taken now already gets this whole step. A
        // running transition is not interrupted from here.
        if (run.Next < 0)
            TryTransition(run, dt);
        // Read only after TryTransition, which may have jumped to another state.
        ControllerState current = states[run.Current];
        run.CurrentBefore = run.CurrentTime;
        run.CurrentTime += dt * StateSpeed(current);
        if (run.Next >= 0)
        {
            ControllerState next = states[run.Next];
            run.NextBefore = run.NextTime;
            run.NextTime += dt * StateSpeed(next);
            // The absolute value lets a transition progress when time plays backwards too.
            run.Elapsed += MathF.Abs(dt);
            if (fireEvents)
            {
                // On the step that completes the transition, progress is 1, so the state being
                // left has no weight and raises nothing.
                RaiseEvents(current, run.CurrentBefore, run.CurrentTime, 1f - Progress(run));
                RaiseEvents(next, run.NextBefore, run.NextTime, Progress(run));
            }
            if (run.Elapsed >= run.Duration)
            {
                run.Current = run.Next;
                run.CurrentTime = run.NextTime;
                // The before time is handed over as well, so Evaluate still sees the interval this
                // step covered and its root motion is kept.
                run.CurrentBefore = run.NextBefore;
                run.Next = -1;
                run.Transition = null;
            }
        }
        else if (fireEvents)
            RaiseEvents(current, run.CurrentBefore, run.CurrentTime, 1f);
    }

    static float Progress(LayerRun run) => run.Next < 0 ? 0f : run.Duration <= 0f ? 1f : Math.Clamp(run.Elapsed / run.Duration, 0f, 1f);

    void TryTransition(LayerRun run, float dt)
    {
        ControllerState current = run.Setup.States[run.Current];
        float length = StateLength(current);
        // The first transition that holds wins, so list order is priority, and those from any
        // state come before the current state's own.
        foreach (ControllerTransition t in run.Setup.AnyStateTransitions)
        {
            // A transition from any state does not start the state it is already in again.
            if (t.DestinationIndex != run.Current && Holds(t, run, length, dt))
            {
                Take(run, t, length, fromAny: true);
                return;
            }
        }
        foreach (ControllerTransition t in current.Transitions)
        {
            if (Holds(t, run, length, dt))
            {
                Take(run, t, length, fromAny: false);
                return;
            }
        }
    }

    /// <summary>
    /// Every condition must pass; with none, only the exit time decides. A state without length
    /// counts as having reached it.
    /// </summary>
    bool Holds(ControllerTransition t, LayerRun run, float length, float dt)
    {
        foreach (TransitionCondition c in t.Conditions)
            if (!parameters.Passes(c))
                return false;
        if (!t.HasExitTime)
            return true;
        if (length <= 0f)
            return true;
        float before = run.CurrentTime / length;
        float after = (run.CurrentTime + dt * StateSpeed(run.Setup.States[run.Current])) / length;
        float exit = t.ExitTime;
        // An exit time below one is met in every run of a looping state; one of one or more, once.
        if (exit < 1f && Loops(run.Setup.States[run.Current]))
        {
            float cycle = MathF.Floor(before);
            // Exit 0.9, from 2.85 to 2.95 runs: 0.85 to 0.95 crosses it. From 2.95 to 3.92 the
            // first test fails, but 1.92 reaches 1.9, the exit in the following run.
            return (before - cycle <= exit && after - cycle >= exit) || after - cycle >= 1f + exit;
        }
        // Stays true once passed, so a condition that turns true later can still start the
        // transition.
        return after >= exit;
    }

    void Take(LayerRun run, ControllerTransition t, float length, bool fromAny)
    {
        parameters.ConsumeTriggers(t);
        ControllerState next = run.Setup.States[t.DestinationIndex];
        // A duration that is not fixed is a fraction of the current state's length: 0.25 of 2
        // seconds lasts 0.5.
        float seconds = t.HasFixedDuration ? t.Duration : t.Duration * length;
        float start = t.Offset * StateLength(next);
        if (seconds <= 0f)
        {
            Jump(run, t.DestinationIndex, start);
            return;
        }
        BeginTransition(run, t.DestinationIndex, seconds, start, t, fromAny);
    }

    void RaiseEvents(ControllerState s, float before, float after, float weight)
    {
        if (weight <= 0f || SceneObject is not { } owner)
            return;
        if (!s.IsBlend)
        {
            if (s.Clip is { } c)
                RaiseClipEvents(owner, c, before, after, Loops(s));
            return;
        }
        for (int i = 0; i < s.Blend.Count; i++)
        {
            if (BlendWeight(s, i) <= 0f)
                continue;
            AnimationClip c = s.Blend[i].Clip;
            // State time counts in the blended length and is stretched to each clip's own: in a
            // blend of 1.5 seconds, 0.75 becomes 1 second of a 2 second clip.
            float length = StateLength(s), scale = length > 0f ? c.Length / length : 0f;
            RaiseClipEvents(owner, c, before * scale, after * scale, Loops(s));
        }
    }

    void RaiseClipEvents(SceneObject owner, AnimationClip c, float before, float after, bool loops)
    {
        var events = c.EventList;
        float length = c.Length;
        if (events.Count == 0 || after == before)
            return;
        if (!loops || length <= 0f)
        {
            float from = Math.Clamp(before, 0f, length), to = Math.Clamp(after, 0f, length);
            for (int i = 0; i < events.Count; i++)
            {
                float t = events[i].Time;
                // The interval leaves out its start and includes its end, so an event on the
                // border of two steps fires once. One at time zero would be missed that way, hence
                // the exception for a step starting exactly there.
                if (after > before ? (t > from || (before == 0f && t == 0f)) && t <= to : t < from && t >= to)
                    Deliver(owner, events[i]);
            }
            return;
        }
        // Each event once for every run of the clip the step crossed, at most one run a step.
        float start = MathF.Min(before, after), end = MathF.Max(before, after);
        if (end - start > length)
            end = start + length;
        for (int i = 0; i < events.Count; i++)
        {
            float t = events[i].Time;
            // The event's time in the run where the step starts, moved one run on if already
            // passed. Length 2, event 0.5, step 1.8 to 2.6: 0.5 becomes 2.5, which is reached.
            float first = MathF.Floor(start / length) * length + t;
            if (first <= start && !(start == 0f && t == 0f))
                first += length;
            if (first <= end)
                Deliver(owner, events[i]);
        }
    }

    void Deliver(SceneObject owner, AnimationEvent e)
    {
        e.Animator = this;
        try
        {
            e.DeliverTo(owner);
        }
        finally
        {
            // Cleared even when the handler throws; the exception still goes on to the caller.
            e.Animator = null;
        }
    }

    /// <summary>Mixes the layers into the pose (when asked) and sums the root motion of the step.</summary>
    void Evaluate(bool writePose, bool collectMotion)
    {
        AnimationPose p = Pose;
        deltaPosition = Vector3.Zero;
        deltaRotation = Quaternion.Identity;
        float gravity = 0f;
        p.Begin();
        float remaining = 1f;
        // From the top, each overriding layer takes its weight of what remains: 0.75 on top leaves
        // 0.25 for the first layer. Additive layers take nothing from the remainder. Once it is
        // used up, lower layers are not reached.
        for (int l = layers.Length - 1; l >= 0 && remaining > 0f; l--)
        {
            LayerRun run = layers[l];
            bool additive = run.Setup.Blending == AnimationBlendMode.Additive && l > 0;
            float share = additive ? run.Weight : (l == 0 ? 1f : run.Weight) * remaining;
            if (share <= 0f)
                continue;
            float progress = Progress(run);
            var states = run.Setup.States;
            // Root motion comes from the first layer only.
            AddState(p, states[run.Current], run.CurrentBefore, run.CurrentTime, share * (1f - progress), additive, collectMotion && l == 0, ref gravity);
            if (run.Next >= 0)
                AddState(p, states[run.Next], run.NextBefore, run.NextTime, share * progress, additive, collectMotion && l == 0, ref gravity);
            if (!additive)
                remaining -= share;
        }
        GravityWeight = gravity;
        if (writePose)
        {
            p.End();
            ApplyHumanoidPasses();
        }
    }

    void AddState(AnimationPose p, ControllerState s, float before, float time, float weight, bool additive, bool motion, ref float gravity)
    {
        if (weight <= 0f)
            return;
        bool loops = Loops(s);
        if (!s.IsBlend)
        {
            if (s.Clip is { } c)
                AddClip(p, c, before, time, weight, loops, additive, motion, ref gravity);
            return;
        }
        float length = StateLength(s);
        for (int i = 0; i < s.Blend.Count; i++)
        {
            float w = BlendWeight(s, i);
            if (w <= 0f)
                continue;
            AnimationClip c = s.Blend[i].Clip;
            // The clips of a blend run in step: each at the same fraction of its own length.
            float scale = length > 0f ? c.Length / length : 0f;
            AddClip(p, c, before * scale, time * scale, weight * w, loops, additive, motion, ref gravity);
        }
    }

    void AddClip(AnimationPose p, AnimationClip c, float before, float time, float weight, bool loops, bool additive, bool motion, ref float gravity)
    {
        ClipBinding binding = p.Bind(c);
        WrapMode wrap = loops ? WrapMode.Loop : WrapMode.ClampForever;
        float local = AnimationClip.WrapTime(time, c.Length, wrap);
        p.Accumulate(binding, local, weight, null, additive);
        if (c.HumanMotion)
            gravity += weight;
        if (motion && binding.HasRootMotion)
        {
            RootMotionBetween(binding, c.Length, before, time, loops, out Vector3 move, out Quaternion turn);
            deltaPosition += move * weight;
            // The turn is scaled by its weight from no rotation: 90 degrees at 0.5 adds 45.
            deltaRotation *= Quaternion.Slerp(Quaternion.Identity, turn, weight);
        }
    }

    /// <summary>The body's motion from one clip time to another; a loop adds the runs it completes.</summary>
    static void RootMotionBetween(ClipBinding b, float length, float before, float after, bool loops, out Vector3 move, out Quaternion turn)
    {
        if (!loops || length <= 0f)
        {
            b.RootPose(Math.Clamp(before, 0f, length), out Vector3 p0, out Quaternion q0);
            b.RootPose(Math.Clamp(after, 0f, length), out Vector3 p1, out Quaternion q1);
            // Expressed in the body's frame at the start of the interval, which is what
            // ApplyBuiltinRootMotion expects. Past a clip's end both times clamp to the same pose
            // and nothing moves.
            move = Quaternion.Inverse(q0) * (p1 - p0);
            turn = Quaternion.Inverse(q0) * q1;
            return;
        }
        b.RootPose(0f, out Vector3 start, out Quaternion startTurn);
        b.RootPose(length, out Vector3 end, out Quaternion endTurn);
        float runs0 = MathF.Floor(before / length), runs1 = MathF.Floor(after / length);
        b.RootPose(before - runs0 * length, out Vector3 a, out Quaternion qa);
        b.RootPose(after - runs1 * length, out Vector3 z, out Quaternion qz);
        Vector3 wholeRun = end - start;
        // Length 2 at one metre a second, from 1.5 to 2.5: 0.5 - 1.5 plus one whole run of 2 gives
        // 1 metre. Backwards the run difference is negative and subtracts.
        move = z - a + wholeRun * (runs1 - runs0);
        turn = Quaternion.Inverse(qa) * qz;
        if (runs1 != runs0)
            turn = Quaternion.Inverse(startTurn) * endTurn * turn;
        move = Quaternion.Inverse(qa) * move;
    }
}
