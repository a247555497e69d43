using KilnEngine;

namespace Orvik;

/// <summary>Formats host failures into a report text and logs or mails it; the platform services fill it.</summary>
sealed class KilnExceptionHandler : ScriptComponent
{
    public static KilnExceptionHandler? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
