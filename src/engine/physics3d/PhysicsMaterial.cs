namespace KilnEngine;

/// <summary>Friction and bounciness of 3D colliders.</summary>
public class PhysicsMaterial : EngineObject
{
}
