/*
 * Each entry forwards to one member of a text state-machine variable, and no state is kept between
 * calls. The constructors, marked NewHandle, give the variable that the instance entries take as
 * self, while IsNullOrEmpty goes to a static method. Conversions to a number are left to the
 * variable itself.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>State-machine variables holding a text: the common eight entries, then the kind's own.</summary>
[Entries(Part = 12)]
static partial class StateMachineStringVariableEntries
{
    // The common eight, then clone, text, int, clear, float.
    [Entry(1308, "G10476", NewHandle = true)] public static StateMachineStringVariable New() => new();
    [Entry(1309, "G10477", NewHandle = true)] public static StateMachineStringVariable NewNamed(string? name) => new(name);
    [Entry(1310, "G10478", NewHandle = true)] public static StateMachineStringVariable Copy(StateMachineStringVariable? source) => new(source);
    [Entry(1311, "G10479")] public static string? GetValue(StateMachineStringVariable self) => self.Value;
    /// <summary>
    /// A null text is let through to the variable, which is why GetValue is nullable as well.
    /// </summary>
    [Entry(1312, "G10480")] public static void SetValue(StateMachineStringVariable self, string? value) => self.Value = value;
    [Entry(1313, "G10481")] public static object? GetRawValue(StateMachineStringVariable self) => self.RawValue;
    [Entry(1314, "G10482")] public static void SetRawValue(StateMachineStringVariable self, object? valueObject) => self.RawValue = valueObject;
    [Entry(1315, "G10483")] public static StateMachineVariableKind GetVariableType(StateMachineStringVariable self) => self.VariableType;
    [Entry(1316, "G10484")] public static StateMachineVariable Clone(StateMachineStringVariable self) => self.Clone();
    [Entry(1317, "G10485")] public static string Text(StateMachineStringVariable self) => self.ToString();
    /// <summary>
    /// No parsing is done here, so what a text that isn't a number gives is up to the variable's
    /// ToInt; the same goes for ToFloat.
    /// </summary>
    [Entry(1318, "G10486")] public static int ToInt(StateMachineStringVariable self) => self.ToInt();
    [Entry(1319, "G10487")] public static void Clear(StateMachineStringVariable self) => self.Clear();
    [Entry(1320, "G10488")] public static float ToFloat(StateMachineStringVariable self) => self.ToFloat();
    /// <summary>
    /// Calls the static method rather than a member of the argument, so a null variable can be
    /// asked about without being dereferenced here.
    /// </summary>
    [Entry(1321, "G10489")] public static bool IsNullOrEmpty(StateMachineStringVariable? stringVariable) => StateMachineStringVariable.IsNullOrEmpty(stringVariable);
}
