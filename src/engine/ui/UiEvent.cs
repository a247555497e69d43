namespace KilnEngine;

/// <summary>A UI event without argument, such as a click.</summary>
public class UiEvent : UiListeners<UiActionCallback>
{
    public void Invoke() => Raise(static (listener, _) => listener(), 0);
}
