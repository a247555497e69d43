namespace KilnEngine;

/// <summary>Feeds the UI event system with pointer, key and navigation input.</summary>
public class InputSource : ScriptComponent
{
}
