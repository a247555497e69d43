namespace KilnEngine;

/// <summary>A UI event with one argument: a slider or a scroll bar moved.</summary>
public class UiFloatEvent : UiListeners<UiActionFloatCallback>
{
    public void Invoke(float value) => Raise(static (listener, argument) => listener(argument), value);
}
