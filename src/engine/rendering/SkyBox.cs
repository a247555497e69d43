namespace KilnEngine;

/// <summary>Gives the cameras of its scene object a sky box material of their own, in place of the render settings' one.</summary>
public class SkyBox : Behaviour
{
    [Stored] Material? material;

    /// <summary>The material that draws the sky; none leaves the render settings' sky.</summary>
    public Material? Material { get => material is { IsAlive: true } ? material : null; set => material = value; }
}
