namespace KilnEngine;

/// <summary>A UI event listener that takes the event's data.</summary>
public delegate void UiActionEventDataCallback(UiEventData eventData);
