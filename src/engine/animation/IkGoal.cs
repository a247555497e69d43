namespace KilnEngine;

/// <summary>A hand or foot that inverse kinematics can place.</summary>
public enum IkGoal
{
}
