namespace KilnEngine;

/// <summary>The common base of the components that play or hear sound.</summary>
[AbstractKind]
public class AudioComponent : Behaviour
{
}
