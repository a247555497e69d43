namespace KilnEngine;

/// <summary>How a stored field (or each element of a stored list or array) is carried.</summary>
public enum StoredFieldKind
{
    /// <summary>Copied as it is: numbers, booleans, enumerations, texts, and structs that hold no references.</summary>
    Value = 0,

    /// <summary>A reference to an engine object: remapped into a copied tree, written as a reference.</summary>
    Reference = 1,

    /// <summary>A struct that holds references, or a [Serializable] class: copied field by field by its own description.</summary>
    Nested = 2,
}
