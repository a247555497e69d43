using System;

namespace NativeScript;

/// <summary>Marks a static class whose methods are entries of one bindings part.</summary>
[AttributeUsage(AttributeTargets.Class)]
sealed class EntriesAttribute : Attribute
{
    public int Part { get; set; }

    /// <summary>
    /// The object an entry works on (its first argument, <c>self</c>) is looked up first but its kind is tested last,
    /// after every other argument has been unwrapped and tested: a write tests its value before its object.
    /// </summary>
    public bool InstanceTestedLast { get; set; }
}

/// <summary>
/// Declares one entry: its slot in the part and the name that the slot list gives it.
/// An object result is the found handle unless <see cref="NewHandle"/> asks for a fresh one.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class EntryAttribute(int slot, string name) : Attribute
{
    public int Slot { get; } = slot;
    public string Name { get; } = name;
    public bool NewHandle { get; set; }

    /// <summary>A character result crosses as its 16-bit code unit; by default it is one byte, as every character argument is.</summary>
    public bool WideChars { get; set; }
}

/// <summary>
/// Declares a family: one generic method expanded over a table of kinds, the entry for kind k
/// at <c>firstSlot + Stride * k</c>. The table is a static class with a <c>Type[] Order</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class FamilyAttribute(int firstSlot, Type kinds) : Attribute
{
    public int FirstSlot { get; } = firstSlot;
    public Type Kinds { get; } = kinds;
    public int Stride { get; set; } = 1;
    public bool NewHandle { get; set; }

    /// <summary>A character result crosses as its 16-bit code unit; by default it is one byte, as every character argument is.</summary>
    public bool WideChars { get; set; }
}

/// <summary>A box entry at <c>slot</c> and its unbox entry right behind it, for one value type.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
sealed class BoxPairAttribute(int slot, Type type) : Attribute
{
    public int Slot { get; } = slot;
    public Type Type { get; } = type;
}

/// <summary>Marks a static partial method as a call into the native library, bound by name on first use.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class NativeImportAttribute : Attribute
{
}

/// <summary>
/// Marks an entry argument that the operation takes and leaves alone: the native side passes it, and nothing
/// on this system acts on it. Every other argument an entry declares is used.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter)]
sealed class UnusedAttribute : Attribute
{
}
