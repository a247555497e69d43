namespace Zell3D.Build;

/// <summary>Where an object template lies and its name.</summary>
public class TemplateLocationJSONDefinition
{
    public string? path { get; set; }
    public string? name { get; set; }
}
