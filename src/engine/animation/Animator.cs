namespace KilnEngine;

/// <summary>Plays the states of an animator controller on its scene object.</summary>
public class Animator : Behaviour
{
}
