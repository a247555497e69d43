namespace KilnEngine;

/// <summary>A body part of the humanoid skeleton used as a target.</summary>
public enum HumanoidBodyTarget
{
}
