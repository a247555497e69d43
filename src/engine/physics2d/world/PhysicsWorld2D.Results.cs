using System;
using System.Collections.Generic;

namespace KilnEngine;

sealed partial class PhysicsWorld2D
{
    // The three ways a query hands back its results: the first, into the caller's array or list, or a new array.

    internal RayHit2D FirstHit() => hits.Count > 0 ? hits[0] : default;

    /// <summary>As many hits as the array holds, nearest first; the count written.</summary>
    internal int HitsInto(RayHit2D[]? results) => CopyInto(hits, results);

    /// <summary>Replaces the list's content with every hit; their number.</summary>
    internal int HitsInto(List<RayHit2D>? results) => CopyInto(hits, results);

    internal RayHit2D[] HitsArray() => [.. hits];

    internal Collider2D? FirstFound() => found.Count > 0 ? found[0] : null;

    internal int FoundInto(Collider2D[]? results) => CopyInto(found, results);

    internal int FoundInto(List<Collider2D>? results) => CopyInto(found, results);

    internal Collider2D[] FoundArray() => [.. found];

    internal int ContactsInto(ContactPoint2D[]? results) => CopyInto(contactResults, results);

    internal int ContactsInto(List<ContactPoint2D>? results) => CopyInto(contactResults, results);

    /// <summary>As many results as the array holds, in order; the count written.</summary>
    static int CopyInto<T>(List<T> from, T[]? results)
    {
        ArgumentNullException.ThrowIfNull(results);
        int n = Math.Min(results.Length, from.Count);
        from.CopyTo(0, results, 0, n);
        return n;
    }

    /// <summary>Replaces the list's content with every result; their number.</summary>
    static int CopyInto<T>(List<T> from, List<T>? results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        results.AddRange(from);
        return from.Count;
    }
}
