namespace KilnEngine.Orvik;

/// <summary>Sends the end of each edit ("onEndEdit") and every change ("onValueChanged") of the input field on its scene object, with its text.</summary>
public class InputFieldEvents : WidgetRelay<InputField>
{
    protected override void Subscribe(InputField widget)
    {
        widget.EndEdit.AddListener(OnEndEdit);
        widget.ValueChanged.AddListener(OnValueChanged);
    }

    protected override void Unsubscribe(InputField widget)
    {
        widget.EndEdit.RemoveListener(OnEndEdit);
        widget.ValueChanged.RemoveListener(OnValueChanged);
    }

    void OnEndEdit(string? text) => Send("onEndEdit", text);

    void OnValueChanged(string? text) => Send("onValueChanged", text);
}
