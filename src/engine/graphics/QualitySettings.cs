namespace KilnEngine;

/// <summary>The quality levels of the application and the settings of the current one.</summary>
public class QualitySettings : EngineObject
{
}
