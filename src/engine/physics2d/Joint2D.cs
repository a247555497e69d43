namespace KilnEngine;

/// <summary>A constraint between two 2D bodies: the common base of the 2D joints.</summary>
[AbstractKind]
public class Joint2D : Behaviour
{
}
