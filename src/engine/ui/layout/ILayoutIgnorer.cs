namespace KilnEngine;

/// <summary>A component that can take its scene object out of its parent's layout.</summary>
public interface ILayoutIgnorer
{
    bool IgnoreLayout { get; }
}
