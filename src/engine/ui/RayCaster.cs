using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The base of the UI event system's ray-casters: the components that find what a pointer is over. Every
/// enabled one is asked by the event system, and their hits are sorted together.
/// </summary>
public abstract class RayCaster : Behaviour
{
    static readonly List<RayCaster> enabled = [];

    /// <summary>The enabled ray-casters, in the order they were enabled.</summary>
    public static IReadOnlyList<RayCaster> All => enabled;

    /// <summary>The camera through which screen points are seen; null for the screen itself.</summary>
    public abstract Camera? EventCamera { get; }

    /// <summary>Hits of a caster with a higher priority sort before those of lower ones, before any other rule.</summary>
    public virtual int SortOrderPriority => int.MinValue;

    public virtual int RenderOrderPriority => int.MinValue;

    /// <summary>Appends what is under the pointer of <paramref name="eventData"/> to <paramref name="results"/>.</summary>
    public abstract void Raycast(PointerEventData eventData, List<UiRayResult> results);

    internal override void EnableStep() => enabled.Add(this);

    internal override void DisableStep() => enabled.Remove(this);

    internal static void Reset() => enabled.Clear();
}
