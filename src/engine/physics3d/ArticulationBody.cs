namespace KilnEngine;

/// <summary>A body of a chain of bodies linked by joints in reduced coordinates.</summary>
public class ArticulationBody : Behaviour
{
}
