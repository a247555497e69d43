using System;
using System.Collections.Generic;

namespace KilnEngine;

sealed partial class PhysicsWorld2D
{
    // The three ways a query hands back its results: the first, into the caller's array or list, or a new array.

    internal RayHit2D FirstHit() => hits.Count > 0 ? hits[0] : default;

    /// <summary>As many hits as the array holds, nearest first; the count written.</summary>
    internal int HitsInto(RayHit2D[]? results)
    {
        ArgumentNullException.ThrowIfNull(results);
        int n = Math.Min(results.Length, hits.Count);
        for (int i = 0; i < n; i++)
            results[i] = hits[i];
        return n;
    }

    /// <summary>Replaces the list's content with every hit; their number.</summary>
    internal int HitsInto(List<RayHit2D>? results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        results.AddRange(hits);
        return hits.Count;
    }

    internal RayHit2D[] HitsArray() => [.. hits];

    internal Collider2D? FirstFound() => found.Count > 0 ? found[0] : null;

    internal int FoundInto(Collider2D[]? results)
    {
        ArgumentNullException.ThrowIfNull(results);
        int n = Math.Min(results.Length, found.Count);
        for (int i = 0; i < n; i++)
            results[i] = found[i];
        return n;
    }

    internal int FoundInto(List<Collider2D>? results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        results.AddRange(found);
        return found.Count;
    }

    internal Collider2D[] FoundArray() => [.. found];
}
