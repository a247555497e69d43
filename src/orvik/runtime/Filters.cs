using KilnEngine;

namespace Orvik;

/// <summary>Contact filters for the native side.</summary>
public static class Filters
{
    /// <summary>Resets the filter to take everything and gives a copy of it, which becomes a record of its own.</summary>
    public static ContactFilter2D Reset(ref ContactFilter2D filter)
    {
        filter.NoFilter();
        return filter;
    }
}
