namespace KilnEngine;

/// <summary>A UI event with one argument: an option chosen by its number.</summary>
public class UiIntEvent : UiListeners<UiActionIntCallback>
{
    public void Invoke(int value) => Raise(static (listener, argument) => listener(argument), value);
}
