using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The base of the UI event system's ray-casters: the components that find what a pointer is over. Every
/// enabled one is asked by the event system, and their hits are sorted together.
/// </summary>
public abstract class RayCaster : Behaviour
{
    internal static Kept State => AreaState<UiState>.Current.RayCaster;

    /// <summary>What RayCaster keeps in one engine run, part of <see cref="UiState"/>.</summary>
    internal sealed class Kept
    {
        public readonly List<RayCaster> enabled = [];
    }

    /// <summary>The enabled ray-casters, in the order they were enabled.</summary>
    public static IReadOnlyList<RayCaster> All => State.enabled;

    /// <summary>The camera through which screen points are seen; null for the screen itself.</summary>
    public abstract Camera? EventCamera { get; }

    /// <summary>Hits of a caster with a higher priority sort before those of lower ones, before any other rule.</summary>
    public virtual int SortOrderPriority => int.MinValue;

    public virtual int RenderOrderPriority => int.MinValue;

    /// <summary>Appends what is under the pointer of <paramref name="eventData"/> to <paramref name="results"/>.</summary>
    public abstract void Raycast(PointerEventData eventData, List<UiRayResult> results);

    internal override void EnableStep() => State.enabled.Add(this);

    internal override void DisableStep() => State.enabled.Remove(this);
}
