namespace KilnEngine;

/// <summary>A permission the application asks the user for.</summary>
public enum UserPermission
{
    Camera = 0,
    Microphone = 1,
}
