using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Delivers one UI event to the handlers of an object: every enabled component of the object that handles it.
/// <see cref="ExecuteHierarchy"/> climbs to the first object that has one. A failing handler is logged.
/// </summary>
public static class UiEvents
{
    public delegate void Handler<in THandler, in TData>(THandler handler, TData eventData);

    public static readonly Handler<IPointerEnterHandler, PointerEventData> PointerEnter = static (h, d) => h.OnPointerEnter(d);
    public static readonly Handler<IPointerExitHandler, PointerEventData> PointerExit = static (h, d) => h.OnPointerExit(d);
    public static readonly Handler<IPointerMoveHandler, PointerEventData> PointerMove = static (h, d) => h.OnPointerMove(d);
    public static readonly Handler<IPointerDownHandler, PointerEventData> PointerDown = static (h, d) => h.OnPointerDown(d);
    public static readonly Handler<IPointerUpHandler, PointerEventData> PointerUp = static (h, d) => h.OnPointerUp(d);
    public static readonly Handler<IPointerClickHandler, PointerEventData> PointerClick = static (h, d) => h.OnPointerClick(d);
    public static readonly Handler<IInitializePotentialDragHandler, PointerEventData> InitializePotentialDrag = static (h, d) => h.OnInitializePotentialDrag(d);
    public static readonly Handler<IBeginDragHandler, PointerEventData> BeginDrag = static (h, d) => h.OnBeginDrag(d);
    public static readonly Handler<IDragHandler, PointerEventData> Drag = static (h, d) => h.OnDrag(d);
    public static readonly Handler<IEndDragHandler, PointerEventData> EndDrag = static (h, d) => h.OnEndDrag(d);
    public static readonly Handler<IDropHandler, PointerEventData> Drop = static (h, d) => h.OnDrop(d);
    public static readonly Handler<IScrollHandler, PointerEventData> Scroll = static (h, d) => h.OnScroll(d);
    public static readonly Handler<IUpdateSelectedHandler, UiEventData> UpdateSelected = static (h, d) => h.OnUpdateSelected(d);
    public static readonly Handler<ISelectHandler, UiEventData> Select = static (h, d) => h.OnSelect(d);
    public static readonly Handler<IDeselectHandler, UiEventData> Deselect = static (h, d) => h.OnDeselect(d);
    public static readonly Handler<IMoveHandler, AxisEventData> Move = static (h, d) => h.OnMove(d);
    public static readonly Handler<ISubmitHandler, UiEventData> Submit = static (h, d) => h.OnSubmit(d);
    public static readonly Handler<ICancelHandler, UiEventData> Cancel = static (h, d) => h.OnCancel(d);

    /// <summary>Whether the object has an enabled handler of the kind.</summary>
    public static bool CanHandle<THandler>(SceneObject? target) where THandler : class
    {
        if (target is not { IsAlive: true })
            return false;
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is THandler && Live(components[i]))
                return true;
        }
        return false;
    }

    /// <summary>Calls every enabled handler of the kind on <paramref name="target"/>; true when there was one.</summary>
    public static bool Execute<THandler, TData>(SceneObject? target, TData eventData, Handler<THandler, TData> handler) where THandler : class
    {
        if (target is not { IsAlive: true })
            return false;
        IReadOnlyList<Component> components = target.Components;
        bool any = false;
        // Counted down the live list: a handler may add or remove components.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not THandler h || !Live(components[i]))
                continue;
            any = true;
            try
            {
                handler(h, eventData);
            }
            catch (System.Exception failure)
            {
                Log.Exception(failure);
            }
        }
        return any;
    }

    /// <summary>The object at or above <paramref name="start"/> that handles the event, or null.</summary>
    public static SceneObject? GetHandler<THandler>(SceneObject? start) where THandler : class
    {
        for (Transform? at = start is { IsAlive: true } ? start.Transform : null; at is not null; at = at.Parent)
        {
            if (CanHandle<THandler>(at.SceneObject))
                return at.SceneObject;
        }
        return null;
    }

    /// <summary>Delivers to the first object at or above <paramref name="start"/> that handles it, and gives that object.</summary>
    public static SceneObject? ExecuteHierarchy<THandler, TData>(SceneObject? start, TData eventData, Handler<THandler, TData> handler) where THandler : class
    {
        SceneObject? target = GetHandler<THandler>(start);
        if (target is not null)
            Execute(target, eventData, handler);
        return target;
    }

    static bool Live(Component c) => c is not Behaviour b || b.IsActiveAndEnabled;
}
