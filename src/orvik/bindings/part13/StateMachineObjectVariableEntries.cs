using KilnEngine;

namespace NativeScript;

/// <summary>State-machine variables holding an engine object; material and texture variables are object variables too.</summary>
[Entries(Part = 13)]
static partial class StateMachineObjectVariableEntries
{
    [Entry(65, "G10621", NewHandle = true)] public static StateMachineObjectVariable New() => new();
    [Entry(66, "G10622", NewHandle = true)] public static StateMachineObjectVariable NewNamed(string? name) => new(name);
    [Entry(67, "G10623", NewHandle = true)] public static StateMachineObjectVariable Copy(StateMachineObjectVariable? source) => new(source);
    [Entry(68, "G10624")] public static string GetObjectTypeName(StateMachineObjectVariable self) => self.ObjectTypeName;
    [Entry(69, "G10625")] public static EngineObject? GetValue(StateMachineObjectVariable self) => self.Value;
    [Entry(70, "G10626")] public static void SetValue(StateMachineObjectVariable self, EngineObject? value) => self.Value = value;
    [Entry(71, "G10627")] public static object? GetRawValue(StateMachineObjectVariable self) => self.RawValue;
    [Entry(72, "G10628")] public static void SetRawValue(StateMachineObjectVariable self, object? value) => self.RawValue = value;
    [Entry(73, "G10629")] public static StateMachineVariableKind GetVariableType(StateMachineObjectVariable self) => self.VariableType;
    [Entry(74, "G10630")] public static StateMachineVariable Clone(StateMachineObjectVariable self) => self.Clone();
    [Entry(75, "G10631")] public static void Clear(StateMachineObjectVariable self) => self.Clear();
    [Entry(76, "G10632")] public static string Text(StateMachineObjectVariable self) => self.ToString();
}
