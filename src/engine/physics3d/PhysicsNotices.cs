namespace KilnEngine;

/// <summary>A component that hears of the 3D collisions of its scene object; called after the step that found them.</summary>
public interface ICollisionNotices
{
    void OnCollisionEnter(Collision collision);
    void OnCollisionStay(Collision collision);
    void OnCollisionExit(Collision collision);
}

/// <summary>A component that hears of colliders entering, staying in and leaving the triggers of its scene object, or its colliders entering triggers.</summary>
public interface ITriggerNotices
{
    void OnTriggerEnter(Collider other);
    void OnTriggerStay(Collider other);
    void OnTriggerExit(Collider other);
}

/// <summary>A component that hears of what the character controller on its scene object hit during a move.</summary>
public interface ICharacterHitNotices
{
    void OnCharacterHit(CharacterHit hit);
}
