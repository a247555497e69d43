using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Plays animation clips by name on its scene object: each clip is a state (<see cref="AnimationAreaState"/>) with its
/// own time, weight, layer, speed and wrap mode. Higher layers take their weight first and lower ones share what is
/// left; within the rest, the object keeps the pose it had before any clip moved it.
/// </summary>
public partial class AnimationComponent : Behaviour
{
    readonly List<AnimationState> states = [];
    [Stored] AnimationClip? clip;
    [Stored] bool playAutomatically = true;
    [Stored] WrapMode wrapMode;
    [Stored] bool animatePhysics;
    [Stored] AnimationCullingKind cullingKind;
    [Stored] Bounds localBounds;
    AnimationPose? pose;
    long playCounter;
    bool started;

    /// <summary>The clip that <see cref="Play()"/> plays; setting one adds it under its name when no state has it.</summary>
    public AnimationClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            if (value is not null && states.Find(s => s.Clip == value && !s.IsClone) is null)
                AddClip(value, value.Name);
        }
    }

    public bool PlayAutomatically { get => playAutomatically; set => playAutomatically = value; }

    /// <summary>The wrap mode of states whose own is the default.</summary>
    public WrapMode WrapMode { get => wrapMode; set => wrapMode = value; }

    /// <summary>Animates in the physics steps instead of each frame.</summary>
    public bool AnimatePhysics { get => animatePhysics; set => animatePhysics = value; }

    public AnimationUpdateMode UpdateMode
    {
        get => animatePhysics ? AnimationUpdateMode.Physics : unscaled ? AnimationUpdateMode.UnscaledTime : AnimationUpdateMode.Normal;
        set
        {
            animatePhysics = value == AnimationUpdateMode.Physics;
            unscaled = value == AnimationUpdateMode.UnscaledTime;
        }
    }

    [Stored] bool unscaled;

    public AnimationCullingKind CullingKind { get => cullingKind; set => cullingKind = value; }

    /// <summary>The box the animated object's renderers keep within, in its own space; kept for culling tools.</summary>
    public Bounds LocalBounds { get => localBounds; set => localBounds = value; }

    public int ClipCount
    {
        get
        {
            int n = 0;
            foreach (AnimationState s in states)
                if (!s.IsClone)
                    n++;
            return n;
        }
    }

    /// <summary>The state of that name; null when there is none.</summary>
    public AnimationState? this[string name]
    {
        get
        {
            ArgumentNullException.ThrowIfNull(name);
            foreach (AnimationState s in states)
                if (!s.IsClone && s.Name == name)
                    return s;
            return null;
        }
    }

    AnimationState Named(string name) => this[name] ?? throw new ArgumentException($"{Describe()} has no animation named {name}.", nameof(name));

    string Describe() => SceneObject is { } o ? $"The animation component of {o}" : "This animation component";

    public AnimationClip? GetClip(string name) => this[name]?.Clip;

    internal IReadOnlyList<AnimationState> States => states;

    public bool IsPlaying
    {
        get
        {
            foreach (AnimationState s in states)
                if (s.Enabled)
                    return true;
            return false;
        }
    }

    /// <summary>Whether the state of that name, or a queued copy of it, plays.</summary>
    public bool IsPlayingNamed(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        foreach (AnimationState s in states)
            if (s.Enabled && (s.Name == name || (s.IsClone && s.Name == name + QueuedSuffix)))
                return true;
        return false;
    }

    const string QueuedSuffix = " - Queued Clone";

    public void AddClip(AnimationClip clip, string newName)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentNullException.ThrowIfNull(newName);
        clip.ThrowIfDestroyed();
        if (this[newName] is { } old)
            states.Remove(old);
        states.Add(new AnimationState(this, clip, newName));
    }

    /// <summary>Adds frames <paramref name="firstFrame"/> to <paramref name="lastFrame"/> of the clip as a clip of their own, starting at 0.</summary>
    public void AddClip(AnimationClip clip, string newName, int firstFrame, int lastFrame, bool addLoopFrame = false)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (firstFrame < 0 || lastFrame < firstFrame)
            throw new ArgumentOutOfRangeException(nameof(firstFrame), $"Frames {firstFrame} to {lastFrame} are no range of a clip.");
        AddClip(clip.Part(newName, firstFrame / clip.FrameRate, lastFrame / clip.FrameRate, addLoopFrame), newName);
    }

    public void RemoveClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        states.RemoveAll(s => s.Clip == clip);
    }

    public void RemoveClip(string name) => states.Remove(Named(name));

    public bool Play(PlayMode mode = PlayMode.StopSameLayer)
    {
        AnimationState? state = clip is null ? null : states.Find(s => !s.IsClone && s.Clip == clip);
        return state is not null && Start(state, mode);
    }

    public bool Play(string name, PlayMode mode = PlayMode.StopSameLayer) => this[name ?? throw new ArgumentNullException(nameof(name))] is { } s && Start(s, mode);

    bool Start(AnimationState state, PlayMode mode)
    {
        StopOthers(state, mode, 0f);
        if (!state.Enabled)
            state.Time = 0f;
        Enable(state);
        state.Weight = state.TargetWeight = 1f;
        state.FadeRate = 0f;
        state.StopWhenFaded = false;
        return true;
    }

    void Enable(AnimationState state)
    {
        if (!state.Enabled)
        {
            state.Enabled = true;
            state.JustStarted = true;
        }
        state.PlayOrder = ++playCounter;
    }

    void StopOthers(AnimationState keep, PlayMode mode, float fade)
    {
        foreach (AnimationState s in states)
        {
            if (s == keep || !s.Enabled || (mode == PlayMode.StopSameLayer && s.Layer != keep.Layer))
                continue;
            if (fade <= 0f)
                StopState(s);
            else
                FadeTo(s, 0f, fade, stop: true);
        }
    }

    static void FadeTo(AnimationState s, float weight, float seconds, bool stop)
    {
        s.TargetWeight = weight;
        s.StopWhenFaded = stop;
        if (seconds <= 0f)
        {
            s.Weight = weight;
            s.FadeRate = 0f;
        }
        else
            s.FadeRate = MathF.Max(MathF.Abs(weight - s.Weight), 1e-6f) / seconds;
    }

    static void StopState(AnimationState s)
    {
        s.Enabled = false;
        s.Weight = 0f;
        s.FadeRate = 0f;
        s.StopWhenFaded = false;
        s.Time = 0f;
    }

    /// <summary>Fades the named state in over <paramref name="fadeLength"/> seconds and the others of its layer (or all) out.</summary>
    public void CrossFade(string name, float fadeLength = 0.3f, PlayMode mode = PlayMode.StopSameLayer)
    {
        CheckFade(fadeLength);
        AnimationState state = Named(name);
        StopOthers(state, mode, fadeLength);
        if (!state.Enabled)
        {
            state.Time = 0f;
            state.Weight = 0f;
        }
        Enable(state);
        FadeTo(state, 1f, fadeLength, stop: false);
    }

    /// <summary>Moves the named state's weight towards <paramref name="targetWeight"/> over <paramref name="fadeLength"/> seconds, leaving the others.</summary>
    public void Blend(string name, float targetWeight = 1f, float fadeLength = 0.3f)
    {
        CheckFade(fadeLength);
        if (!float.IsFinite(targetWeight))
            throw new ArgumentException($"A target weight must be finite, not {targetWeight}.", nameof(targetWeight));
        AnimationState state = Named(name);
        if (!state.Enabled)
        {
            state.Time = 0f;
            state.Weight = 0f;
        }
        Enable(state);
        FadeTo(state, targetWeight, fadeLength, stop: false);
    }

    static void CheckFade(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), $"A fade lasts zero or more seconds, not {seconds}.");
    }

    /// <summary>A copy of the named state that cross-fades in once the others of its layer end (or now); it goes when it ends.</summary>
    public AnimationState CrossFadeQueued(string name, float fadeLength = 0.3f, QueueMode queue = QueueMode.CompleteOthers, PlayMode mode = PlayMode.StopSameLayer)
    {
        CheckFade(fadeLength);
        AnimationState source = Named(name);
        var copy = new AnimationState(this, source.Clip!, source.Name + QueuedSuffix) { IsClone = true, Queued = true, QueueMode = queue, QueuedFade = fadeLength, QueuedPlayMode = mode };
        copy.CopyPlayback(source);
        states.Add(copy);
        if (queue == QueueMode.PlayNow)
            StartQueued(copy);
        return copy;
    }

    public AnimationState PlayQueued(string name, QueueMode queue = QueueMode.CompleteOthers, PlayMode mode = PlayMode.StopSameLayer) =>
        CrossFadeQueued(name, 0f, queue, mode);

    void StartQueued(AnimationState s)
    {
        s.QueuedStarted = true;
        if (s.QueuedFade <= 0f)
            Start(s, s.QueuedPlayMode);
        else
        {
            StopOthers(s, s.QueuedPlayMode, s.QueuedFade);
            s.Time = 0f;
            s.Weight = 0f;
            Enable(s);
            FadeTo(s, 1f, s.QueuedFade, stop: false);
        }
    }

    public void Stop()
    {
        foreach (AnimationState s in states)
            StopState(s);
        states.RemoveAll(static s => s.IsClone);
    }

    public void Stop(string name) => StopState(Named(name));

    public void Rewind()
    {
        foreach (AnimationState s in states)
            s.Time = 0f;
    }

    public void Rewind(string name) => Named(name).Time = 0f;

    /// <summary>Gives the playing states of a layer one normalised speed (the weighted mean) and the normalised time of the heaviest.</summary>
    public void SyncLayer(int layer)
    {
        float weights = 0f, length = 0f;
        AnimationState? heaviest = null;
        foreach (AnimationState s in states)
        {
            if (!s.Enabled || s.Layer != layer || s.Length <= 0f)
                continue;
            weights += s.Weight;
            length += s.Weight * s.Length;
            if (heaviest is null || s.Weight > heaviest.Weight)
                heaviest = s;
        }
        if (heaviest is null || weights <= 0f)
            return;
        float normalizedSpeed = 1f / (length / weights);
        float normalizedTime = heaviest.NormalizedTime;
        foreach (AnimationState s in states)
        {
            if (!s.Enabled || s.Layer != layer || s.Length <= 0f)
                continue;
            s.NormalizedSpeed = normalizedSpeed;
            s.NormalizedTime = normalizedTime;
        }
    }

    /// <summary>A default clip set field by field (a copy, a template) gets its state, as the setter gives one.</summary>
    protected internal override void OnStoredFieldsSet()
    {
        base.OnStoredFieldsSet();
        pose = null;
        if (clip is not null && states.Find(s => s.Clip == clip && !s.IsClone) is null)
            AddClip(clip, clip.Name);
    }

    /// <summary>A copy gets states of its own with the original's clips, names and playback, limited to no transforms.</summary>
    protected internal override void CopyDataFrom(EngineObject original)
    {
        base.CopyDataFrom(original);
        if (original is not AnimationComponent from)
            return;
        states.Clear();
        foreach (AnimationState s in from.states)
        {
            if (s.IsClone || s.Clip is null)
                continue;
            states.Add(new AnimationState(this, s.Clip, s.Name)
            {
                WrapMode = s.WrapMode,
                Layer = s.Layer,
                BlendMode = s.BlendMode,
                Speed = s.Speed,
                Enabled = s.Enabled,
                Weight = s.Weight,
                Time = s.Time,
            });
        }
    }
}
