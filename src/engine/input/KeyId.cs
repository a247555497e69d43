namespace KilnEngine;

/// <summary>The keyboard, mouse and joystick keys.</summary>
public enum KeyId
{
}
