namespace KilnEngine;

/// <summary>The view and projection that draws use: the current camera's, or what a command buffer set.</summary>
public struct DrawMatrices
{
    public Matrix4 View;
    public Matrix4 Projection;
    public Matrix4 ViewProjection;

    static DrawMatrices current = Identity;

    public static DrawMatrices Identity => new() { View = Matrix4.Identity, Projection = Matrix4.Identity, ViewProjection = Matrix4.Identity };

    internal static ref readonly DrawMatrices Current => ref current;

    public static DrawMatrices Active => current;

    public static void Set(in Matrix4 view, in Matrix4 projection) =>
        current = new DrawMatrices { View = view, Projection = projection, ViewProjection = projection * view };

    public static void SetView(in Matrix4 view) => Set(view, current.Projection);

    public static void SetProjection(in Matrix4 projection) => Set(current.View, projection);

    internal static void Restore(in DrawMatrices saved) => current = saved;
}
