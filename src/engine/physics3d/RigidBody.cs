namespace KilnEngine;

/// <summary>Puts its scene object under the control of 3D physics: mass, velocity, forces.</summary>
public class RigidBody : Component
{
}
