namespace KilnEngine.Orvik;

/// <summary>Sends each move of the scroll bar on its scene object as "onValueChanged" with its value.</summary>
public class ScrollbarEvents : WidgetRelay<Scrollbar>
{
    protected override void Subscribe(Scrollbar widget) => widget.ValueChanged.AddListener(OnValueChanged);

    protected override void Unsubscribe(Scrollbar widget) => widget.ValueChanged.RemoveListener(OnValueChanged);

    void OnValueChanged(float value) => Send("onValueChanged", value);
}
