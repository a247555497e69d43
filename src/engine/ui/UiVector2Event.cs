namespace KilnEngine;

/// <summary>A UI event with one argument: a scroll view scrolled.</summary>
public class UiVector2Event : UiListeners<UiActionVector2Callback>
{
    public void Invoke(Vector2 value) => Raise(static (listener, argument) => listener(argument), value);
}
