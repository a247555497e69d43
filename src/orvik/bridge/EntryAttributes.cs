using System;

namespace NativeScript;

/// <summary>
/// The order in which an entry looks up its handle arguments and tests the kinds of their objects. The instance is
/// a first argument named <c>self</c> that is an object; records are copied out of their stores among the lookups,
/// in argument order. Whatever the order, every test comes before the operation, so a failed one changes nothing.
/// </summary>
enum KindTests
{
    /// <summary>Each handle is looked up and its object tested in turn, in argument order.</summary>
    InTurn,

    /// <summary>Every handle is looked up first, in argument order; then the objects are tested in that order.</summary>
    LookupsFirst,

    /// <summary>
    /// The instance is looked up first and tested last: each further argument is tested as soon as it is looked up,
    /// so a write tests its value before the object it writes to.
    /// </summary>
    InstanceLast,

    /// <summary>Every handle is looked up first, in argument order; then the further objects are tested, the instance last.</summary>
    LookupsFirstInstanceLast,

    /// <summary>The further arguments are looked up and tested in turn; the instance is looked up and tested after them.</summary>
    InstanceAfter,
}

/// <summary>Marks a static class whose methods are entries of one bindings part.</summary>
[AttributeUsage(AttributeTargets.Class)]
sealed class EntriesAttribute : Attribute
{
    public int Part { get; set; }

    /// <summary>How the entries of this class test their arguments, unless an entry says otherwise.</summary>
    public KindTests Tests { get; set; }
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

    /// <summary>How this entry tests its arguments, in place of its class's order.</summary>
    public KindTests Tests { get; set; }
}

/// <summary>
/// Declares a family: one generic method expanded over a table of kinds, the entry for kind k
/// at <c>firstSlot + Stride * k</c>. The table is a static class with a read-only <c>Order</c> of <c>typeof</c> rows.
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

    /// <summary>How the family's entries test their arguments, in place of the class's order.</summary>
    public KindTests Tests { get; set; }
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

/// <summary>
/// Marks a text argument for which no text (handle 0, or an empty handle) is taken as the empty text: the
/// operation always receives a text. A text of another kind still fails.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter)]
sealed class NoneAsEmptyAttribute : Attribute
{
}
