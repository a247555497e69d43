namespace KilnEngine;

/// <summary>The click of a button.</summary>
public class ButtonClickedEvent : UiEvent;
