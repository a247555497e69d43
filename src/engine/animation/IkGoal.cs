namespace KilnEngine;

/// <summary>A hand or foot that inverse kinematics can place.</summary>
public enum IkGoal
{
    LeftFoot = 0,
    RightFoot = 1,
    LeftHand = 2,
    RightHand = 3,
}
