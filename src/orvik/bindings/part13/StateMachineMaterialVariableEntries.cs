/*
 * Exposes material variables of a state machine through creation, a typed value, a kind query and
 * cloning, each forwarded to the variable itself.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>State-machine variables holding a material.</summary>
[Entries(Part = 13)]
static partial class StateMachineMaterialVariableEntries
{
    [Entry(1062, "G11749", NewHandle = true)] public static StateMachineMaterialVariable New() => new();
    [Entry(1063, "G11750", NewHandle = true)] public static StateMachineMaterialVariable NewNamed(string? name) => new(name);
    /// <summary>
    /// Accepts any StateMachineObjectVariable, not just a material one, so the source's type is
    /// wider than the result's.
    /// </summary>
    [Entry(1064, "G11751", NewHandle = true)] public static StateMachineMaterialVariable Copy(StateMachineObjectVariable? source) => new(source);
    [Entry(1065, "G11752")] public static Material? GetValue(StateMachineMaterialVariable self) => self.Value;
    [Entry(1066, "G11753")] public static void SetValue(StateMachineMaterialVariable self, Material? value) => self.Value = value;
    [Entry(1067, "G11754")] public static StateMachineVariableKind GetVariableType(StateMachineMaterialVariable self) => self.VariableType;
    /// <summary>
    /// The result is typed as the base variable; cast it before calling GetValue.
    /// </summary>
    [Entry(1068, "G11755")] public static StateMachineVariable Clone(StateMachineMaterialVariable self) => self.Clone();
}
