using KilnEngine;

namespace NativeScript;

/// <summary>State-machine variables holding a 3D vector: the common eight entries, then the kind's own. Values cross as copies: a write leaves the record under its handle as it was.</summary>
[Entries(Part = 12)]
static partial class StateMachineVector3VariableEntries
{
    // The common eight, then clone, clear, text.
    [Entry(1333, "G10501", NewHandle = true)] public static StateMachineVector3Variable New() => new();
    [Entry(1334, "G10502", NewHandle = true)] public static StateMachineVector3Variable NewNamed(string? name) => new(name);
    [Entry(1335, "G10503", NewHandle = true)] public static StateMachineVector3Variable Copy(StateMachineVector3Variable? source) => new(source);
    [Entry(1336, "G10504")] public static Vector3 GetValue(StateMachineVector3Variable self) => self.Value;
    [Entry(1337, "G10505")] public static void SetValue(StateMachineVector3Variable self, Vector3 value) => self.Value = value;
    [Entry(1338, "G10506")] public static object? GetRawValue(StateMachineVector3Variable self) => self.RawValue;
    [Entry(1339, "G10507")] public static void SetRawValue(StateMachineVector3Variable self, object? valueObject) => self.RawValue = valueObject;
    [Entry(1340, "G10508")] public static StateMachineVariableKind GetVariableType(StateMachineVector3Variable self) => self.VariableType;
    [Entry(1341, "G10509")] public static StateMachineVariable Clone(StateMachineVector3Variable self) => self.Clone();
    [Entry(1342, "G10510")] public static void Clear(StateMachineVector3Variable self) => self.Clear();
    [Entry(1343, "G10511")] public static string Text(StateMachineVector3Variable self) => self.ToString();
}
