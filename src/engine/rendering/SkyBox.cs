namespace KilnEngine;

/// <summary>Gives the cameras of its scene object a sky box material of their own.</summary>
public class SkyBox : Behaviour
{
}
