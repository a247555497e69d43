namespace KilnEngine;

/// <summary>A UI event with one argument: an event trigger's event with its data.</summary>
public class UiEventDataEvent : UiListeners<UiActionEventDataCallback>
{
    public void Invoke(UiEventData value) => Raise(static (listener, argument) => listener(argument), value);
}
