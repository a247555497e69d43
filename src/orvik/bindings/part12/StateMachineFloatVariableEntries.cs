/*
 * Each entry forwards to one member of a float state-machine variable, and no state is kept
 * between calls. The three constructors carry the NewHandle mark, and the variable they return is
 * what the other entries take as self. The value can be reached as a float through GetValue and
 * SetValue, or as an object through the raw pair.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>State-machine variables holding a float: the common eight entries, then the kind's own.</summary>
[Entries(Part = 12)]
static partial class StateMachineFloatVariableEntries
{
    // The common eight, then safe, clone, text, debug, int, clear.
    [Entry(1268, "G10436", NewHandle = true)] public static StateMachineFloatVariable New() => new();
    [Entry(1269, "G10437", NewHandle = true)] public static StateMachineFloatVariable NewNamed(string? name) => new(name);
    [Entry(1270, "G10438", NewHandle = true)] public static StateMachineFloatVariable Copy(StateMachineFloatVariable? source) => new(source);
    [Entry(1271, "G10439")] public static float GetValue(StateMachineFloatVariable self) => self.Value;
    [Entry(1272, "G10440")] public static void SetValue(StateMachineFloatVariable self, float value) => self.Value = value;
    [Entry(1273, "G10441")] public static object? GetRawValue(StateMachineFloatVariable self) => self.RawValue;
    /// <summary>
    /// The object goes on unchecked, null included, so what becomes of a value that isn't a float
    /// is settled by the RawValue setter.
    /// </summary>
    [Entry(1274, "G10442")] public static void SetRawValue(StateMachineFloatVariable self, object? valueObject) => self.RawValue = valueObject;
    [Entry(1275, "G10443")] public static StateMachineVariableKind GetVariableType(StateMachineFloatVariable self) => self.VariableType;
    [Entry(1276, "G10444")] public static void SafeAssign(StateMachineFloatVariable self, object? val) => self.SafeAssign(val);
    /// <summary>
    /// Typed as the base StateMachineVariable, not as the float kind that Copy returns, and without
    /// the NewHandle mark that Copy carries.
    /// </summary>
    [Entry(1277, "G10445")] public static StateMachineVariable Clone(StateMachineFloatVariable self) => self.Clone();
    [Entry(1278, "G10446")] public static string Text(StateMachineFloatVariable self) => self.ToString();
    [Entry(1279, "G10447")] public static string DebugText(StateMachineFloatVariable self) => self.DebugText;
    [Entry(1280, "G10448")] public static int ToInt(StateMachineFloatVariable self) => self.ToInt();
    [Entry(1281, "G10449")] public static void Clear(StateMachineFloatVariable self) => self.Clear();
}
