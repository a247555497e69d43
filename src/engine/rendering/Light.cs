namespace KilnEngine;

/// <summary>A light source of the 3D scene: directional, point or spot.</summary>
public class Light : Behaviour
{
}
