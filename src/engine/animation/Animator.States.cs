using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class Animator
{
    /// <summary>Where one layer is: its current state and time, and the transition to its next state while one runs.</summary>
    sealed class LayerRun
    {
        public ControllerLayer Setup = null!;
        public float Weight;
        public int Current = -1;
        public float CurrentTime;
        public float CurrentBefore;
        public int Next = -1;
        public float NextTime;
        public float NextBefore;
        public float Elapsed;
        public float Duration;
        public ControllerTransition? Transition;
        public bool FromAnyState;
        public bool TransitionFixed;
        public float TransitionDurationValue;
    }

    LayerRun[] layers = [];

    void BindController()
    {
        BindParameters();
        layers = new LayerRun[controller?.Layers.Count ?? 0];
        for (int i = 0; i < layers.Length; i++)
            layers[i] = new LayerRun { Setup = controller!.Layers[i], Weight = i == 0 ? 1f : controller.Layers[i].DefaultWeight };
        ResetLayers();
    }

    void ResetLayers()
    {
        foreach (LayerRun run in layers)
        {
            run.Current = run.Setup.DefaultIndex;
            run.CurrentTime = run.CurrentBefore = 0f;
            run.Next = -1;
            run.Transition = null;
        }
    }

    public int LayerCount => layers.Length;

    LayerRun Layer(int index)
    {
        RequireController();
        if (index < 0 || index >= layers.Length)
            throw new ArgumentOutOfRangeException(nameof(index), $"{Describe()} has layers 0 to {layers.Length - 1}, not {index}.");
        return layers[index];
    }

    public string GetLayerName(int index) => Layer(index).Setup.Name;

    /// <summary>The index of the layer of that name; -1 when there is none.</summary>
    public int GetLayerIndex(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        for (int i = 0; i < layers.Length; i++)
            if (layers[i].Setup.Name == name)
                return i;
        return -1;
    }

    public float GetLayerWeight(int index) => Layer(index).Weight;

    /// <summary>The weight of a layer over those below; the first layer always counts whole.</summary>
    public void SetLayerWeight(int index, float weight)
    {
        LayerRun run = Layer(index);
        if (!float.IsFinite(weight))
            throw new ArgumentException($"A layer weight must be finite, not {weight}.", nameof(weight));
        run.Weight = index == 0 ? 1f : Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>Finds a state by its short name's or its full path's ("Layer.State") hash, on one layer or (layer -1) on the first that has it.</summary>
    (int Layer, int State) FindState(int id, int layer, string? name = null)
    {
        RequireController();
        for (int l = layer < 0 ? 0 : layer; l < (layer < 0 ? layers.Length : Math.Min(layer + 1, layers.Length)); l++)
        {
            var states = layers[l].Setup.States;
            for (int s = 0; s < states.Count; s++)
                if (states[s].ShortNameHash == id || states[s].FullPathHash == id)
                    return (l, s);
        }
        if (layer >= layers.Length)
            throw new ArgumentOutOfRangeException(nameof(layer), $"{Describe()} has layers 0 to {layers.Length - 1}, not {layer}.");
        throw new ArgumentException($"{Describe()} has no state {(name is null ? "with id " + id : "named " + name)}{(layer < 0 ? "" : " on layer " + layer)}.");
    }

    public bool HasState(int layer, int stateId)
    {
        foreach (ControllerState s in Layer(layer).Setup.States)
            if (s.ShortNameHash == stateId || s.FullPathHash == stateId)
                return true;
        return false;
    }

    public void Play(string name, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(NameHash.Of(name ?? throw new ArgumentNullException(nameof(name))), layer, normalizedTime, name);

    /// <summary>
    /// Jumps to the state at once, ending any transition. No start time (negative infinity) starts it from its
    /// beginning, unless it is the layer's current state already: then it carries on where it is.
    /// </summary>
    public void Play(int stateId, int layer = -1, float normalizedTime = float.NegativeInfinity, string? name = null)
    {
        CheckTime(normalizedTime);
        var (l, s) = FindState(stateId, layer, name);
        if (float.IsNegativeInfinity(normalizedTime))
            Jump(layers[l], s);
        else
            Jump(layers[l], s, normalizedTime * StateLength(layers[l].Setup.States[s]));
    }

    public void PlayInFixedTime(string name, int layer = -1, float fixedTime = float.NegativeInfinity) =>
        PlayInFixedTime(NameHash.Of(name ?? throw new ArgumentNullException(nameof(name))), layer, fixedTime, name);

    public void PlayInFixedTime(int stateId, int layer = -1, float fixedTime = float.NegativeInfinity, string? name = null)
    {
        CheckTime(fixedTime);
        var (l, s) = FindState(stateId, layer, name);
        if (float.IsNegativeInfinity(fixedTime))
            Jump(layers[l], s);
        else
            Jump(layers[l], s, fixedTime);
    }

    /// <summary>To the state with no start time: from its beginning, or on from where it is when it is current.</summary>
    static void Jump(LayerRun run, int state) => Jump(run, state, run.Current == state ? run.CurrentTime : 0f);

    static void Jump(LayerRun run, int state, float seconds)
    {
        run.Current = state;
        run.CurrentTime = run.CurrentBefore = seconds;
        run.Next = -1;
        run.Transition = null;
    }

    static void CheckTime(float value)
    {
        if (float.IsNaN(value) || float.IsPositiveInfinity(value))
            throw new ArgumentException($"A time must be a finite number (or left out), not {value}.");
    }

    public void CrossFade(string name, float normalizedDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity, float normalizedTransitionTime = 0f) =>
        CrossFade(NameHash.Of(name ?? throw new ArgumentNullException(nameof(name))), normalizedDuration, layer, normalizedTimeOffset, normalizedTransitionTime, name);

    /// <summary>Starts a transition to the state lasting <paramref name="normalizedDuration"/> runs of the current state, the next state starting at its normalised offset.</summary>
    public void CrossFade(int stateId, float normalizedDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity, float normalizedTransitionTime = 0f, string? name = null) =>
        StartCrossFade(stateId, normalizedDuration, layer, normalizedTimeOffset, normalizedTransitionTime, fixedTime: false, name);

    public void CrossFadeInFixedTime(string name, float fixedDuration, int layer = -1, float fixedTimeOffset = 0f, float normalizedTransitionTime = 0f) =>
        CrossFadeInFixedTime(NameHash.Of(name ?? throw new ArgumentNullException(nameof(name))), fixedDuration, layer, fixedTimeOffset, normalizedTransitionTime, name);

    /// <summary>Starts a transition to the state lasting <paramref name="fixedDuration"/> seconds, the next state starting <paramref name="fixedTimeOffset"/> seconds in.</summary>
    public void CrossFadeInFixedTime(int stateId, float fixedDuration, int layer = -1, float fixedTimeOffset = 0f, float normalizedTransitionTime = 0f, string? name = null) =>
        StartCrossFade(stateId, fixedDuration, layer, fixedTimeOffset, normalizedTransitionTime, fixedTime: true, name);

    void StartCrossFade(int stateId, float duration, int layer, float offset, float transitionTime, bool fixedTime, string? name)
    {
        if (!float.IsFinite(duration) || duration < 0f)
            throw new ArgumentException($"A cross-fade lasts zero or more, not {duration}.", nameof(duration));
        CheckTime(offset);
        if (!float.IsFinite(transitionTime))
            throw new ArgumentException($"A transition time must be finite, not {transitionTime}.", nameof(transitionTime));
        var (l, s) = FindState(stateId, layer, name);
        LayerRun run = layers[l];
        if (float.IsNegativeInfinity(offset))
            offset = 0f;
        ControllerState next = run.Setup.States[s];
        float seconds = fixedTime ? duration : duration * StateLength(run.Setup.States[run.Current]);
        if (seconds <= 0f)
        {
            Jump(run, s, fixedTime ? offset : offset * StateLength(next));
            return;
        }
        BeginTransition(run, s, seconds, fixedTime ? offset : offset * StateLength(next), null, fromAny: false);
        run.TransitionFixed = fixedTime;
        run.TransitionDurationValue = duration;
        run.Elapsed = Math.Clamp(transitionTime, 0f, 1f) * seconds;
    }

    static void BeginTransition(LayerRun run, int next, float seconds, float startSeconds, ControllerTransition? transition, bool fromAny)
    {
        run.Next = next;
        run.NextTime = run.NextBefore = startSeconds;
        run.Elapsed = 0f;
        run.Duration = seconds;
        run.Transition = transition;
        run.FromAnyState = fromAny;
        run.TransitionFixed = transition?.HasFixedDuration ?? true;
        run.TransitionDurationValue = transition?.Duration ?? seconds;
    }

    public bool IsInTransition(int layer) => Layer(layer).Next >= 0;

    /// <summary>Seconds of one run of a state: its clip's length, or the blended clips' lengths by their weights.</summary>
    float StateLength(ControllerState s) => blending.Length(s);

    /// <summary>The weight of one clip of a blended state by the parameters now.</summary>
    float BlendWeight(ControllerState s, int i) => blending.Weight(s, i);

    float StateSpeed(ControllerState s) => s.Speed * SpeedMultiplier(s);

    float SpeedMultiplier(ControllerState s) => s.SpeedParameter.Length == 0 ? 1f : Value(s.SpeedParameterHash);

    static bool Loops(ControllerState s)
    {
        AnimationClip? c = s.IsBlend ? s.Blend[0].Clip : s.Clip;
        return c is { WrapMode: WrapMode.Loop or WrapMode.PingPong };
    }
}
