namespace KilnEngine;

/// <summary>Sorts the renderers below its scene object as one unit.</summary>
public class SortingGroup : Behaviour
{
}
