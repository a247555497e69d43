namespace KilnEngine.Orvik;

/// <summary>Keeps the sorting order of its scene object's sorting group in step with its position.</summary>
public class SortingGroupAutoSet : ScriptComponent
{
}
