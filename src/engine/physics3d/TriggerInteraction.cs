namespace KilnEngine;

/// <summary>Whether a query reports trigger colliders: as the world's setting says, never, or always.</summary>
public enum TriggerInteraction
{
    WorldSetting = 0,
    Never = 1,
    Always = 2,
}
