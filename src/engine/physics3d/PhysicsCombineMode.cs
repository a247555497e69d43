namespace KilnEngine;

/// <summary>How the friction and bounciness of two colliders combine.</summary>
public enum PhysicsCombineMode
{
}
