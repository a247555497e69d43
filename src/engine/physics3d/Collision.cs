namespace KilnEngine;

/// <summary>What one 3D collision reports: the other body, contacts and impulse.</summary>
public class Collision
{
}
