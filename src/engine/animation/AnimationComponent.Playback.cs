/*
 * Moves the component's animation states through time and applies the blended result to the scene
 * object's pose. Step is the main path: unless culled, it starts queued copies that are due, then
 * fades and advances each enabled state and raises its events, then evaluates the pose, and last
 * stops ended states and drops finished copies. Evaluate blends layers from the highest down, and
 * Sample runs it alone. The states list and the lazily built pose are shared with the play, fade
 * and stop methods of the same class, which set the weights, rates and flags that Step consumes.
 */
using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class AnimationComponent
{
    readonly List<Renderer> culledBy = [];
    bool renderersFound;

    internal override void EnableStep()
    {
        base.EnableStep();
        AnimationRuntime.Add(this);
        // Automatic play is tried on the first enable only, so disabling and enabling again does
        // not restart the clip. IsPlaying guards states that are already enabled, such as those
        // CopyDataFrom carried over.
        if (!started)
        {
            started = true;
            if (playAutomatically && clip is not null && !IsPlaying)
                Play();
        }
    }

    internal override void DisableStep()
    {
        AnimationRuntime.Remove(this);
        base.DisableStep();
    }

    /// <summary>
    /// Built on first use and kept; OnStoredFieldsSet clears it so that the next use builds a new
    /// one.
    /// </summary>
    AnimationPose Pose => pose ??= new AnimationPose(RequireSceneObject().Transform, null);

    /// <summary>Applies the states as they stand, without moving time on.</summary>
    public void Sample()
    {
        // Needed here because Pose asks for the scene object only when it has to build a pose.
        RequireSceneObject();
        Evaluate();
    }

    /// <summary>One step of <paramref name="seconds"/>: fades, times, queued states, events, then the pose.</summary>
    internal void Step(float seconds)
    {
        if (SceneObject is null)
            return;
        // A culled step returns before anything moves, so times, fades, queued starts and events
        // all pause rather than catch up later.
        if (cullingKind == AnimationCullingKind.BasedOnRenderers && !AnyRendererVisible())
            return;
        if (cullingKind is AnimationCullingKind.BasedOnClipBounds or AnimationCullingKind.BasedOnLocalBounds && !BoundsSeen())
            return;
        StartDueQueued();
        // Events are delivered inside this loop. A handler that adds a clip would make a foreach
        // throw, while an index loop reads the count afresh.
        for (int i = 0; i < states.Count; i++)
        {
            AnimationState s = states[i];
            if (!s.Enabled)
                continue;
            // A step of no time fades nothing: a fade so short that its rate is infinite would make its step NaN.
            if (s.FadeRate > 0f && seconds > 0f)
            {
                float step = s.FadeRate * seconds;
                // Snaps to the target once the gap fits in the step, so the exact comparison below
                // does come true. Fading from 0 to 1 over 0.5 seconds gives rate 2; a step of 0.1
                // seconds then moves the weight by 0.2.
                s.Weight = MathF.Abs(s.TargetWeight - s.Weight) <= step ? s.TargetWeight : s.Weight + MathF.Sign(s.TargetWeight - s.Weight) * step;
                if (s.Weight == s.TargetWeight)
                {
                    s.FadeRate = 0f;
                    if (s.StopWhenFaded && s.Weight <= 0f)
                    {
                        StopState(s);
                        continue;
                    }
                }
            }
            float before = s.Time;
            // Lets an event lying exactly at the start time fire on the first step. Later steps
            // leave out their start, as the step before already included it as its end.
            bool first = s.JustStarted;
            s.JustStarted = false;
            s.Advance(seconds * s.Speed);
            if (s.Clip is { } c && c.EventList.Count > 0 && s.Weight > 0f)
                RaiseEvents(s, c, before, s.Time, first);
        }
        Evaluate();
        // A state that ran off its end once stops after showing its last frame; a queued copy then goes.
        for (int i = states.Count - 1; i >= 0; i--)
        {
            AnimationState s = states[i];
            if (s.Enabled && Ended(s))
                StopState(s);
            // A copy still waiting for its turn is not enabled either, so QueuedStarted is what
            // tells a finished copy from a pending one. Walking the list backwards keeps RemoveAt
            // from skipping an entry.
            if (s.IsClone && s.QueuedStarted && !s.Enabled)
                states.RemoveAt(i);
        }
    }

    /// <summary>
    /// Speed decides which end counts: zero or forward ends at Length, backward at 0. Wrap modes
    /// other than Once and Default do not end by themselves.
    /// </summary>
    static bool Ended(AnimationState s) =>
        s.EffectiveWrap is WrapMode.Once or WrapMode.Default && (s.Speed >= 0f ? s.Time >= s.Length : s.Time <= 0f);

    void StartDueQueued()
    {
        for (int i = 0; i < states.Count; i++)
        {
            AnimationState q = states[i];
            if (!q.Queued || q.QueuedStarted)
                continue;
            bool othersDone = true;
            for (int j = 0; j < states.Count && othersDone; j++)
            {
                AnimationState o = states[j];
                // Only an enabled state of the same layer holds a copy back, and not one that is
                // fading out to stop. Waiting copies do not block each other, but the first to
                // start does block the next.
                if (o != q && o.Enabled && !(o.Queued && !o.QueuedStarted) && o.Layer == q.Layer && !o.StopWhenFaded)
                {
                    // A queued cross-fade begins while the one before is still within the fade of its end.
                    float left = o.Speed == 0f ? float.PositiveInfinity : (o.Speed > 0f ? o.Length - o.Time : o.Time) / MathF.Abs(o.Speed);
                    // The time left is in seconds of play: length 2, time 1.5 and speed 2 leave
                    // 0.25, so a copy with a 0.3 fade starts now. A looping or paused state blocks
                    // until something stops it.
                    othersDone = o.EffectiveWrap is WrapMode.Once or WrapMode.Default && left <= q.QueuedFade;
                }
            }
            if (othersDone)
                StartQueued(q);
        }
    }

    /// <summary>
    /// Turns the step's change of time into one or two runs within the clip. Without looping both
    /// ends are clamped, so a state already past its end gets an empty run and repeats no event.
    /// </summary>
    void RaiseEvents(AnimationState s, AnimationClip c, float before, float after, bool first)
    {
        float length = c.Length;
        WrapMode wrap = s.EffectiveWrap;
        if (wrap is WrapMode.Loop or WrapMode.PingPong && length > 0f)
        {
            // At most one run a step: a step longer than the clip raises each event once.
            if (MathF.Abs(after - before) >= length)
                after = before + MathF.Sign(after - before) * length;
            // With length 2, a forward step from 1.9 to 2.1 wraps to 1.9 and 0.1. The end now lies
            // before the start, so it is split into 1.9 to 2 and 0 to 0.1, the second including
            // its start so that an event at 0 fires.
            float from = AnimationClip.WrapTime(before, length, WrapMode.Loop), to = AnimationClip.WrapTime(after, length, WrapMode.Loop);
            if (after >= before ? to >= from : to <= from)
                RaiseBetween(s, c, from, to, first);
            else if (after >= before)
            {
                RaiseBetween(s, c, from, length, first);
                RaiseBetween(s, c, 0f, to, true);
            }
            else
            {
                RaiseBetween(s, c, from, 0f, first);
                RaiseBetween(s, c, length, to, true);
            }
        }
        else
            RaiseBetween(s, c, Math.Clamp(before, 0f, length), Math.Clamp(after, 0f, length), first);
    }

    /// <summary>Events after <paramref name="from"/> up to <paramref name="to"/> (the start itself too when the run begins there), either way.</summary>
    void RaiseBetween(AnimationState s, AnimationClip c, float from, float to, bool includeStart)
    {
        var events = c.EventList;
        for (int i = 0; i < events.Count; i++)
        {
            float t = events[i].Time;
            bool inside = to >= from ? (t > from || (includeStart && t == from)) && t <= to : (t < from || (includeStart && t == from)) && t >= to;
            // The scene object is read again for each event, so the rest are dropped if a handler
            // leaves the component without one.
            if (!inside || SceneObject is not { } owner)
                continue;
            AnimationEvent e = events[i];
            // Set only during delivery; the finally block clears it even when a handler throws.
            e.AnimationState = s;
            try
            {
                e.DeliverTo(owner);
            }
            finally
            {
                e.AnimationState = null;
            }
        }
    }

    void Evaluate()
    {
        AnimationPose p = Pose;
        p.Begin();
        // Layers from the top: each takes its states' weight from what the layers above left.
        float remaining = 1f;
        // A long, so that even a state on layer int.MaxValue lies below the starting value.
        long above = long.MaxValue;
        while (remaining > 0f && NextLayerBelow(above, out int layer))
        {
            float sum = 0f;
            foreach (AnimationState s in states)
                if (s.Enabled && s.Layer == layer && s.BlendMode == AnimationBlendMode.Blend)
                    sum += MathF.Max(0f, s.Weight);
            // Weights shrink only when they exceed what is left: two states of 0.6 with 1
            // remaining become 0.5 each, while a single 0.3 stays and leaves 0.7 for lower layers.
            // Additive states are neither counted in the sum nor scaled, but once nothing remains,
            // lower layers are skipped, additive ones included.
            float scale = sum > remaining ? remaining / sum : 1f;
            foreach (AnimationState s in states)
            {
                if (!s.Enabled || s.Layer != layer || s.Clip is not { } c)
                    continue;
                ClipBinding binding = p.Bind(c);
                float local = AnimationClip.WrapTime(s.Time, c.Length, s.EffectiveWrap);
                bool additive = s.BlendMode == AnimationBlendMode.Additive;
                p.Accumulate(binding, local, additive ? s.Weight : MathF.Max(0f, s.Weight) * scale, s.MaskFor(p, binding), additive);
            }
            remaining -= MathF.Min(sum, remaining);
            above = layer;
        }
        p.End();
    }

    bool NextLayerBelow(long above, out int layer)
    {
        // The flag is needed because int.MinValue is itself a possible layer and would not compare
        // greater than the initial value.
        bool found = false;
        layer = int.MinValue;
        foreach (AnimationState s in states)
        {
            if (s.Enabled && s.Layer < above && (!found || s.Layer > layer))
            {
                layer = s.Layer;
                found = true;
            }
        }
        return found;
    }

    /// <summary>Whether a camera sees the bounds the culling goes by, placed at this object: its own, or those of the clips it plays.</summary>
    bool BoundsSeen()
    {
        Bounds local = localBounds;
        if (cullingKind == AnimationCullingKind.BasedOnClipBounds)
        {
            bool any = false;
            for (int i = 0; i < states.Count; i++)
            {
                if (!states[i].Enabled || states[i].Clip is not { } playing)
                    continue;
                Bounds clip = playing.LocalBounds;
                // The first playing clip replaces the component's own box instead of growing it,
                // so only clip bounds count in this mode.
                if (any)
                    local.Encapsulate(clip);
                else
                    local = clip;
                any = true;
            }
            // Nothing playing moves nothing, seen or not.
            if (!any)
                return true;
        }
        Matrix4 toWorld = SceneObject!.Transform.LocalToWorldMatrix;
        var world = new Bounds(toWorld.MultiplyPoint3x4(local.center), Vector3.Zero);
        // All eight corners are transformed because a rotated box needs a larger axis-aligned one
        // around it. The bits of the index choose the signs: 5 is binary 101, giving +x, -y, +z.
        for (int corner = 0; corner < 8; corner++)
        {
            var offset = new Vector3((corner & 1) == 0 ? -local.extents.x : local.extents.x,
                (corner & 2) == 0 ? -local.extents.y : local.extents.y, (corner & 4) == 0 ? -local.extents.z : local.extents.z);
            world.Encapsulate(toWorld.MultiplyPoint3x4(local.center + offset));
        }
        return Camera.AnySees(world, SceneObject.Layer);
    }

    bool AnyRendererVisible()
    {
        // The renderers are collected at the first check and then reused, which is why each is
        // tested for being alive below. With none collected the answer is false, and Step does
        // nothing.
        if (!renderersFound)
        {
            renderersFound = true;
            culledBy.Clear();
            AnimationRuntime.CollectBelow(SceneObject!.Transform, culledBy);
        }
        foreach (Renderer r in culledBy)
            if (r.IsAlive && r.IsVisible)
                return true;
        return false;
    }
}
