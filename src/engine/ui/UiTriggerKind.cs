namespace KilnEngine;

/// <summary>The UI events an event trigger reacts to: pointer, drag, drop, scroll, selection, move, submit, cancel.</summary>
public enum UiTriggerKind
{
}
