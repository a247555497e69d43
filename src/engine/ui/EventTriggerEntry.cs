namespace KilnEngine;

/// <summary>One entry of an event trigger: a UI event kind and the listeners it calls.</summary>
public class EventTriggerEntry
{
}
