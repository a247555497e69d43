using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// One clip of a clip animation component under a name, with where it is (time), how fast it goes (speed), how
/// much it counts (weight), its layer, its wrap mode and the transforms it is limited to (its mixing transforms).
/// A state made on its own belongs to no component: its fields work and nothing plays it.
/// </summary>
public class AnimationState : EngineObject
{
    readonly List<(Transform Transform, bool Recursive)> mixes = [];
    bool[]? mask;
    ClipBinding? maskBinding;
    float speed = 1f;
    float time;

    internal AnimationComponent? Owner;
    internal float TargetWeight;
    // Weight per second towards the target weight; 0 is no fade.
    internal float FadeRate;
    internal bool StopWhenFaded;
    internal bool Queued;
    internal bool QueuedStarted;
    internal QueueMode QueueMode;
    internal float QueuedFade;
    internal PlayMode QueuedPlayMode;
    internal bool IsClone;
    internal bool JustStarted;
    internal long PlayOrder;

    public AnimationState() { }

    internal AnimationState(AnimationComponent owner, AnimationClip clip, string name)
    {
        Owner = owner;
        Clip = clip;
        Name = name;
        WrapMode = clip.WrapMode;
    }

    public AnimationClip? Clip { get; internal set; }

    public bool Enabled { get; set; }

    /// <summary>How much of the pose the state gives; a finite number, which blending takes as it is.</summary>
    public float Weight
    {
        get => weight;
        set => weight = float.IsFinite(value) ? value : throw new ArgumentException($"An animation state's weight must be finite, not {value}.", nameof(value));
    }

    float weight;

    public WrapMode WrapMode { get; set; }

    /// <summary>Seconds since the state started, not wrapped: a loop at 2.5 s of a 1 s clip shows its 0.5 s.</summary>
    public float Time
    {
        get => time;
        set
        {
            if (!float.IsFinite(value))
                throw new ArgumentException($"An animation state's time must be a finite number of seconds, not {value}.", nameof(value));
            time = value;
            JustStarted = true;
        }
    }

    internal void Advance(float seconds) => time += seconds;

    public float Length => Clip?.Length ?? 0f;

    /// <summary>Time over length: 1 is one run of the clip.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? time / Length : 0f;
        set => Time = value * Length;
    }

    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) ? value : throw new ArgumentException($"An animation state's speed must be finite, not {value}.", nameof(value));
    }

    /// <summary>Speed over length: runs of the clip a second.</summary>
    public float NormalizedSpeed
    {
        get => Length > 0f ? speed / Length : 0f;
        set => Speed = value * Length;
    }

    public int Layer { get; set; }

    public AnimationBlendMode BlendMode { get; set; }

    /// <summary>Limits the state to <paramref name="mix"/> (and the transforms below it when <paramref name="recursive"/>).</summary>
    public void AddMixingTransform(Transform mix, bool recursive = true)
    {
        ArgumentNullException.ThrowIfNull(mix);
        mixes.RemoveAll(m => m.Transform == mix);
        mixes.Add((mix, recursive));
        maskBinding = null;
    }

    public void RemoveMixingTransform(Transform mix)
    {
        ArgumentNullException.ThrowIfNull(mix);
        if (mixes.RemoveAll(m => m.Transform == mix) == 0)
            throw new ArgumentException($"'{mix.Name}' is not a mixing transform of the state '{Name}'.", nameof(mix));
        maskBinding = null;
    }

    /// <summary>The tracks of the binding that the mixing transforms let through; null when there are none (all pass).</summary>
    internal bool[]? MaskFor(AnimationPose pose, ClipBinding binding)
    {
        if (mixes.Count == 0)
            return null;
        if (maskBinding != binding)
        {
            mask = pose.Mask(binding, mixes);
            maskBinding = binding;
        }
        return mask;
    }

    /// <summary>The wrap mode that playback follows: the state's own, else the component's, else once.</summary>
    internal WrapMode EffectiveWrap => WrapMode != WrapMode.Default ? WrapMode : Owner is { WrapMode: not WrapMode.Default } o ? o.WrapMode : WrapMode.Once;

    internal void CopyPlayback(AnimationState from)
    {
        Clip = from.Clip;
        WrapMode = from.WrapMode;
        Layer = from.Layer;
        BlendMode = from.BlendMode;
        speed = from.speed;
        mixes.AddRange(from.mixes);
    }
}
