using KilnEngine;

namespace NativeScript;

/// <summary>State-machine variables holding a rotation: the common eight entries, then the kind's own. Values cross as copies: a write leaves the record under its handle as it was.</summary>
[Entries(Part = 12)]
static partial class StateMachineQuaternionVariableEntries
{
    // The common eight, then clone, clear, text.
    [Entry(1355, "G10523", NewHandle = true)] public static StateMachineQuaternionVariable New() => new();
    [Entry(1356, "G10524", NewHandle = true)] public static StateMachineQuaternionVariable NewNamed(string? name) => new(name);
    [Entry(1357, "G10525", NewHandle = true)] public static StateMachineQuaternionVariable Copy(StateMachineQuaternionVariable? source) => new(source);
    [Entry(1358, "G10526")] public static Quaternion GetValue(StateMachineQuaternionVariable self) => self.Value;
    [Entry(1359, "G10527")] public static void SetValue(StateMachineQuaternionVariable self, Quaternion value) => self.Value = value;
    [Entry(1360, "G10528")] public static object? GetRawValue(StateMachineQuaternionVariable self) => self.RawValue;
    [Entry(1361, "G10529")] public static void SetRawValue(StateMachineQuaternionVariable self, object? valueObject) => self.RawValue = valueObject;
    [Entry(1362, "G10530")] public static StateMachineVariableKind GetVariableType(StateMachineQuaternionVariable self) => self.VariableType;
    [Entry(1363, "G10531")] public static StateMachineVariable Clone(StateMachineQuaternionVariable self) => self.Clone();
    [Entry(1364, "G10532")] public static void Clear(StateMachineQuaternionVariable self) => self.Clear();
    [Entry(1365, "G10533")] public static string Text(StateMachineQuaternionVariable self) => self.ToString();
}
