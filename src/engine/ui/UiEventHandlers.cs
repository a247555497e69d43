namespace KilnEngine;

// The UI events a component can handle, one interface each. The event system finds handlers on the object under
// the pointer (or the selected object) and up through its parents; see UiEvents.

/// <summary>Marks a component that handles some UI event.</summary>
public interface IUiEventHandler;

public interface IPointerEnterHandler : IUiEventHandler { void OnPointerEnter(PointerEventData eventData); }
public interface IPointerExitHandler : IUiEventHandler { void OnPointerExit(PointerEventData eventData); }
public interface IPointerMoveHandler : IUiEventHandler { void OnPointerMove(PointerEventData eventData); }
public interface IPointerDownHandler : IUiEventHandler { void OnPointerDown(PointerEventData eventData); }
public interface IPointerUpHandler : IUiEventHandler { void OnPointerUp(PointerEventData eventData); }
public interface IPointerClickHandler : IUiEventHandler { void OnPointerClick(PointerEventData eventData); }
public interface IInitializePotentialDragHandler : IUiEventHandler { void OnInitializePotentialDrag(PointerEventData eventData); }
public interface IBeginDragHandler : IUiEventHandler { void OnBeginDrag(PointerEventData eventData); }
public interface IDragHandler : IUiEventHandler { void OnDrag(PointerEventData eventData); }
public interface IEndDragHandler : IUiEventHandler { void OnEndDrag(PointerEventData eventData); }
public interface IDropHandler : IUiEventHandler { void OnDrop(PointerEventData eventData); }
public interface IScrollHandler : IUiEventHandler { void OnScroll(PointerEventData eventData); }
public interface IUpdateSelectedHandler : IUiEventHandler { void OnUpdateSelected(UiEventData eventData); }
public interface ISelectHandler : IUiEventHandler { void OnSelect(UiEventData eventData); }
public interface IDeselectHandler : IUiEventHandler { void OnDeselect(UiEventData eventData); }
public interface IMoveHandler : IUiEventHandler { void OnMove(AxisEventData eventData); }
public interface ISubmitHandler : IUiEventHandler { void OnSubmit(UiEventData eventData); }
public interface ICancelHandler : IUiEventHandler { void OnCancel(UiEventData eventData); }
