namespace KilnEngine;

/// <summary>A controller that sets its own scene object's rectangle; it runs before the groups of the same object.</summary>
public interface ILayoutSelfController : ILayoutController
{
}
