namespace KilnEngine;

/// <summary>Whether a stored field holds one item, an array or a <c>List&lt;T&gt;</c> of items.</summary>
public enum StoredContainer
{
    None = 0,
    Array = 1,
    List = 2,
}
