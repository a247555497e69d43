using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Curves of values over time that animate a scene object and its children: transform positions, rotations,
/// Euler angles and scales, blend-shape weights, number properties of components and animator parameters,
/// with events at given times. Its length is the time of its last key.
/// </summary>
public partial class AnimationClip : MotionAsset
{
    readonly List<ClipCurve> curves = [];
    readonly List<AnimationEvent> events = [];
    float frameRate = 60f;
    float length = -1f;

    public AnimationClip() { }

    public AnimationClip(string name) => Name = name;

    /// <summary>A copy of <paramref name="original"/> with curves and events of its own.</summary>
    internal AnimationClip(AnimationClip original)
    {
        foreach (ClipCurve c in original.curves)
        {
            var curve = new AnimationCurve();
            curve.CopyFrom(c.Curve);
            curves.Add(new ClipCurve(c.Path, c.Kind, c.Property, curve));
        }
        foreach (AnimationEvent e in original.events)
        {
            events.Add(new AnimationEvent
            {
                Time = e.Time,
                FunctionName = e.FunctionName,
                StringParameter = e.StringParameter,
                FloatParameter = e.FloatParameter,
                IntParameter = e.IntParameter,
                ObjectParameter = e.ObjectParameter,
                MessageOptions = e.MessageOptions,
            });
        }
        frameRate = original.frameRate;
        length = original.length;
        WrapMode = original.WrapMode;
        LocalBounds = original.LocalBounds;
        Legacy = original.Legacy;
    }

    /// <summary>Raised by every change of the curves, so that bindings made from them are made again.</summary>
    public int Version { get; private set; }

    internal IReadOnlyList<ClipCurve> Curves => curves;

    /// <summary>Seconds from 0 to the last key of any curve.</summary>
    public float Length
    {
        get
        {
            if (length < 0f)
            {
                float end = 0f;
                foreach (ClipCurve c in curves)
                    if (c.Curve.Length > 0)
                        end = MathF.Max(end, c.Curve[c.Curve.Length - 1].time);
                length = end;
            }
            return length;
        }
    }

    /// <summary>Frames a second at which keys were made; positive and finite.</summary>
    public float FrameRate
    {
        get => frameRate;
        set => frameRate = float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A frame rate must be a positive number of frames a second, not {value}.");
    }

    public WrapMode WrapMode { get; set; }

    public Bounds LocalBounds { get; set; }

    /// <summary>Made for the clip animation component rather than for animators; kept, both players take either.</summary>
    public bool Legacy { get; set; }

