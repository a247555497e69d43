namespace KilnEngine;

/// <summary>Whether an object search includes inactive objects.</summary>
public enum FindInactiveOption
{
    ExcludeInactive = 0,
    IncludeInactive = 1,
}
