using Orvik;

namespace NativeScript;

/// <summary>The type name behind a handle, and the by-name calls that this host does not offer (their results stay empty).</summary>
[Entries(Part = 16)]
static class UReflectionEntries
{
    [Entry(591, "G14969")] public static void TriggerFunction(int value, string? function, string? arguments, ref string? result) => result = UReflection.TriggerFunction(value, function, arguments);
    [Entry(592, "G14970")] public static void TriggerGet(int value, string? field, ref string? result) => result = UReflection.TriggerGet(value, field);
    [Entry(593, "G14971")] public static void TriggerSet(int value, string? field, string? newValue) => UReflection.TriggerSet(value, field, newValue);
    [Entry(594, "G14972")] public static void GetHostObjectType(int handle, ref string? result) => result = UReflection.GetHostObjectType(handle);
}
