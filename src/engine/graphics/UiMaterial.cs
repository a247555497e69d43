using System;

namespace KilnEngine;

/// <summary>The material that interface graphics and font atlases draw with when they have none of their own.</summary>
public static class UiMaterial
{
    static Material? material;

    /// <summary>The texture times the vertex colour; made again once destroyed.</summary>
    public static Material Default
    {
        get
        {
            if (material is not { IsAlive: true })
            {
                Shader shader = Shader.Find("Kiln/UI") ?? throw new InvalidOperationException("The engine's UI shader is missing.");
                material = new Material(shader) { Name = "Default UI Material" };
            }
            return material;
        }
    }
}
