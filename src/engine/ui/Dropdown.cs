using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// A UI control that picks one option from a list that drops down. The caption shows the chosen option; a
/// click or submit opens the list, built from the template with one item per option, and picking an item,
/// clicking beside the list or cancelling closes it. The value-changed event fires once for each real change.
/// </summary>
public partial class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    List<DropdownOption> options = [];
    UiIntEvent valueChanged = new();
    [Stored] int value;

    /// <summary>The inactive rectangle that the opened list is copied from; its first toggle is the item copied per option.</summary>
    [field: Stored]
    public RectangleTransform? Template { get; set; }

    [field: Stored]
    public TextLabel? CaptionText { get; set; }

    [field: Stored]
    public Image? CaptionImage { get; set; }

    /// <summary>The label of the template's item that shows an option's text.</summary>
    [field: Stored]
    public TextLabel? ItemText { get; set; }

    /// <summary>The image of the template's item that shows an option's image.</summary>
    [field: Stored]
    public Image? ItemImage { get; set; }

    /// <summary>The options in order; set to nothing, there are none. The value is not checked against a new list until it is refreshed.</summary>
    public List<DropdownOption> Options
    {
        get => options;
        set
        {
            options = value ?? [];
            RefreshShownValue();
        }
    }

    public UiIntEvent ValueChanged
    {
        get => valueChanged;
        set => valueChanged = value ?? new UiIntEvent();
    }

    /// <summary>Seconds the opened list takes to fade in and out.</summary>
    [field: Stored]
    public float AlphaFadeSpeed
    {
        get => field;
        set => field = float.IsFinite(value) ? value : throw new ArgumentException($"A fade speed must be a number, not {value}.", nameof(value));
    } = 0.15f;

    /// <summary>The index of the chosen option, kept inside the list.</summary>
    public int Value
    {
        get => value;
        set => Set(value, sendCallback: true);
    }

    public void SetValueWithoutNotify(int input) => Set(input, sendCallback: false);

    /// <summary>Shows the chosen option's text and image in the caption; none chosen, the caption is empty.</summary>
    public void RefreshShownValue()
    {
        DropdownOption? shown = value >= 0 && value < options.Count ? options[value] : null;
        if (CaptionText is { IsAlive: true } caption)
            caption.Text = shown?.Text ?? "";
        if (CaptionImage is { IsAlive: true } image)
        {
            image.Sprite = shown?.Image;
            image.Enabled = image.Sprite is not null;
        }
    }

    public void AddOptions(List<DropdownOption> more)
    {
        ArgumentNullException.ThrowIfNull(more);
        options.AddRange(more);
        RefreshShownValue();
    }

    public void AddOptions(List<string> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        foreach (string text in texts)
            options.Add(new DropdownOption(text));
        RefreshShownValue();
    }

    public void AddOptions(List<Sprite> images)
    {
        ArgumentNullException.ThrowIfNull(images);
        foreach (Sprite image in images)
            options.Add(new DropdownOption(image));
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        options.Clear();
        value = 0;
        RefreshShownValue();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button == PointerButton.Left)
            Show();
    }

    public virtual void OnSubmit(UiEventData eventData) => Show();

    public virtual void OnCancel(UiEventData eventData) => Hide();

    protected override void OnDisable()
    {
        Close(fade: false);
        base.OnDisable();
    }

    void Set(int input, bool sendCallback)
    {
        int clamped = options.Count == 0 ? 0 : Math.Clamp(input, 0, options.Count - 1);
        if (clamped == value)
            return;
        value = clamped;
        RefreshShownValue();
        if (sendCallback)
            valueChanged.Invoke(value);
    }
}
