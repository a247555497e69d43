namespace KilnEngine;

/// <summary>When a 2D body sleeps.</summary>
public enum RigidBody2DSleepMode
{
}
