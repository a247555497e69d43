namespace KilnEngine;

/// <summary>A knee or elbow that inverse kinematics can aim.</summary>
public enum IkHint
{
    LeftKnee = 0,
    RightKnee = 1,
    LeftElbow = 2,
    RightElbow = 3,
}
