/*
 * Exposes enumeration variables of a state machine, with creation, raw and integer access to the
 * value, and the type name that says which enumeration it belongs to. The name and the value are
 * set by separate calls, and nothing here checks that they agree. All methods forward to the
 * variable and keep no state.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>State-machine variables holding a value of an enumeration named by its type name.</summary>
[Entries(Part = 13)]
static partial class StateMachineEnumVariableEntries
{
    [Entry(51, "G10606", NewHandle = true)] public static StateMachineEnumVariable New() => new();
    [Entry(52, "G10607", NewHandle = true)] public static StateMachineEnumVariable NewNamed(string? name) => new(name);
    /// <summary>
    /// The declared parameter type selects the copying constructor even when source is null.
    /// </summary>
    [Entry(53, "G10608", NewHandle = true)] public static StateMachineEnumVariable Copy(StateMachineEnumVariable? source) => new(source);
    /// <summary>
    /// The value comes back as object and may be null; ToInt gives the integer form without a cast.
    /// </summary>
    [Entry(54, "G10609")] public static object? GetRawValue(StateMachineEnumVariable self) => self.RawValue;
    [Entry(55, "G10610")] public static void SetRawValue(StateMachineEnumVariable self, object? value) => self.RawValue = value;
    [Entry(56, "G10611")] public static string? GetEnumName(StateMachineEnumVariable self) => self.EnumTypeName;
    /// <summary>
    /// Writes the EnumTypeName property and accepts null.
    /// </summary>
    [Entry(57, "G10612")] public static void SetEnumName(StateMachineEnumVariable self, string? value) => self.EnumTypeName = value;
    [Entry(58, "G10614")] public static StateMachineVariableKind GetVariableType(StateMachineEnumVariable self) => self.VariableType;
    [Entry(59, "G10615")] public static void Init(StateMachineEnumVariable self) => self.Init();
    [Entry(60, "G10616")] public static void ResetValue(StateMachineEnumVariable self) => self.ResetValue();
    [Entry(61, "G10617")] public static StateMachineVariable Clone(StateMachineEnumVariable self) => self.Clone();
    [Entry(62, "G10618")] public static string Text(StateMachineEnumVariable self) => self.ToString();
    [Entry(63, "G10619")] public static int ToInt(StateMachineEnumVariable self) => self.ToInt();
    [Entry(64, "G10620")] public static void Clear(StateMachineEnumVariable self) => self.Clear();
}
