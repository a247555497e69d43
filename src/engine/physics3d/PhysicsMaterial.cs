namespace KilnEngine;

/// <summary>
/// Friction and bounciness of 3D colliders. Friction runs from 0 (ice) up: static friction holds two surfaces
/// that rest on each other, dynamic friction slows them once they slide. Bounciness runs from 0 (no bounce) to
/// 1 (no loss). Colliders that share a material see its changes at their next contact.
/// </summary>
public class PhysicsMaterial : EngineObject
{
    [Stored] float dynamicFriction = 0.6f;
    [Stored] float staticFriction = 0.6f;
    [Stored] float bounciness;
    [Stored] PhysicsCombineMode frictionCombine = PhysicsCombineMode.Average;
    [Stored] PhysicsCombineMode bounceCombine = PhysicsCombineMode.Average;

    public PhysicsMaterial() => Name = "";

    public PhysicsMaterial(string name) => Name = name;

    public float DynamicFriction
    {
        get => dynamicFriction;
        set => dynamicFriction = Physics3D.Sane(value, 0f, float.MaxValue, "friction");
    }

    public float StaticFriction
    {
        get => staticFriction;
        set => staticFriction = Physics3D.Sane(value, 0f, float.MaxValue, "friction");
    }

    public float Bounciness
    {
        get => bounciness;
        set => bounciness = Physics3D.Sane(value, 0f, 1f, "bounciness");
    }

    public PhysicsCombineMode FrictionCombine
    {
        get => frictionCombine;
        set => frictionCombine = value;
    }

    public PhysicsCombineMode BounceCombine
    {
        get => bounceCombine;
        set => bounceCombine = value;
    }

    internal PhysicsMaterial Copy() => new(Name)
    {
        dynamicFriction = dynamicFriction,
        staticFriction = staticFriction,
        bounciness = bounciness,
        frictionCombine = frictionCombine,
        bounceCombine = bounceCombine,
    };
}
