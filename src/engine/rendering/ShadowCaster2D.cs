namespace KilnEngine;

/// <summary>Makes its scene object cast shadows from 2D lights.</summary>
public class ShadowCaster2D : ScriptComponent
{
}
