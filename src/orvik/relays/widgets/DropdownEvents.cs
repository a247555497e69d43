namespace KilnEngine.Orvik;

/// <summary>Sends each choice of the dropdown on its scene object as "onValueChanged" with the chosen index.</summary>
public class DropdownEvents : WidgetRelay<Dropdown>
{
    protected override void Subscribe(Dropdown widget) => widget.ValueChanged.AddListener(OnValueChanged);

    protected override void Unsubscribe(Dropdown widget) => widget.ValueChanged.RemoveListener(OnValueChanged);

    void OnValueChanged(int index) => Send("onValueChanged", index);
}
