namespace KilnEngine;

/// <summary>The base of the UI event system's ray-casters: the components that find what a pointer is over.</summary>
public abstract class RayCaster : Behaviour
{
}
