namespace KilnEngine;

/// <summary>Friction and bounciness of 2D colliders.</summary>
public class PhysicsMaterial2D : EngineObject
{
}
