namespace KilnEngine;

/// <summary>One test a transition needs to pass: a parameter against a threshold.</summary>
public sealed class TransitionCondition(string parameter, ConditionMode mode, float threshold = 0f)
{
    public string Parameter { get; } = parameter;
    public int ParameterHash { get; } = NameHash.Of(parameter);
    public ConditionMode Mode { get; } = mode;
    public float Threshold { get; } = threshold;
}
