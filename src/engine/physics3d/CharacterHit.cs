using System;

namespace KilnEngine;

/// <summary>What a character controller hit while moving: collider, point, normal, the move's direction and how far it went.</summary>
public class CharacterHit
{
    public CharacterHit() { }

    internal CharacterHit(CharacterController controller, Collider? collider, Vector3 point, Vector3 normal, Vector3 moveDirection, float moveLength)
    {
        Controller = controller;
        Collider = collider;
        Point = point;
        Normal = normal;
        MoveDirection = moveDirection;
        MoveLength = moveLength;
    }

    public CharacterController? Controller { get; }

    public Collider? Collider { get; }

    public RigidBody? RigidBody => Collider?.AttachedRigidBody;

    public SceneObject SceneObject => (Collider ?? throw Empty()).RequireSceneObject();

    public Transform Transform => (Collider ?? throw Empty()).Transform;

    public Vector3 Point { get; }

    public Vector3 Normal { get; }

    public Vector3 MoveDirection { get; }

    /// <summary>Metres the controller moved before this hit.</summary>
    public float MoveLength { get; }

    static InvalidOperationException Empty() => new("The hit record is empty: it names no collider.");
}
