namespace KilnEngine;

/// <summary>What a character controller hit while moving: collider, point and normal.</summary>
public class CharacterHit
{
}
