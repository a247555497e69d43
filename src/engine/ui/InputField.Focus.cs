using System;

namespace KilnEngine;

public partial class InputField : IUpdateSelectedHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler, ISubmitHandler
{
    InputCaret? caret;
    bool dragging;
    float blinkStart;

    /// <summary>Takes the focus: the whole text is selected and typed keys edit it. The text before is kept for escape.</summary>
    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || textComponent is null || IsFocused)
            return;
        // Typed keys reach the selected object only, so a field asked to edit takes the selection too.
        if (EventSystem.Current is { IsChangingSelection: false } events && SceneObject is not null && events.CurrentSelectedObject != SceneObject)
        {
            events.SetSelectedObject(SceneObject);
            if (IsFocused)
                return;
        }
        IsFocused = true;
        WasCanceled = false;
        textBeforeEdit = text;
        anchor = 0;
        focus = text.Length;
        blinkStart = Time.UnscaledTime;
        EnsureCaret();
        UpdateLabel();
    }

    /// <summary>Gives the focus up: the end-of-edit event carries the text, and the selection goes.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        textBeforeEdit = null;
        anchor = focus;
        endEdit.Invoke(text);
        UpdateLabel();
    }

    public override void OnSelect(UiEventData eventData)
    {
        base.OnSelect(eventData);
        if (ShouldActivateOnSelect)
            ActivateInputField();
    }

    public override void OnDeselect(UiEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    /// <summary>A press selects the field; in a field that already had the focus it puts the caret under the pointer.</summary>
    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!MayDrag(eventData))
            return;
        bool had = IsFocused;
        if (EventSystem.Current is { } events && SceneObject is not null && events.CurrentSelectedObject != SceneObject)
            events.SetSelectedObject(SceneObject, eventData);
        base.OnPointerDown(eventData);
        if (!had)
            ActivateInputField();
        else if (IndexUnder(eventData) is int at)
            CaretPosition = at;
        eventData.Use();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button == PointerButton.Left)
            ActivateInputField();
    }

    public virtual void OnBeginDrag(PointerEventData eventData) => dragging = MayDrag(eventData) && IsFocused;

    /// <summary>Dragging with the focus moves the selection's end under the pointer.</summary>
    public virtual void OnDrag(PointerEventData eventData)
    {
        if (dragging && MayDrag(eventData) && IndexUnder(eventData) is int at)
            SelectionFocusPosition = at;
    }

    public virtual void OnEndDrag(PointerEventData eventData) => dragging = false;

    public virtual void OnSubmit(UiEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        if (!IsFocused)
            ActivateInputField();
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        if (caret is { IsAlive: true } && caret.SceneObject is { } shown)
            EngineObject.Destroy(shown);
        caret = null;
        base.OnDisable();
    }

    protected override void OnFrame()
    {
        if (IsFocused && caret is { IsAlive: true })
            caret.Blink(CaretVisible);
    }

    /// <summary>Blinking: shown for the first half of each period after the last change; always with a rate of 0.</summary>
    bool CaretVisible => CaretBlinkRate <= 0f || (Time.UnscaledTime - blinkStart) * CaretBlinkRate % 1f < 0.5f;

    /// <summary>Shows the text (masked for a password) in the label, and the placeholder while there is none.</summary>
    public void ForceLabelUpdate() => UpdateLabel();

    void UpdateLabel()
    {
        if (textComponent is { IsAlive: true } label)
            label.Text = inputType == InputFieldInputKind.Password ? new string(AsteriskChar, text.Length) : text;
        if (placeholder is { IsAlive: true } hint)
            hint.Enabled = text.Length == 0;
        blinkStart = Time.UnscaledTime;
        caret?.Refresh();
    }

    void EnsureCaret()
    {
        // A label without a rectangle has no place a caret could take beside it.
        if (caret is { IsAlive: true } || textComponent?.SceneObject is not { Transform: RectangleTransform labelRect } labelObject)
            return;
        var made = new SceneObject(Name + " Input Caret");
        var rect = made.AddComponent<RectangleTransform>();
        rect.SetParent(labelObject.Transform.Parent, keepWorldPose: false);
        rect.SiblingIndex = labelObject.Transform.SiblingIndex;
        rect.AnchorMin = labelRect.AnchorMin;
        rect.AnchorMax = labelRect.AnchorMax;
        rect.AnchoredPosition = labelRect.AnchoredPosition;
        rect.SizeDelta = labelRect.SizeDelta;
        rect.Pivot = labelRect.Pivot;
        caret = made.AddComponent<InputCaret>();
        caret.Field = this;
        caret.RaycastTarget = false;
    }

    bool MayDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        return IsActiveAndEnabled && IsInteractable() && eventData.Button == PointerButton.Left;
    }

    /// <summary>The caret index nearest the pointer, on the line under it; none off the label.</summary>
    int? IndexUnder(PointerEventData eventData)
    {
        if (textComponent?.Transform is not RectangleTransform labelRect
            || !RectangleUtility.ScreenPointToLocalPointInRectangle(labelRect, eventData.Position, eventData.PressEventCamera, out Vector2 local))
            return null;
        return CaretLayout.IndexAt(textComponent, text.Length, local);
    }

    public Transform? ElementTransform => SceneObject?.Transform;

    public bool IsElementDestroyed => !IsAlive;

    public virtual void Rebuild(CanvasUpdateStage stage)
    {
        if (stage == CanvasUpdateStage.LateBeforeRendering)
            caret?.Refresh();
    }

    public virtual void LayoutComplete() { }

    public virtual void GraphicUpdateComplete() { }

    // A field's layout sizes are its label's: as wide and high as the text wants to be.
    public virtual float MinWidth => 0f;
    public virtual float PreferredWidth => textComponent?.Transform is RectangleTransform r ? LayoutUtility.GetPreferredWidth(r) : 0f;
    public virtual float FlexibleWidth => -1f;
    public virtual float MinHeight => 0f;
    public virtual float PreferredHeight => textComponent?.Transform is RectangleTransform r ? LayoutUtility.GetPreferredHeight(r) : 0f;
    public virtual float FlexibleHeight => -1f;
    public virtual int LayoutPriority => 1;

    public virtual void CalculateLayoutInputHorizontal() { }

    public virtual void CalculateLayoutInputVertical() { }
}
