namespace KilnEngine;

/// <summary>Puts its scene object under the control of 2D physics.</summary>
public class RigidBody2D : Component
{
}
