using System;
using System.Reflection;

namespace KilnEngine;

/// <summary>One stored field of a kind: its name, how it is carried and the type of its items.</summary>
public sealed class StoredField
{
    internal StoredField(FieldInfo field, StoredFieldKind kind, StoredContainer container, Type itemType)
    {
        Field = field;
        // The field behind an auto-property ([field: Stored]) goes by the property's name, first letter lower-case.
        string name = field.Name;
        if (name.Length > 16 && name[0] == '<' && name.EndsWith(">k__BackingField", StringComparison.Ordinal))
            name = char.ToLowerInvariant(name[1]) + name[2..^16];
        Name = name;
        Kind = kind;
        Container = container;
        ItemType = itemType;
    }

    public FieldInfo Field { get; }
    public string Name { get; }
    public Type FieldType => Field.FieldType;
    public StoredFieldKind Kind { get; }
    public StoredContainer Container { get; }

    /// <summary>The field's type, or the element type of its array or list.</summary>
    public Type ItemType { get; }

    public object? GetValue(object owner) => Field.GetValue(owner);
    public void SetValue(object owner, object? value) => Field.SetValue(owner, value);

    public override string ToString() => $"{Name}: {Kind}{(Container == StoredContainer.None ? "" : " " + Container)} of {ItemType.Name}";
}
