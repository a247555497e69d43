using System;

namespace KilnEngine;

/// <summary>The modifier keys of an immediate-mode UI event.</summary>
[Flags]
public enum GuiEventModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
    Command = 8,
    Numeric = 16,
    CapsLock = 32,
    FunctionKey = 64,
}
