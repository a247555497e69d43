using KilnEngine;

namespace TestNameSpace;

/// <summary>Projects a texture onto the surfaces inside its box.</summary>
public class Decal : ScriptComponent
{
}
