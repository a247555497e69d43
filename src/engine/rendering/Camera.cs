namespace KilnEngine;

/// <summary>Renders the scene from its scene object's point of view.</summary>
public class Camera : Behaviour
{
}
