using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Routes input to the UI elements and keeps track of the selected one. The current event system runs its
/// active input module every frame; the module asks every ray-caster what the pointer is over.
/// An event system with no input module gets one when it starts, so it takes input by itself.
/// </summary>
public partial class EventSystem : ScriptComponent
{
    /// <summary>What EventSystem keeps in one engine run, part of <see cref="UiState"/>.</summary>
    internal sealed partial class Kept
    {
        public readonly List<EventSystem> systems = [];
        public EventSystem? current;
    }

    static readonly Comparison<UiRayResult> frontFirst = CompareHits;

    [Stored] bool sendNavigationEvents = true;
    [Stored] int pixelDragThreshold = 10;
    SceneObject? firstSelected;
    SceneObject? selected;
    InputSource? currentModule;
    readonly List<InputSource> modules = [];
    bool selecting;

    /// <summary>The event system that handles input: the first enabled one unless another is set.</summary>
    public static EventSystem? Current
    {
        get => State.current is { IsAlive: true } ? State.current : null;
        set => State.current = value;
    }

    public bool SendNavigationEvents { get => sendNavigationEvents; set => sendNavigationEvents = value; }

    /// <summary>How far, in pixels, a press must move before it becomes a drag.</summary>
    public int PixelDragThreshold
    {
        get => pixelDragThreshold;
        set => pixelDragThreshold = value;
    }

    public InputSource? CurrentInputModule => currentModule is { IsAlive: true } ? currentModule : null;

    /// <summary>The object selected when the event system starts.</summary>
    public SceneObject? FirstSelectedObject
    {
        get => firstSelected is { IsAlive: true } ? firstSelected : null;
        set => firstSelected = value;
    }

    public SceneObject? CurrentSelectedObject => selected is { IsAlive: true } ? selected : null;

    /// <summary>Whether the program's window has the input focus.</summary>
    public bool IsFocused => Application.HasFocus;

    /// <summary>True while a selection change is delivering its deselect and select events.</summary>
    public bool AlreadySelecting => selecting;

    /// <summary>Gathers the enabled input modules on this object again.</summary>
    public void UpdateModules()
    {
        modules.Clear();
        if (SceneObject is not { } owner)
            return;
        IReadOnlyList<Component> components = owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is InputSource { IsActiveAndEnabled: true } m)
                modules.Add(m);
        }
    }

    public void SetSelectedObject(SceneObject? target) => SetSelectedObject(target, BaseEventData);

    /// <summary>True while a selection change is telling the old and the new selection.</summary>
    internal bool IsChangingSelection => selecting;

    /// <summary>
    /// Selects <paramref name="target"/>: the old selection hears deselect, the new one select, each with
    /// <paramref name="pointer"/> (or the system's own data). A change asked for during a change is refused with an error.
    /// </summary>
    public void SetSelectedObject(SceneObject? target, UiEventData? pointer)
    {
        if (selecting)
        {
            Log.Error($"Selecting {target?.Name ?? "nothing"} while {selected?.Name ?? "nothing"} is being selected: the second change is dropped.");
            return;
        }
        UiEventData data = pointer ?? BaseEventData;
        selecting = true;
        try
        {
            if (target == CurrentSelectedObject)
                return;
            SceneObject? old = CurrentSelectedObject;
            UiEvents.Execute(old, data, UiEvents.Deselect);
            selected = target;
            UiEvents.Execute(target, data, UiEvents.Select);
        }
        finally
        {
            selecting = false;
        }
    }

    UiEventData? baseEventData;

    UiEventData BaseEventData => baseEventData ??= new UiEventData(this);

    /// <summary>Every ray-caster's hits for the pointer, front-most first, into <paramref name="results"/> (cleared first).</summary>
    public void RaycastAll(PointerEventData eventData, List<UiRayResult> results)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        IReadOnlyList<RayCaster> casters = RayCaster.All;
        for (int i = 0; i < casters.Count; i++)
        {
            if (casters[i] is { IsActiveAndEnabled: true } c)
                c.Raycast(eventData, results);
        }
        results.Sort(frontFirst);
    }

    /// <summary>Whether the mouse (pointer -1) is over a UI element.</summary>
    public bool IsPointerOverObject() => IsPointerOverObject(-1);

    public bool IsPointerOverObject(int pointerId) => CurrentInputModule?.IsPointerOverObject(pointerId) ?? false;

    // The camera that sees a hit first, then the caster's priorities, then sorting, then depth, distance and order of finding.
    static int CompareHits(UiRayResult a, UiRayResult b)
    {
        if (a.rayCaster != b.rayCaster && a.rayCaster is { } ra && b.rayCaster is { } rb)
        {
            Camera? ca = ra.EventCamera, cb = rb.EventCamera;
            if (ca is not null && cb is not null && ca.Depth != cb.Depth)
                return cb.Depth.CompareTo(ca.Depth);
            if (ra.SortOrderPriority != rb.SortOrderPriority)
                return rb.SortOrderPriority.CompareTo(ra.SortOrderPriority);
            if (ra.RenderOrderPriority != rb.RenderOrderPriority)
                return rb.RenderOrderPriority.CompareTo(ra.RenderOrderPriority);
        }
        if (a.sortingLayer != b.sortingLayer)
            return SortingLayers.ValueOf(b.sortingLayer).CompareTo(SortingLayers.ValueOf(a.sortingLayer));
        if (a.sortingOrder != b.sortingOrder)
            return b.sortingOrder.CompareTo(a.sortingOrder);
        if (a.depth != b.depth && a.rayCaster == b.rayCaster)
            return b.depth.CompareTo(a.depth);
        if (a.distance != b.distance)
            return a.distance.CompareTo(b.distance);
        return a.index.CompareTo(b.index);
    }
}
