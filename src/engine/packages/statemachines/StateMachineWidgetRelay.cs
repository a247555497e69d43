/*
 * Bridges widget events on one scene object to state machines. Enabling looks up one widget of
 * each supported type and subscribes a handler to it. When a widget reports, its handler wraps any
 * value in event data and passes it to the inherited Forward. Disabling undoes the subscriptions,
 * so the two calls must pair up.
 */
namespace KilnEngine;

/// <summary>
/// Tells the object's state machines what its widgets report: a button's click, a toggle's, slider's,
/// scroll bar's, dropdown's or scroll view's new value, and the end of an input field's editing, the value
/// in the event data.
/// </summary>
public sealed class StateMachineWidgetRelay : StateMachineUiRelay
{
    /// <summary>
    /// The union of the flags that the handlers below pass to Forward; keep the two in step.
    /// </summary>
    internal const StateMachineUiEvent Kinds = StateMachineUiEvent.Click | StateMachineUiEvent.BoolChanged | StateMachineUiEvent.FloatChanged
        | StateMachineUiEvent.IntChanged | StateMachineUiEvent.Vector2Changed | StateMachineUiEvent.EditEnded;

    /// <summary>
    /// Null while not listening, and also when the object has no such widget.
    /// </summary>
    Button? button;
    Toggle? toggle;
    Slider? slider;
    Scrollbar? scrollbar;
    Dropdown? dropdown;
    ScrollView? scrollView;
    InputField? field;

    /// <summary>
    /// A widget added to the object later stays unheard until the relay is enabled again.
    /// </summary>
    protected override void OnEnable()
    {
        if (SceneObject is not { } owner)
            return;
        // The widgets are looked up once, when the relay starts listening.
        (button = owner.GetComponent<Button>())?.Clicked.AddListener(Clicked);
        (toggle = owner.GetComponent<Toggle>())?.ValueChanged.AddListener(BoolChanged);
        (slider = owner.GetComponent<Slider>())?.ValueChanged.AddListener(FloatChanged);
        (scrollbar = owner.GetComponent<Scrollbar>())?.ValueChanged.AddListener(FloatChanged);
        (dropdown = owner.GetComponent<Dropdown>())?.ValueChanged.AddListener(IntChanged);
        (scrollView = owner.GetComponent<ScrollView>())?.ValueChanged.AddListener(Vector2Changed);
        (field = owner.GetComponent<InputField>())?.EndEdit.AddListener(EditEnded);
    }

    protected override void OnDisable()
    {
        // Unsubscribes through the kept references rather than a new lookup, so a widget that has
        // since left the object is still released.
        button?.Clicked.RemoveListener(Clicked);
        toggle?.ValueChanged.RemoveListener(BoolChanged);
        slider?.ValueChanged.RemoveListener(FloatChanged);
        scrollbar?.ValueChanged.RemoveListener(FloatChanged);
        dropdown?.ValueChanged.RemoveListener(IntChanged);
        scrollView?.ValueChanged.RemoveListener(Vector2Changed);
        field?.EndEdit.RemoveListener(EditEnded);
        (button, toggle, slider, scrollbar, dropdown, scrollView, field) = (null, null, null, null, null, null, null);
    }

    void Clicked() => Forward(StateMachineUiEvent.Click, StateMachineEvent.UiClick);

    void BoolChanged(bool value) => Forward(StateMachineUiEvent.BoolChanged, StateMachineEvent.UiBoolChanged, Data(d => d.BoolData = value));

    /// <summary>
    /// Serves both slider and scroll bar; the data records the object and the value, not which of
    /// the two moved.
    /// </summary>
    void FloatChanged(float value) => Forward(StateMachineUiEvent.FloatChanged, StateMachineEvent.UiFloatChanged, Data(d => d.FloatData = value));

    void IntChanged(int value) => Forward(StateMachineUiEvent.IntChanged, StateMachineEvent.UiIntChanged, Data(d => d.IntData = value));

    void Vector2Changed(Vector2 value) => Forward(StateMachineUiEvent.Vector2Changed, StateMachineEvent.UiVector2Changed, Data(d => d.Vector2Data = value));

    void EditEnded(string? value) => Forward(StateMachineUiEvent.EditEnded, StateMachineEvent.UiEditEnded, Data(d => d.StringData = value));

    /// <summary>
    /// Makes new data for each event, then lets the handler set the one field of its kind: a slider
    /// at 0.5 gives FloatData 0.5.
    /// </summary>
    StateMachineEventData Data(System.Action<StateMachineEventData> fill)
    {
        var data = new StateMachineEventData { SentBySceneObject = SceneObject };
        fill(data);
        return data;
    }
}
