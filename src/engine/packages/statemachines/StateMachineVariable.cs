using System;
using System.Globalization;

namespace KilnEngine;

/// <summary>
/// A named variable of a state machine: the common base of the variable kinds. A variable with the
/// use-variable flag refers to a variable of the machine by its name; one with the flag and no name is none.
/// </summary>
public class StateMachineVariable : IComparable
{
    /// <summary>Numbers in variable texts are written and read this way.</summary>
    protected static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    /// <summary>A component of a record value in a text form: at most three decimals, no trailing zeros.</summary>
    protected static string Short(float value) => value.ToString("0.###", Numbers);

    string? name;

    public StateMachineVariable() { }

    public StateMachineVariable(string? name) => this.name = name;

    /// <summary>A copy of the name, tooltip and flags of <paramref name="source"/>; a typed copy also takes the value.</summary>
    public StateMachineVariable(StateMachineVariable? source)
    {
        if (source is null)
            return;
        name = source.name;
        Tooltip = source.Tooltip;
        UseVariable = source.UseVariable;
        ShowInInspector = source.ShowInInspector;
        NetworkSync = source.NetworkSync;
        CastVariable = source.CastVariable;
    }

    /// <summary>The name; renaming a variable held by sets moves it in their lookups.</summary>
    public string? Name
    {
        get => name;
        set
        {
            name = value;
            StateMachineVariables.Renamed();
        }
    }

    /// <summary>Stores the name and nothing else: a set's lookup still knows the variable by its old name.</summary>
    public void SetName(string? newName) => name = newName;

    public string? Tooltip { get; set; }
    public bool UseVariable { get; set; }
    public bool ShowInInspector { get; set; }
    public bool NetworkSync { get; set; }

    /// <summary>Another variable that this one stands for when its value is read as another kind.</summary>
    public StateMachineVariable? CastVariable { get; set; }

    public virtual StateMachineVariableKind VariableType => StateMachineVariableKind.Unknown;

    /// <summary>The kind that values put into this variable must have.</summary>
    public virtual StateMachineVariableKind TypeConstraint => VariableType;

    /// <summary>The value as a plain object: a box for numbers and records. Setting it takes only what the kind can hold.</summary>
    public virtual object? RawValue
    {
        get => null;
        set => throw new InvalidOperationException($"The variable '{name}' has no kind and holds no value.");
    }

    /// <summary>Uses a variable but has no name.</summary>
    public bool IsNone => UseVariable && string.IsNullOrEmpty(name);

    /// <summary>Refers to a variable of the machine by name.</summary>
    public bool UsesVariable => UseVariable && !string.IsNullOrEmpty(name);

    public static bool IsNoneOrNull(StateMachineVariable? variable) => variable is null || variable.IsNone;

    public string DisplayName => string.IsNullOrEmpty(name) ? "None" : name;

    /// <summary>Readies the variable for use in a running machine.</summary>
    public virtual void Init() { }

    /// <summary>Takes the value if it can be turned into this kind; otherwise leaves the variable as it is.</summary>
    public virtual void SafeAssign(object? value) { }

    /// <summary>An independent copy: changing one never changes the other.</summary>
    public virtual StateMachineVariable Clone() => new StateMachineVariable(this);

    public virtual float ToFloat() => 0f;

    public virtual int ToInt() => 0;

    public virtual string DebugText => DisplayName + ": " + ToString();

    /// <summary>Back to the kind's empty value.</summary>
    public virtual void Clear() { }

    /// <summary>Orders variables by name; none comes first.</summary>
    public int CompareTo(object? target) => target switch
    {
        null => 1,
        StateMachineVariable other => string.CompareOrdinal(name, other.name),
        _ => throw new ArgumentException($"A state-machine variable is compared only with another, not with a {target.GetType().Name}."),
    };

    public override string ToString() => "";

    /// <summary>The failure of a raw value that the variable cannot hold.</summary>
    protected InvalidCastException CannotHold(object? value) =>
        new($"The {VariableType} variable '{name}' cannot hold {(value is null ? "null" : "a " + value.GetType().Name)}.");
}
