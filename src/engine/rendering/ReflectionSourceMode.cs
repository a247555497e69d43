namespace KilnEngine;

/// <summary>The source of the default reflections.</summary>
public enum ReflectionSourceMode
{
}
