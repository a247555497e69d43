namespace KilnEngine;

/// <summary>The common base of the components that play or hear sound.</summary>
public class AudioComponent : Behaviour
{
}
