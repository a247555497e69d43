using System;
using System.Collections.Generic;
using System.Text;

namespace KilnEngine;

/// <summary>
/// A state-machine variable holding an array of values of one element kind. The elements are worked on as
/// a list of objects; the typed stores are their saved form. <see cref="Init"/> loads the elements from the
/// store of the element kind, <see cref="SaveChanges"/> writes them back, <see cref="Reset"/> drops the changes
/// not saved. Vectors, rotations, rectangles and colours share the 4-vector store; enumerations the integer one.
/// </summary>
public partial class StateMachineArrayVariable : StateMachineVariable
{
    List<object?> elements = [];

    public StateMachineArrayVariable() { }

    public StateMachineArrayVariable(string? name) : base(name) { }

    /// <summary>A deep copy: its elements and stores are arrays of its own.</summary>
    public StateMachineArrayVariable(StateMachineArrayVariable? source) : base(source)
    {
        if (source is null)
            return;
        ElementType = source.ElementType;
        ObjectTypeName = source.ObjectTypeName;
        FloatStore = (float[]?)source.FloatStore?.Clone();
        IntStore = (int[]?)source.IntStore?.Clone();
        BoolStore = (bool[]?)source.BoolStore?.Clone();
        StringStore = (string?[]?)source.StringStore?.Clone();
        Vector4Store = (Vector4[]?)source.Vector4Store?.Clone();
        ObjectStore = (EngineObject?[]?)source.ObjectStore?.Clone();
        elements = [.. source.elements];
    }

    /// <summary>The kind of every element.</summary>
    public StateMachineVariableKind ElementType = StateMachineVariableKind.Float;

    /// <summary>The object type of object elements, by name.</summary>
    public string ObjectTypeName = nameof(EngineObject);

    // The saved elements, one store per element kind. Each may be none.
    public float[]? FloatStore;
    public int[]? IntStore;
    public bool[]? BoolStore;
    public string?[]? StringStore;
    public Vector4[]? Vector4Store;
    public EngineObject?[]? ObjectStore;

    public override StateMachineVariableKind VariableType => StateMachineVariableKind.Array;

    public override StateMachineVariableKind TypeConstraint => ElementType;

    public int Length => elements.Count;

    /// <summary>The elements as a new array; writing takes each element as the element kind.</summary>
    public object?[] Elements
    {
        get => [.. elements];
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var taken = new List<object?>(value.Length);
            foreach (var element in value)
                taken.Add(Take(element));
            elements = taken;
        }
    }

    public override object? RawValue
    {
        get => Elements;
        set => Elements = value as object?[] ?? throw CannotHold(value);
    }

    public override void SafeAssign(object? value)
    {
        if (value is not object?[] array)
            return;
        var taken = new List<object?>(array.Length);
        foreach (var element in array)
            taken.Add(Convert(ElementType, element, out var converted) ? converted : DefaultOf(ElementType));
        elements = taken;
    }

    /// <summary>Loads the elements from the store of the element kind; a missing store is an empty one.</summary>
    public override void Init() => elements = Load();

    public object? Get(int index) => elements[CheckIndex(index)];

    public void Set(int index, object? value) => elements[CheckIndex(index)] = Take(value);

    /// <summary>Changes the element kind, converting each element; one that cannot be converted becomes the new kind's empty value.</summary>
    public void ChangeElementType(StateMachineVariableKind newType)
    {
        CheckElementKind(newType);
        for (int i = 0; i < elements.Count; i++)
            elements[i] = Convert(newType, elements[i], out var converted) ? converted : DefaultOf(newType);
        ElementType = newType;
    }

    /// <summary>Writes the elements into the store of the element kind: into the same array when its length fits.</summary>
    public void SaveChanges() => Save();

    /// <summary>Takes the element kind and a copy of the elements of <paramref name="source"/>.</summary>
    public void CopyElements(StateMachineArrayVariable source)
    {
        ArgumentNullException.ThrowIfNull(source);
        ElementType = source.ElementType;
        ObjectTypeName = source.ObjectTypeName;
        elements = [.. source.elements];
    }

    public void Resize(int newLength)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(newLength);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(newLength, Array.MaxLength);
        if (newLength < elements.Count)
        {
            elements.RemoveRange(newLength, elements.Count - newLength);
            return;
        }
        // The list is grown to the length and no further (growing it on its own could double it), and takes new
        // room only where it has too little.
        MemoryRoom.Require(elements.Capacity < newLength ? (long)newLength * IntPtr.Size : 0, $"The array '{Name}' grown to {newLength:N0} elements");
        if (elements.Capacity < newLength)
            elements.Capacity = newLength;
        // The new elements share one empty value: no element is ever changed in place, only replaced.
        var empty = DefaultOf(ElementType);
        while (elements.Count < newLength)
            elements.Add(empty);
    }

    public void Insert(object? value, int index)
    {
        if ((uint)index > (uint)elements.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The array '{Name}' has {elements.Count} elements; an element goes in at 0 to {elements.Count}.");
        elements.Insert(index, Take(value));
    }

    /// <summary>Drops the changes not saved: the elements are loaded again from the store.</summary>
    public void Reset() => elements = Load();

    public override StateMachineVariable Clone() => new StateMachineArrayVariable(this);

    /// <summary>No elements, saved or not.</summary>
    public override void Clear()
    {
        elements.Clear();
        Save();
    }

    public override string ToString()
    {
        var text = new StringBuilder("[");
        for (int i = 0; i < elements.Count; i++)
        {
            if (i > 0)
                text.Append(", ");
            text.Append(elements[i] switch
            {
                null => "None",
                float f => f.ToString(Numbers),
                Vector2 v => $"({Short(v.x)}, {Short(v.y)})",
                Vector3 v => $"({Short(v.x)}, {Short(v.y)}, {Short(v.z)})",
                Quaternion q => $"({Short(q.x)}, {Short(q.y)}, {Short(q.z)}, {Short(q.w)})",
                Rect r => $"(x:{Short(r.x)}, y:{Short(r.y)}, width:{Short(r.width)}, height:{Short(r.height)})",
                Color c => $"RGBA({Short(c.r)}, {Short(c.g)}, {Short(c.b)}, {Short(c.a)})",
                IFormattable formattable => formattable.ToString(null, Numbers),
                var other => other.ToString(),
            });
        }
        return text.Append(']').ToString();
    }

    int CheckIndex(int index)
    {
        if ((uint)index >= (uint)elements.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The array '{Name}' has {elements.Count} elements.");
        return index;
    }

    object? Take(object? value) =>
        Convert(ElementType, value, out var converted) ? converted
        : throw new InvalidCastException($"The {ElementType} array '{Name}' cannot hold {(value is null ? "null" : "a " + value.GetType().Name)}.");
}
