namespace KilnEngine.Orvik;

/// <summary>Sends each click of the button on its scene object as "onClick", with the sender alone.</summary>
public class ButtonEvents : WidgetRelay<Button>
{
    protected override void Subscribe(Button widget) => widget.Clicked.AddListener(OnClick);

    protected override void Unsubscribe(Button widget) => widget.Clicked.RemoveListener(OnClick);

    void OnClick() => Send("onClick");
}
