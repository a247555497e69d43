namespace KilnEngine;

/// <summary>A body part of the humanoid skeleton used as a target.</summary>
public enum HumanoidBodyTarget
{
    Root = 0,
    Body = 1,
    LeftFoot = 2,
    RightFoot = 3,
    LeftHand = 4,
    RightHand = 5,
}
