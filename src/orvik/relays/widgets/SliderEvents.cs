namespace KilnEngine.Orvik;

/// <summary>Sends each move of the slider on its scene object as "onValueChanged" with its value.</summary>
public class SliderEvents : WidgetRelay<Slider>
{
    protected override void Subscribe(Slider widget) => widget.ValueChanged.AddListener(OnValueChanged);

    protected override void Unsubscribe(Slider widget) => widget.ValueChanged.RemoveListener(OnValueChanged);

    void OnValueChanged(float value) => Send("onValueChanged", value);
}
