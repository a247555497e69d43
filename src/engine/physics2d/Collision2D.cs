namespace KilnEngine;

/// <summary>What one 2D collision reports: the other body, contacts and relative velocity.</summary>
public class Collision2D
{
}
