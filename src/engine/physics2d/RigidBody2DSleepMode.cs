namespace KilnEngine;

/// <summary>When a 2D body sleeps.</summary>
public enum RigidBody2DSleepMode
{
    NeverSleep = 0,
    StartAwake = 1,
    StartAsleep = 2,
}
