using System;

namespace KilnEngine;

/// <summary>The material that interface graphics and font atlases draw with when they have none of their own.</summary>
public static class UiMaterial
{
    internal static Kept State => AreaState<GraphicsState>.Current.UiMaterial;

    /// <summary>What UiMaterial keeps in one engine run, part of <see cref="GraphicsState"/>.</summary>
    internal sealed class Kept
    {
        public Material? material;
    }

    /// <summary>The texture times the vertex colour; made again once destroyed.</summary>
    public static Material Default
    {
        get
        {
            if (State.material is not { IsAlive: true })
            {
                Shader shader = Shader.Find("Kiln/UI") ?? throw new InvalidOperationException("The engine's UI shader is missing.");
                State.material = new Material(shader) { Name = "Default UI Material" };
            }
            return State.material;
        }
    }
}
