namespace KilnEngine;

/// <summary>A capsule moved by explicit steps that slides along what it touches.</summary>
public class CharacterController : Collider
{
}
