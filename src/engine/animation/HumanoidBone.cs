namespace KilnEngine;

/// <summary>A bone of the humanoid skeleton.</summary>
public enum HumanoidBone
{
}
