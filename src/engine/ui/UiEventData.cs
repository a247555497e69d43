namespace KilnEngine;

/// <summary>What the UI event system knows about one UI event.</summary>
public class UiEventData
{
}
