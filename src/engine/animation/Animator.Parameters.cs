using System;

namespace KilnEngine;

public partial class Animator
{
    readonly AnimatorParameterValues parameters = new();
    readonly AnimatorBlending blending;

    public Animator() => blending = new AnimatorBlending(parameters);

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

    void BindParameters() => parameters.Bind(controller);

    int Index(int id, AnimatorParameterKind kind, string? name = null) =>
        parameters.IndexOf(id, kind, name, this, RequireController());

    int Index(string name, AnimatorParameterKind kind) => Index(NameHash.Of(name ?? throw new ArgumentNullException(nameof(name))), kind, name);

    public float GetFloat(string name) => parameters[Index(name, AnimatorParameterKind.Float)];
    public float GetFloat(int id) => parameters[Index(id, AnimatorParameterKind.Float)];
    public void SetFloat(string name, float value) => parameters.SetFloatAt(Index(name, AnimatorParameterKind.Float), value);
    public void SetFloat(int id, float value) => parameters.SetFloatAt(Index(id, AnimatorParameterKind.Float), value);

    /// <summary>Moves the float towards <paramref name="value"/> by one <paramref name="deltaTime"/> of a critically damped spring reaching it in about <paramref name="dampTime"/> seconds.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) => parameters.Damp(Index(name, AnimatorParameterKind.Float), value, dampTime, deltaTime);
    public void SetFloat(int id, float value, float dampTime, float deltaTime) => parameters.Damp(Index(id, AnimatorParameterKind.Float), value, dampTime, deltaTime);

    public bool GetBool(string name) => parameters[Index(name, AnimatorParameterKind.Bool)] != 0f;
    public bool GetBool(int id) => parameters[Index(id, AnimatorParameterKind.Bool)] != 0f;
    public void SetBool(string name, bool value) => parameters[Index(name, AnimatorParameterKind.Bool)] = value ? 1f : 0f;
    public void SetBool(int id, bool value) => parameters[Index(id, AnimatorParameterKind.Bool)] = value ? 1f : 0f;

    public int GetInteger(string name) => parameters.IntegerAt(Index(name, AnimatorParameterKind.Int));
    public int GetInteger(int id) => parameters.IntegerAt(Index(id, AnimatorParameterKind.Int));
    public void SetInteger(string name, int value) => parameters.SetIntegerAt(Index(name, AnimatorParameterKind.Int), value);
    public void SetInteger(int id, int value) => parameters.SetIntegerAt(Index(id, AnimatorParameterKind.Int), value);

    /// <summary>A trigger stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name) => parameters[Index(name, AnimatorParameterKind.Trigger)] = 1f;
    public void SetTrigger(int id) => parameters[Index(id, AnimatorParameterKind.Trigger)] = 1f;
    public void ResetTrigger(string name) => parameters[Index(name, AnimatorParameterKind.Trigger)] = 0f;
    public void ResetTrigger(int id) => parameters[Index(id, AnimatorParameterKind.Trigger)] = 0f;

    /// <summary>
    /// Sets or clears the trigger <paramref name="name"/> when the controller has a trigger of that name, and says
    /// whether it had. A UI control names its state triggers without knowing the controller it will meet.
    /// </summary>
    internal bool TrySetTrigger(string? name, bool on) =>
        controller is not null && !string.IsNullOrEmpty(name) && parameters.TrySetTrigger(name, on);

    public bool IsParameterControlledByCurve(string name) => IsParameterControlledByCurve(NameHash.Of(name ?? throw new ArgumentNullException(nameof(name))));

    public bool IsParameterControlledByCurve(int id) => controller is not null && parameters.IsControlledByCurve(id);

    internal float GetFloatOrZero(int hash) => parameters.Value(hash);

    internal void SetFloatFromCurve(int hash, float value) => parameters.SetFloatFromCurve(hash, value);

    float Value(int hash) => parameters.Value(hash);
}
