using KilnEngine;

namespace NativeScript;

/// <summary>State-machine variables holding a scene object, with their value-change event.</summary>
[Entries(Part = 13)]
static partial class StateMachineSceneObjectVariableEntries
{
    [Entry(0, "G10545", NewHandle = true)] public static StateMachineSceneObjectVariable New() => new();
    [Entry(1, "G10546", NewHandle = true)] public static StateMachineSceneObjectVariable NewNamed(string? name) => new(name);
    [Entry(2, "G10547", NewHandle = true)] public static StateMachineSceneObjectVariable Copy(StateMachineSceneObjectVariable? source) => new(source);
    [Entry(3, "G10548")] public static SceneObject? GetValue(StateMachineSceneObjectVariable self) => self.Value;
    [Entry(4, "G10549")] public static void SetValue(StateMachineSceneObjectVariable self, SceneObject? value) => self.Value = value;
    [Entry(5, "G10550")] public static object? GetRawValue(StateMachineSceneObjectVariable self) => self.RawValue;
    [Entry(6, "G10551")] public static void SetRawValue(StateMachineSceneObjectVariable self, object? value) => self.RawValue = value;
    [Entry(7, "G10552")] public static StateMachineVariableKind GetVariableType(StateMachineSceneObjectVariable self) => self.VariableType;
    [Entry(8, "G10553")] public static void AddValueChanged(StateMachineSceneObjectVariable self, ActionCallback? callback) => self.ValueChanged += callback;
    [Entry(9, "G10555")] public static void RemoveValueChanged(StateMachineSceneObjectVariable self, ActionCallback? callback) => self.ValueChanged -= callback;
    [Entry(10, "G10557")] public static void SafeAssign(StateMachineSceneObjectVariable self, object? value) => self.SafeAssign(value);
    [Entry(11, "G10558")] public static StateMachineVariable Clone(StateMachineSceneObjectVariable self) => self.Clone();
    [Entry(12, "G10559")] public static void Clear(StateMachineSceneObjectVariable self) => self.Clear();
    [Entry(13, "G10560")] public static string Text(StateMachineSceneObjectVariable self) => self.ToString();
}
