namespace KilnEngine;

/// <summary>A volume that pushes, pulls and swirls the particles inside it.</summary>
public class ParticleForceField : Behaviour
{
}
