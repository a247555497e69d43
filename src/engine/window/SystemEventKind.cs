/*
 * Selects what a SystemEvent carries: Resized adds a size, Input an InputEvent.
 */
namespace KilnEngine;

public enum SystemEventKind
{
    QuitRequested = 0,
    Resized = 1,
    Minimised = 2,
    Restored = 3,
    FocusGained = 4,
    FocusLost = 5,
    EnteredFullScreen = 6,
    LeftFullScreen = 7,
    Input = 8,
}
