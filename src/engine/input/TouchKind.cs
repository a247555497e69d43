namespace KilnEngine;

/// <summary>How a touch was made.</summary>
public enum TouchKind
{
    Direct = 0,
    Indirect = 1,
    Stylus = 2,
}
