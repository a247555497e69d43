using KilnEngine;

namespace NativeScript;

/// <summary>State-machine variables holding a texture.</summary>
[Entries(Part = 13)]
static partial class StateMachineTextureVariableEntries
{
    [Entry(1069, "G11756", NewHandle = true)] public static StateMachineTextureVariable New() => new();
    [Entry(1070, "G11757", NewHandle = true)] public static StateMachineTextureVariable NewNamed(string? name) => new(name);
    [Entry(1071, "G11758", NewHandle = true)] public static StateMachineTextureVariable Copy(StateMachineObjectVariable? source) => new(source);
    [Entry(1072, "G11759")] public static Texture? GetValue(StateMachineTextureVariable self) => self.Value;
    [Entry(1073, "G11760")] public static void SetValue(StateMachineTextureVariable self, Texture? value) => self.Value = value;
    [Entry(1074, "G11761")] public static StateMachineVariableKind GetVariableType(StateMachineTextureVariable self) => self.VariableType;
    [Entry(1075, "G11762")] public static StateMachineVariable Clone(StateMachineTextureVariable self) => self.Clone();
}
