namespace KilnEngine;

/// <summary>A UI event with one argument: a toggle turned on or off.</summary>
public class UiBoolEvent : UiListeners<UiActionBoolCallback>
{
    public void Invoke(bool value) => Raise(static (listener, argument) => listener(argument), value);
}
