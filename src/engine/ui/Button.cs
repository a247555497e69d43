namespace KilnEngine;

/// <summary>A UI control that reports a click: a left click on it, or a submit while it is selected.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    ButtonClickedEvent clicked = new();

    /// <summary>Raised when the button is clicked; set to nothing, a fresh event without listeners takes its place.</summary>
    public ButtonClickedEvent Clicked
    {
        get => clicked;
        set => clicked = value ?? new ButtonClickedEvent();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        System.ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button == PointerButton.Left)
            Press();
    }

    public virtual void OnSubmit(UiEventData eventData) => Press();

    void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        clicked.Invoke();
    }
}
