namespace KilnEngine;

/// <summary>A light of the 2D renderer: global, sprite, shape or point.</summary>
public class Light2D : ScriptComponent
{
}