    /// <summary>Sets, or with null removes, the curve of one property of one kind at one path.</summary>
    public void SetCurve(string path, string kind, string property, AnimationCurve? curve)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentException.ThrowIfNullOrEmpty(kind);
        ArgumentException.ThrowIfNullOrEmpty(property);
        ThrowIfDestroyed();
        curves.RemoveAll(c => c.Path == path && c.Kind == kind && c.Property == property);
        if (curve is not null)
            curves.Add(new ClipCurve(path, kind, property, curve));
        Changed();
    }

    public void SetCurve(string path, Type kind, string property, AnimationCurve? curve) =>
        SetCurve(path, (kind ?? throw new ArgumentNullException(nameof(kind))).Name, property, curve);

    public void ClearCurves()
    {
        ThrowIfDestroyed();
        curves.Clear();
        Changed();
    }

    void Changed()
    {
        length = -1f;
        Version++;
    }

    public bool Empty => curves.Count == 0;

    /// <summary>Some curve moves a bone of a humanoid avatar.</summary>
    public bool HumanMotion => Any(static c => c.Kind == ClipCurve.HumanoidKind);

    /// <summary>Some curve moves the animated object's own transform.</summary>
    public bool HasRootCurves => Any(static c => c.Path.Length == 0 && c.Kind == ClipCurve.TransformKind);

    public bool HasGenericRootTransform => HasRootCurves && !HumanMotion;

    /// <summary>Some curve is root motion ("RootT" or "RootQ" of the animator).</summary>
    public bool HasMotionCurves => Any(static c => c.IsRootMotion);

    /// <summary>Some curve drives a float parameter of the animator.</summary>
    public bool HasMotionFloatCurves => Any(static c => c.Kind == ClipCurve.AnimatorKind && !c.IsRootMotion);

    bool Any(Predicate<ClipCurve> test)
    {
        foreach (ClipCurve c in curves)
            if (test(c))
                return true;
        return false;
    }

    /// <summary>Copies of the events in time order; setting replaces them with copies.</summary>
    public AnimationEvent[] Events
    {
        get
        {
            var copies = new AnimationEvent[events.Count];
            for (int i = 0; i < copies.Length; i++)
                copies[i] = events[i].Copy();
            return copies;
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            ThrowIfDestroyed();
            // Every event is checked before any is replaced, so that a bad one leaves the old events in place.
            foreach (AnimationEvent? e in value)
                if (e is null || !float.IsFinite(e.Time))
                    throw new ArgumentException(e is null ? "An animation event array holds no event at some place." : $"An animation event's time must be a finite number of seconds, not {e.Time}.", nameof(value));
            events.Clear();
            foreach (AnimationEvent e in value)
                AddEvent(e);
        }
    }

    internal List<AnimationEvent> EventList => events;

    /// <summary>Adds a copy of the event in time order (after those of the same time).</summary>
    public void AddEvent(AnimationEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        ThrowIfDestroyed();
        if (!float.IsFinite(e.Time))
            throw new ArgumentException($"An animation event's time must be a finite number of seconds, not {e.Time}.", nameof(e));
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > e.Time)
            at--;
        events.Insert(at, e.Copy());
    }

    /// <summary>Applies the values of the curves at <paramref name="time"/> seconds to <paramref name="target"/> and its children, whole.</summary>
    public void SampleAnimation(SceneObject target, float time)
    {
        ArgumentNullException.ThrowIfNull(target);
        ThrowIfDestroyed();
        target.ThrowIfDestroyed();
        if (!float.IsFinite(time))
            throw new ArgumentException($"A sample time must be a finite number of seconds, not {time}.", nameof(time));
        var pose = new AnimationPose(target.Transform, target.GetComponent<Animator>());
        pose.Begin();
        pose.Accumulate(pose.Bind(this), time, 1f, null);
        pose.End();
    }

    /// <summary>Turns each rotation curve's keys to the nearer of the two signs of the same rotation, so that blends take the short way.</summary>
    public void EnsureQuaternionContinuity()
    {
        ThrowIfDestroyed();
        var groups = new Dictionary<(string, string, string), AnimationCurve?[]>();
        foreach (ClipCurve c in curves)
        {
            if (!c.IsTransform && !c.IsRootMotion)
                continue;
            string prefix = c.Property.Length > 2 ? c.Property[..^2] : "";
            if (prefix is not ("localRotation" or "RootQ"))
                continue;
            int axis = "xyzw".IndexOf(c.Property[^1]);
            if (axis < 0)
                continue;
            var key = (c.Path, c.Kind, prefix);
            if (!groups.TryGetValue(key, out var four))
                groups[key] = four = new AnimationCurve?[4];
            four[axis] = c.Curve;
        }
        foreach (var four in groups.Values)
        {
            if (four[0] is null || four[1] is null || four[2] is null || four[3] is null)
                continue;
            int n = Math.Min(Math.Min(four[0]!.Length, four[1]!.Length), Math.Min(four[2]!.Length, four[3]!.Length));
            var keys = new KeyFrame[4][];
            for (int a = 0; a < 4; a++)
                keys[a] = four[a]!.Keys;
            for (int k = 1; k < n; k++)
            {
                float dot = 0f;
                for (int a = 0; a < 4; a++)
                    dot += keys[a][k - 1].value * keys[a][k].value;
                if (dot >= 0f)
                    continue;
                for (int a = 0; a < 4; a++)
                {
                    keys[a][k].value = -keys[a][k].value;
                    keys[a][k].inTangent = -keys[a][k].inTangent;
                    keys[a][k].outTangent = -keys[a][k].outTangent;
                }
            }
            for (int a = 0; a < 4; a++)
                four[a]!.Keys = keys[a];
        }
        Changed();
    }

    /// <summary>The stretch from <paramref name="start"/> to <paramref name="end"/> seconds as a clip of its own starting at 0; a loop frame repeats the first values at the end.</summary>
    internal AnimationClip Part(string name, float start, float end, bool addLoopFrame)
    {
        var part = new AnimationClip(name) { FrameRate = frameRate, WrapMode = WrapMode, Legacy = Legacy, LocalBounds = LocalBounds };
        float span = end - start;
        float loopEnd = span + 1f / frameRate;
        foreach (ClipCurve c in curves)
        {
            var keys = new List<KeyFrame> { Key(start, 0f, c.Curve) };
            foreach (KeyFrame k in c.Curve.Keys)
                if (k.time > start && k.time < end)
                    keys.Add(k with { time = k.time - start });
            if (span > 0f)
                keys.Add(Key(end, span, c.Curve));
            if (addLoopFrame)
                keys.Add(Key(start, loopEnd, c.Curve));
            part.curves.Add(new ClipCurve(c.Path, c.Kind, c.Property, new AnimationCurve(keys.ToArray()) { PreWrapMode = c.Curve.PreWrapMode, PostWrapMode = c.Curve.PostWrapMode }));
        }
        foreach (AnimationEvent e in events)
            if (e.Time >= start && e.Time <= end)
            {
                AnimationEvent copy = e.Copy();
                copy.Time -= start;
                part.events.Add(copy);
            }
        return part;

        static KeyFrame Key(float at, float time, AnimationCurve curve) => new() { time = time, value = curve.Evaluate(at), inWeight = 1f / 3f, outWeight = 1f / 3f };
    }

    /// <summary>The local time of a clip played for <paramref name="time"/> seconds under a wrap mode.</summary>
    internal static float WrapTime(float time, float length, WrapMode mode)
    {
        if (length <= 0f)
            return 0f;
        switch (mode)
        {
            case WrapMode.Loop:
                float t = time % length;
                return t < 0f ? t + length : t;
            case WrapMode.PingPong:
                float p = time % (2f * length);
                if (p < 0f)
                    p += 2f * length;
                return p <= length ? p : 2f * length - p;
            default:
                return Math.Clamp(time, 0f, length);
        }
    }
}
