using System;

namespace KilnEngine;

/// <summary>
/// Friction and bounciness of 2D colliders. Two touching colliders rub with the square root of the product of
/// their frictions and bounce with the larger of their bouncinesses.
/// </summary>
public class PhysicsMaterial2D : EngineObject
{
    float friction = 0.4f;
    float bounciness;

    public PhysicsMaterial2D() { }

    public PhysicsMaterial2D(string name) => Name = name;

    internal PhysicsMaterial2D(PhysicsMaterial2D original)
    {
        friction = original.friction;
        bounciness = original.bounciness;
    }

    /// <summary>Changing the value reaches every collider that uses the material at the next step.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            friction = Check(value, nameof(Friction));
            Version++;
        }
    }

    /// <summary>0 keeps no speed after a hit, 1 keeps all of it.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = Check(value, nameof(Bounciness));
            Version++;
        }
    }

    // Bumped on every change, so colliders see that their fixtures need the new values.
    internal int Version { get; private set; }

    static float Check(float value, string what) =>
        float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(what, value, $"{what} must be a finite number of 0 or more.");
}
