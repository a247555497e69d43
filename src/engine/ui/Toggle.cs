namespace KilnEngine;

/// <summary>
/// A UI check box that is on or off. A click or a submit flips it. In a group, switching one on switches the
/// others off, and the last one on stays on unless the group allows all off. The value-changed event fires
/// once for each real change, never from <see cref="SetIsOnWithoutNotify"/>.
/// </summary>
public class Toggle : Selectable, ICanvasElement, IPointerClickHandler, ISubmitHandler
{
    [Stored] bool isOn;
    [Stored] ToggleGroup? group;
    UiBoolEvent valueChanged = new();

    /// <summary>How the mark appears and goes.</summary>
    [field: Stored]
    public ToggleFade ToggleTransition { get; set; } = ToggleFade.Fade;

    /// <summary>The mark shown while on.</summary>
    [field: Stored]
    public UiGraphic? Graphic
    {
        get => field;
        set
        {
            field = value;
            PlayEffect(instant: true);
        }
    }

    public UiBoolEvent ValueChanged
    {
        get => valueChanged;
        set => valueChanged = value ?? new UiBoolEvent();
    }

    public ToggleGroup? Group
    {
        get => group;
        set => SetToggleGroup(value, setMemberValue: true);
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, sendCallback: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, sendCallback: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        System.ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button == PointerButton.Left)
            InternalToggle();
    }

    public virtual void OnSubmit(UiEventData eventData) => InternalToggle();

    public Transform? ElementTransform => SceneObject?.Transform;

    public bool IsElementDestroyed => !IsAlive;

    public virtual void Rebuild(CanvasUpdateStage stage)
    {
        if (stage == CanvasUpdateStage.BeforeLayout)
            PlayEffect(instant: true);
    }

    public virtual void LayoutComplete() { }

    public virtual void GraphicUpdateComplete() { }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetToggleGroup(group, setMemberValue: false);
        PlayEffect(instant: true);
    }

    protected override void OnDisable()
    {
        group?.UnregisterToggle(this);
        base.OnDisable();
    }

    void InternalToggle()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        IsOn = !isOn;
    }

    void SetToggleGroup(ToggleGroup? newGroup, bool setMemberValue)
    {
        group?.UnregisterToggle(this);
        if (setMemberValue)
            group = newGroup;
        if (newGroup is not null && IsActiveAndEnabled)
        {
            newGroup.RegisterToggle(this);
            if (isOn)
                newGroup.NotifyToggleOn(this);
        }
    }

    void Set(bool value, bool sendCallback)
    {
        if (isOn == value)
            return;
        isOn = value;
        if (group is not null && IsActiveAndEnabled && group.IsAlive)
        {
            // The last toggle on in a group that needs one stays on: that is no change, so nothing is told.
            if (!isOn && !group.AnyTogglesOn() && !group.AllowSwitchOff)
            {
                isOn = true;
                return;
            }
            if (isOn)
                group.NotifyToggleOn(this, sendCallback);
        }
        PlayEffect(instant: ToggleTransition == ToggleFade.None);
        if (sendCallback)
            valueChanged.Invoke(isOn);
    }

    void PlayEffect(bool instant)
    {
        if (Graphic is not { IsAlive: true } mark)
            return;
        mark.CrossFadeAlpha(isOn ? 1f : 0f, instant ? 0f : 0.1f, true);
    }
}
