using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The values of an animator's controller parameters, one slot each by the parameter's index: a bool or trigger is
/// 0 or 1 in its float slot. Conditions, blends and recordings read the float slots.
/// </summary>
internal sealed class AnimatorParameterValues
{
    IReadOnlyList<AnimatorParameter> parameters = [];
    // The exact value of each integer parameter; its float slot holds the nearest float, which conditions,
    // blends and recordings read. A recording played back into the float slot wins over a stale exact value.
    int[] integers = [];
    float[] velocities = [];
    bool[] curveDriven = [];
    readonly Dictionary<int, int> index = [];

    /// <summary>The float slots, which a recording copies whole.</summary>
    internal float[] Values { get; private set; } = [];

    /// <summary>Starts every parameter of the controller (none without one) at its default, and marks those a clip curve drives.</summary>
    public void Bind(AnimatorController? controller)
    {
        parameters = controller?.Parameters ?? (IReadOnlyList<AnimatorParameter>)[];
        int n = parameters.Count;
        Values = new float[n];
        integers = new int[n];
        velocities = new float[n];
        curveDriven = new bool[n];
        index.Clear();
        for (int i = 0; i < n; i++)
        {
            AnimatorParameter p = parameters[i];
            index[p.NameHash] = i;
            Values[i] = p.Kind switch
            {
                AnimatorParameterKind.Float => p.DefaultFloat,
                AnimatorParameterKind.Int => p.DefaultInt,
                _ => p.DefaultBool ? 1f : 0f,
            };
            integers[i] = p.Kind == AnimatorParameterKind.Int ? p.DefaultInt : 0;
        }
        if (controller is null)
            return;
        foreach (AnimationClip c in controller.AnimationClips)
            foreach (ClipCurve curve in c.Curves)
                if (curve.Kind == ClipCurve.AnimatorKind && !curve.IsRootMotion && index.TryGetValue(NameHash.Of(curve.Property), out int driven))
                    curveDriven[driven] = true;
    }

    /// <summary>The index of the parameter with this hash, which must be of the kind asked for (a trigger serves as a bool).</summary>
    public int IndexOf(int id, AnimatorParameterKind kind, string? name, Animator owner, AnimatorController controller)
    {
        if (!index.TryGetValue(id, out int at))
            throw new ArgumentException($"{owner.Describe()} has no parameter {(name is null ? "with id " + id : "named " + name)}.");
        AnimatorParameterKind actual = parameters[at].Kind;
        bool fits = actual == kind || (kind == AnimatorParameterKind.Bool && actual == AnimatorParameterKind.Trigger);
        if (!fits)
            throw new ArgumentException($"The parameter {parameters[at].Name} of {controller.Name} is a {actual}, not a {kind}.");
        return at;
    }

    public float this[int at]
    {
        get => Values[at];
        set => Values[at] = value;
    }

    public void SetFloatAt(int at, float value)
    {
        if (float.IsNaN(value))
            throw new ArgumentException($"The parameter {parameters[at].Name} cannot be set to NaN.");
        Values[at] = value;
        velocities[at] = 0f;
    }

    /// <summary>Moves the float towards <paramref name="target"/> by one step of a critically damped spring reaching it in about <paramref name="dampTime"/> seconds.</summary>
    public void Damp(int at, float target, float dampTime, float deltaTime)
    {
        if (!float.IsFinite(target) || !float.IsFinite(dampTime) || !float.IsFinite(deltaTime) || deltaTime < 0f)
            throw new ArgumentException($"A damped set takes a finite value, damping time and a time step of zero or more, not {target}, {dampTime} and {deltaTime}.");
        if (dampTime <= 0f)
        {
            SetFloatAt(at, target);
            return;
        }
        var velocity = new Vector3(velocities[at], 0f, 0f);
        Values[at] = SmoothDamping.Damp(new Vector3(Values[at], 0f, 0f), new Vector3(target, 0f, 0f), ref velocity, dampTime, float.PositiveInfinity, deltaTime).x;
        velocities[at] = velocity.x;
    }

    public int IntegerAt(int at) => (float)integers[at] == Values[at] ? integers[at] : (int)Values[at];

    public void SetIntegerAt(int at, int value)
    {
        integers[at] = value;
        Values[at] = value;
    }

    /// <summary>Sets or clears the trigger of that name, if there is a trigger of that name; whether there was.</summary>
    public bool TrySetTrigger(string name, bool on)
    {
        if (!index.TryGetValue(NameHash.Of(name), out int at) || parameters[at].Kind != AnimatorParameterKind.Trigger)
            return false;
        Values[at] = on ? 1f : 0f;
        return true;
    }

    public bool IsControlledByCurve(int id) => index.TryGetValue(id, out int at) && curveDriven[at];

    /// <summary>The float slot of the parameter with this hash; 0 for a parameter the controller does not have.</summary>
    public float Value(int hash) => index.TryGetValue(hash, out int at) ? Values[at] : 0f;

    /// <summary>What a clip curve of the animator writes: only into a float parameter.</summary>
    public void SetFloatFromCurve(int hash, float value)
    {
        if (index.TryGetValue(hash, out int at) && parameters[at].Kind == AnimatorParameterKind.Float)
            Values[at] = value;
    }

    public bool Passes(TransitionCondition c)
    {
        float v = Value(c.ParameterHash);
        return c.Mode switch
        {
            ConditionMode.If => v != 0f,
            ConditionMode.IfNot => v == 0f,
            ConditionMode.Greater => v > c.Threshold,
            ConditionMode.Less => v < c.Threshold,
            ConditionMode.Equals => v == c.Threshold,
            ConditionMode.NotEqual => v != c.Threshold,
            _ => false,
        };
    }

    /// <summary>Clears the triggers that a taken transition tested: each is used once.</summary>
    public void ConsumeTriggers(ControllerTransition t)
    {
        foreach (TransitionCondition c in t.Conditions)
            if (index.TryGetValue(c.ParameterHash, out int at) && parameters[at].Kind == AnimatorParameterKind.Trigger)
                Values[at] = 0f;
    }
}
