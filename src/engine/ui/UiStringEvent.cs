namespace KilnEngine;

/// <summary>A UI event with one argument: a text changed or submitted.</summary>
public class UiStringEvent : UiListeners<UiActionStringCallback>
{
    public void Invoke(string value) => Raise(static (listener, argument) => listener(argument), value);
}
