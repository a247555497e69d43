namespace KilnEngine;

/// <summary>A component that draws something of its scene object: the common base of the renderers.</summary>
[AbstractKind]
public class Renderer : Component
{
}
