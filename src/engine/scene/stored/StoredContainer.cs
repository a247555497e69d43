namespace KilnEngine;

/// <summary>Whether a stored field holds one item, an array or a <c>List&lt;T&gt;</c> of items, or of arrays of items.</summary>
public enum StoredContainer
{
    None = 0,
    Array = 1,
    List = 2,
    /// <summary>An array whose elements are arrays of items, each kept as its own array.</summary>
    ArrayOfArrays = 3,
    /// <summary>A <c>List&lt;T[]&gt;</c>: a list of arrays of items, such as the paths of a polygon.</summary>
    ListOfArrays = 4,
}
