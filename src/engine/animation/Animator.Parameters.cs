using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class Animator
{
    // One slot per controller parameter, by its index; a bool or trigger is 0 or 1 in the float slot.
    float[] values = [];
    // The exact value of each integer parameter; its float slot holds the nearest float, which conditions,
    // blends and recordings read. A recording played back into the float slot wins over a stale exact value.
    int[] integers = [];
    float[] velocities = [];
    bool[] curveDriven = [];
    readonly Dictionary<int, int> parameterIndex = [];

    public int ParameterCount => controller?.Parameters.Count ?? 0;

    /// <summary>The controller's parameter descriptors, in order.</summary>
    public AnimatorParameter[] Parameters => controller is null ? [] : controller.Parameters.ToArray();

    public AnimatorParameter GetParameter(int index)
    {
        var list = RequireController().Parameters;
        if (index < 0 || index >= list.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"{Describe()} has parameters 0 to {list.Count - 1}, not {index}.");
        return list[index];
    }

    /// <summary>The one hash of names: parameters, states, layers and tags.</summary>
    public static int StringToHash(string name) => NameHash.Of(name ?? throw new ArgumentNullException(nameof(name)));

    AnimatorController RequireController() =>
        controller ?? throw new InvalidOperationException($"{Describe()} has no controller.");

    void BindParameters()
    {
        var list = controller?.Parameters ?? [];
        values = new float[list.Count];
        integers = new int[list.Count];
        velocities = new float[list.Count];
        curveDriven = new bool[list.Count];
        parameterIndex.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            AnimatorParameter p = list[i];
            parameterIndex[p.NameHash] = i;
            values[i] = p.Kind switch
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
                if (curve.Kind == ClipCurve.AnimatorKind && !curve.IsRootMotion && parameterIndex.TryGetValue(NameHash.Of(curve.Property), out int driven))
                    curveDriven[driven] = true;
    }

    int Index(int id, AnimatorParameterKind kind, string? name = null)
    {
        RequireController();
        if (!parameterIndex.TryGetValue(id, out int index))
            throw new ArgumentException($"{Describe()} has no parameter {(name is null ? "with id " + id : "named " + name)}.");
        AnimatorParameterKind actual = controller!.Parameters[index].Kind;
        bool fits = actual == kind || (kind == AnimatorParameterKind.Bool && actual == AnimatorParameterKind.Trigger);
        if (!fits)
            throw new ArgumentException($"The parameter {controller.Parameters[index].Name} of {controller.Name} is a {actual}, not a {kind}.");
        return index;
    }

    int Index(string name, AnimatorParameterKind kind) => Index(NameHash.Of(name ?? throw new ArgumentNullException(nameof(name))), kind, name);

    public float GetFloat(string name) => values[Index(name, AnimatorParameterKind.Float)];
    public float GetFloat(int id) => values[Index(id, AnimatorParameterKind.Float)];
    public void SetFloat(string name, float value) => SetFloatAt(Index(name, AnimatorParameterKind.Float), value);
    public void SetFloat(int id, float value) => SetFloatAt(Index(id, AnimatorParameterKind.Float), value);

    /// <summary>Moves the float towards <paramref name="value"/> by one <paramref name="deltaTime"/> of a critically damped spring reaching it in about <paramref name="dampTime"/> seconds.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) => Damp(Index(name, AnimatorParameterKind.Float), value, dampTime, deltaTime);
    public void SetFloat(int id, float value, float dampTime, float deltaTime) => Damp(Index(id, AnimatorParameterKind.Float), value, dampTime, deltaTime);

    void SetFloatAt(int index, float value)
    {
        if (float.IsNaN(value))
            throw new ArgumentException($"The parameter {controller!.Parameters[index].Name} cannot be set to NaN.");
        values[index] = value;
        velocities[index] = 0f;
    }

    void Damp(int index, float target, float dampTime, float deltaTime)
    {
        if (!float.IsFinite(target) || !float.IsFinite(dampTime) || !float.IsFinite(deltaTime) || deltaTime < 0f)
            throw new ArgumentException($"A damped set takes a finite value, damping time and a time step of zero or more, not {target}, {dampTime} and {deltaTime}.");
        if (dampTime <= 0f)
        {
            SetFloatAt(index, target);
            return;
        }
        var velocity = new Vector3(velocities[index], 0f, 0f);
        values[index] = SmoothDamping.Damp(new Vector3(values[index], 0f, 0f), new Vector3(target, 0f, 0f), ref velocity, dampTime, float.PositiveInfinity, deltaTime).x;
        velocities[index] = velocity.x;
    }

    public bool GetBool(string name) => values[Index(name, AnimatorParameterKind.Bool)] != 0f;
    public bool GetBool(int id) => values[Index(id, AnimatorParameterKind.Bool)] != 0f;
    public void SetBool(string name, bool value) => values[Index(name, AnimatorParameterKind.Bool)] = value ? 1f : 0f;
    public void SetBool(int id, bool value) => values[Index(id, AnimatorParameterKind.Bool)] = value ? 1f : 0f;

    public int GetInteger(string name) => IntegerAt(Index(name, AnimatorParameterKind.Int));
    public int GetInteger(int id) => IntegerAt(Index(id, AnimatorParameterKind.Int));
    public void SetInteger(string name, int value) => SetIntegerAt(Index(name, AnimatorParameterKind.Int), value);
    public void SetInteger(int id, int value) => SetIntegerAt(Index(id, AnimatorParameterKind.Int), value);

    int IntegerAt(int index) => (float)integers[index] == values[index] ? integers[index] : (int)values[index];

    void SetIntegerAt(int index, int value)
    {
        integers[index] = value;
        values[index] = value;
    }

    /// <summary>A trigger stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name) => values[Index(name, AnimatorParameterKind.Trigger)] = 1f;
    public void SetTrigger(int id) => values[Index(id, AnimatorParameterKind.Trigger)] = 1f;
    public void ResetTrigger(string name) => values[Index(name, AnimatorParameterKind.Trigger)] = 0f;
    public void ResetTrigger(int id) => values[Index(id, AnimatorParameterKind.Trigger)] = 0f;

    /// <summary>
    /// Sets or clears the trigger <paramref name="name"/> when the controller has a trigger of that name, and says
    /// whether it had. A UI control names its state triggers without knowing the controller it will meet.
    /// </summary>
    internal bool TrySetTrigger(string? name, bool on)
    {
        if (controller is null || string.IsNullOrEmpty(name) || !parameterIndex.TryGetValue(NameHash.Of(name), out int index)
            || controller.Parameters[index].Kind != AnimatorParameterKind.Trigger)
            return false;
        values[index] = on ? 1f : 0f;
        return true;
    }

    public bool IsParameterControlledByCurve(string name) => IsParameterControlledByCurve(NameHash.Of(name ?? throw new ArgumentNullException(nameof(name))));

    public bool IsParameterControlledByCurve(int id) => controller is not null && parameterIndex.TryGetValue(id, out int index) && curveDriven[index];

    internal float GetFloatOrZero(int hash) => parameterIndex.TryGetValue(hash, out int index) ? values[index] : 0f;

    internal void SetFloatFromCurve(int hash, float value)
    {
        if (parameterIndex.TryGetValue(hash, out int index) && controller!.Parameters[index].Kind == AnimatorParameterKind.Float)
            values[index] = value;
    }

    float Value(int hash) => parameterIndex.TryGetValue(hash, out int index) ? values[index] : 0f;

    bool Passes(TransitionCondition c)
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
    void ConsumeTriggers(ControllerTransition t)
    {
        foreach (TransitionCondition c in t.Conditions)
            if (parameterIndex.TryGetValue(c.ParameterHash, out int index) && controller!.Parameters[index].Kind == AnimatorParameterKind.Trigger)
                values[index] = 0f;
    }
}
