using System;
using System.Collections.Generic;
using System.Text;

namespace KilnEngine;

/// <summary>
/// The input module of an event system: turns the mouse, touches and keys into UI events. Each pointer keeps its
/// event data from frame to frame; enter and exit follow the pointer up and down the tree, a press that is released
/// over the object that took it is a click, a press that moves past the drag threshold becomes a drag.
/// The arrow keys move the selection, Enter submits and Escape cancels.
/// </summary>
public partial class InputSource : ScriptComponent
{
    public const int LeftMouseId = -1;
    public const int RightMouseId = -2;
    public const int MiddleMouseId = -3;

    // Two presses of one object within this many seconds count as a double click.
    const float MultiClickSeconds = 0.3f;

    readonly Dictionary<int, PointerEventData> pointers = [];
    readonly List<UiRayResult> hits = [];
    UiInputProvider? provider;
    UiInputProvider? inputOverride;
    Vector2 lastMousePosition;
    bool haveLastMouse;
    AxisEventData? axisData;
    float nextMoveTime;
    int movesInARow;
    Vector2 lastMove;

    /// <summary>Navigation moves a second while an arrow key is held, after the first repeat delay.</summary>
    [field: Stored] public float InputActionsPerSecond { get; set; } = 10f;

    [field: Stored] public float RepeatDelay { get; set; } = 0.5f;

    /// <summary>The provider in use: the override when set, else one of the module's own on its object.</summary>
    public UiInputProvider? Input
    {
        get
        {
            if (inputOverride is { IsAlive: true })
                return inputOverride;
            if (provider is not { IsAlive: true } && SceneObject is { } owner)
                provider = owner.GetComponent<UiInputProvider>() ?? owner.AddComponent<UiInputProvider>();
            return provider;
        }
    }

    public UiInputProvider? InputOverride
    {
        get => inputOverride is { IsAlive: true } ? inputOverride : null;
        set => inputOverride = value;
    }

    protected EventSystem? EventSystem => SceneObject?.GetComponent<EventSystem>();

    public virtual bool IsModuleSupported() => true;

    /// <summary>Whether this module wants to be the active one: while it is enabled it always does.</summary>
    public virtual bool ShouldActivateModule() => IsActiveAndEnabled && EventSystem is { IsActiveAndEnabled: true };

    public virtual void ActivateModule()
    {
        haveLastMouse = false;
        if (EventSystem is { } es && es.CurrentSelectedObject is null && es.FirstSelectedObject is { } first)
            es.SetSelectedObject(first);
    }

    /// <summary>Ends what the pointers were doing: exits, releases and drags end, as when the module stops.</summary>
    public virtual void DeactivateModule()
    {
        foreach (PointerEventData data in pointers.Values)
        {
            HandlePointerExitAndEnter(data, null);
            data.PointerPress = null;
            data.Dragging = false;
            data.PointerDrag = null;
        }
        pointers.Clear();
    }

    /// <summary>Called every frame for every module, active or not: keeps the mouse position current.</summary>
    public virtual void UpdateModule()
    {
        if (Input is { } input && !haveLastMouse)
        {
            lastMousePosition = input.MousePosition;
            haveLastMouse = true;
        }
    }

    /// <summary>Whether the pointer with that id is over a UI element (-1: the mouse; a finger's id for touches).</summary>
    public virtual bool IsPointerOverObject(int pointerId) =>
        pointers.TryGetValue(pointerId, out PointerEventData? data) && data.PointerEnter is { IsAlive: true };

    /// <summary>The id panel-based UI would use for a pointer: this engine passes the module's own id on.</summary>
    public virtual int PanelPointerId(PointerEventData sourcePointerData)
    {
        if (sourcePointerData is null)
            throw new ArgumentNullException(nameof(sourcePointerData), "a panel pointer id is made from a pointer's event data");
        return sourcePointerData.PointerId < 0 ? 0 : sourcePointerData.PointerId + 1;
    }

    /// <summary>The frame's input into events: the selected object's update, navigation, then the pointers.</summary>
    public virtual void Process()
    {
        if (EventSystem is not { } es || Input is not { } input)
            return;
        bool used = SendUpdateEventToSelectedObject(es);
        if (es.SendNavigationEvents)
        {
            if (!used)
                used |= SendMoveEvent(es, input);
            if (!used)
                SendSubmitEvent(es, input);
        }
        if (input.TouchCount > 0 && !KilnEngine.Input.SimulateMouseWithTouches)
            ProcessTouches(es, input);
        else if (input.MousePresent)
            ProcessMouse(es, input);
    }

    public string Describe()
    {
        var text = new StringBuilder(GetType().Name);
        foreach (PointerEventData data in pointers.Values)
            text.Append("\npointer ").Append(data.PointerId).Append(":\n").Append(data.ToString());
        return text.ToString();
    }

    PointerEventData PointerData(int id, EventSystem es)
    {
        if (!pointers.TryGetValue(id, out PointerEventData? data))
        {
            data = new PointerEventData(es) { PointerId = id };
            pointers[id] = data;
        }
        data.Reset();
        return data;
    }

    // The front-most valid hit of all ray-casters.
    UiRayResult FirstHit(EventSystem es, PointerEventData data)
    {
        es.RaycastAll(data, hits);
        for (int i = 0; i < hits.Count; i++)
        {
            if (hits[i].IsValid)
                return hits[i];
        }
        return default;
    }
}
