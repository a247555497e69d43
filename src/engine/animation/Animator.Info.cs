/*
 * Reports what a layer is playing: its current state, the next state, the transition between them
 * and the clips each state blends. Each query fetches the LayerRun through Layer and reads it
 * without changing it. A negative Next means that no transition runs, and the queries about the
 * next state or the transition then give zeros or nothing. Info, ClipCount and Clips do the work
 * for both the current and the next state.
 */
using System.Collections.Generic;

namespace KilnEngine;

public partial class Animator
{
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        LayerRun run = Layer(layer);
        return Info(run, run.Current, run.CurrentTime);
    }

    /// <summary>The state a running transition leads to; all zero when none runs.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer)
    {
        LayerRun run = Layer(layer);
        return run.Next < 0 ? default : Info(run, run.Next, run.NextTime);
    }

    /// <summary>
    /// The caller passes the time because a run keeps separate times for its current and next
    /// state; both are in the same unit as the state's length.
    /// </summary>
    AnimatorStateInfo Info(LayerRun run, int state, float time)
    {
        // The normalised time is time over length and is not wrapped here: 3 seconds into a 2
        // second state gives 1.5. A state of length 0 reports 0 rather than dividing by zero.
        ControllerState s = run.Setup.States[state];
        float length = StateLength(s);
        return new AnimatorStateInfo
        {
            shortNameHash = s.ShortNameHash,
            pathHash = s.FullPathHash,
            fullPathHash = s.FullPathHash,
            normalizedTime = length > 0f ? time / length : 0f,
            length = length,
            speed = s.Speed,
            speedMultiplier = SpeedMultiplier(s),
            tagHash = NameHash.Of(s.Tag),
            loop = Loops(s) ? 1 : 0,
        };
    }

    /// <summary>The running transition of a layer; all zero when none runs.</summary>
    public AnimatorTransitionInfo GetAnimatorTransitionInfo(int layer)
    {
        LayerRun run = Layer(layer);
        if (run.Next < 0)
            return default;
        // The names form the hashed text, so its format must stay as callers hash it. On layer
        // Base, Idle to Walk gives "Base.Idle -> Base.Walk" for the full path and "Idle -> Walk"
        // for the name; a transition from any state puts AnyState in place of Idle.
        string from = run.FromAnyState ? "AnyState" : run.Setup.States[run.Current].Name, to = run.Setup.States[run.Next].Name;
        return new AnimatorTransitionInfo
        {
            fullPathHash = NameHash.Of(run.Setup.Name + "." + from + " -> " + run.Setup.Name + "." + to),
            nameHash = NameHash.Of(from + " -> " + to),
            userNameHash = NameHash.Of(run.Transition?.Name),
            hasFixedDuration = run.TransitionFixed,
            duration = run.TransitionDurationValue,
            normalizedTime = Progress(run),
            anyState = run.FromAnyState,
        };
    }

    public int GetCurrentAnimatorClipInfoCount(int layer)
    {
        LayerRun run = Layer(layer);
        return ClipCount(run.Setup.States[run.Current]);
    }

    public int GetNextAnimatorClipInfoCount(int layer)
    {
        LayerRun run = Layer(layer);
        return run.Next < 0 ? 0 : ClipCount(run.Setup.States[run.Next]);
    }

    /// <summary>
    /// Uses the same tests as Clips, so the count agrees with the list. Blend weights of 0.7, 0.3
    /// and 0 count as 2; a plain state without a clip counts as 0.
    /// </summary>
    int ClipCount(ControllerState s)
    {
        if (!s.IsBlend)
            return s.Clip is null ? 0 : 1;
        int n = 0;
        for (int i = 0; i < s.Blend.Count; i++)
            if (BlendWeight(s, i) > 0f)
                n++;
        return n;
    }

    public AnimatorClipInfo[] GetCurrentAnimatorClipInfo(int layer)
    {
        // Makes a new list and array on each call; the overload that fills a caller's list avoids
        // both.
        var list = new List<AnimatorClipInfo>();
        GetCurrentAnimatorClipInfo(layer, list);
        return list.ToArray();
    }

    public AnimatorClipInfo[] GetNextAnimatorClipInfo(int layer)
    {
        var list = new List<AnimatorClipInfo>();
        GetNextAnimatorClipInfo(layer, list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="into"/> (emptied first) with the clips of the layer's current state and their weights within it.</summary>
    public void GetCurrentAnimatorClipInfo(int layer, List<AnimatorClipInfo> into)
    {
        System.ArgumentNullException.ThrowIfNull(into);
        LayerRun run = Layer(layer);
        // Cleared only after the layer lookup, so a lookup that throws leaves the caller's list as
        // it was.
        into.Clear();
        Clips(run.Setup.States[run.Current], into);
    }

    public void GetNextAnimatorClipInfo(int layer, List<AnimatorClipInfo> into)
    {
        System.ArgumentNullException.ThrowIfNull(into);
        LayerRun run = Layer(layer);
        // Emptied even when no transition runs, so entries from an earlier call cannot pass for a
        // next state.
        into.Clear();
        if (run.Next >= 0)
            Clips(run.Setup.States[run.Next], into);
    }

    /// <summary>
    /// Appends without clearing, which is left to the callers. Weights are those within the state
    /// alone; the progress of a transition is not mixed in.
    /// </summary>
    void Clips(ControllerState s, List<AnimatorClipInfo> into)
    {
        if (!s.IsBlend)
        {
            if (s.Clip is { } c)
                into.Add(new AnimatorClipInfo { clipInstanceId = c.InstanceId, weight = 1f });
            return;
        }
        // Clips with no weight at the present parameter values are left out, so an entry's place
        // in the list need not match its index in the blend.
        for (int i = 0; i < s.Blend.Count; i++)
            if (BlendWeight(s, i) is > 0f and var w)
                into.Add(new AnimatorClipInfo { clipInstanceId = s.Blend[i].Clip.InstanceId, weight = w });
    }
}
