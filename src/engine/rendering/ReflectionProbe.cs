namespace KilnEngine;

/// <summary>Captures its surroundings into a cube map for reflections.</summary>
public class ReflectionProbe : Behaviour
{
}
