namespace KilnEngine;

/// <summary>A knee or elbow that inverse kinematics can aim.</summary>
public enum IkHint
{
}
