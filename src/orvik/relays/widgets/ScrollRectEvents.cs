namespace KilnEngine.Orvik;

/// <summary>Sends each move of the scroll view on its scene object as "OnScroll" with its normalised position.</summary>
public class ScrollRectEvents : WidgetRelay<ScrollView>
{
    protected override void Subscribe(ScrollView widget) => widget.ValueChanged.AddListener(OnScroll);

    protected override void Unsubscribe(ScrollView widget) => widget.ValueChanged.RemoveListener(OnScroll);

    void OnScroll(Vector2 position) => Send("OnScroll", position);
}
