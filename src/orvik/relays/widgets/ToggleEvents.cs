namespace KilnEngine.Orvik;

/// <summary>Sends each switch of the toggle on its scene object as "onValueChanged" with its new state.</summary>
public class ToggleEvents : WidgetRelay<Toggle>
{
    protected override void Subscribe(Toggle widget) => widget.ValueChanged.AddListener(OnValueChanged);

    protected override void Unsubscribe(Toggle widget) => widget.ValueChanged.RemoveListener(OnValueChanged);

    void OnValueChanged(bool on) => Send("onValueChanged", on);
}
