namespace KilnEngine;

/// <summary>The root of a tree of UI elements and the place where they are drawn.</summary>
public class Canvas : Behaviour
{
}
