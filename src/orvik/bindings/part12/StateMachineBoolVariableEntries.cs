/*
 * Exposes the engine's boolean state-machine variable as numbered static entries: three
 * constructors, typed and untyped access to its value, and conversions. Each body forwards to one
 * member and keeps no state.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>State-machine variables holding a boolean: the common eight entries, then the kind's own.</summary>
[Entries(Part = 12)]
static partial class StateMachineBoolVariableEntries
{
    // The common eight, then clone, text, int, clear.
    [Entry(1296, "G10464", NewHandle = true)] public static StateMachineBoolVariable New() => new();
    [Entry(1297, "G10465", NewHandle = true)] public static StateMachineBoolVariable NewNamed(string? name) => new(name);
    /// <summary>
    /// Shares the one-argument constructor form with NewNamed; the declared parameter type selects
    /// the overload, even when source is null.
    /// </summary>
    [Entry(1298, "G10466", NewHandle = true)] public static StateMachineBoolVariable Copy(StateMachineBoolVariable? source) => new(source);
    [Entry(1299, "G10467")] public static bool GetValue(StateMachineBoolVariable self) => self.Value;
    [Entry(1300, "G10468")] public static void SetValue(StateMachineBoolVariable self, bool value) => self.Value = value;
    /// <summary>
    /// Gives the value as a nullable object rather than a bool, so a reader must check the type
    /// before unboxing.
    /// </summary>
    [Entry(1301, "G10469")] public static object? GetRawValue(StateMachineBoolVariable self) => self.RawValue;
    [Entry(1302, "G10470")] public static void SetRawValue(StateMachineBoolVariable self, object? valueObject) => self.RawValue = valueObject;
    [Entry(1303, "G10471")] public static StateMachineVariableKind GetVariableType(StateMachineBoolVariable self) => self.VariableType;
    /// <summary>
    /// Returns the base type StateMachineVariable, whereas Copy returns the boolean type directly.
    /// </summary>
    [Entry(1304, "G10472")] public static StateMachineVariable Clone(StateMachineBoolVariable self) => self.Clone();
    [Entry(1305, "G10473")] public static string Text(StateMachineBoolVariable self) => self.ToString();
    [Entry(1306, "G10474")] public static int ToInt(StateMachineBoolVariable self) => self.ToInt();
    [Entry(1307, "G10475")] public static void Clear(StateMachineBoolVariable self) => self.Clear();
}
