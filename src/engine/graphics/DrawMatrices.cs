namespace KilnEngine;

/// <summary>The view and projection that draws use: the current camera's, or what a command buffer set.</summary>
public struct DrawMatrices
{
    internal static Kept State => AreaState<GraphicsState>.Current.DrawMatrices;

    public Matrix4 View;
    public Matrix4 Projection;
    public Matrix4 ViewProjection;

    /// <summary>What DrawMatrices keeps in one engine run, part of <see cref="GraphicsState"/>.</summary>
    internal sealed class Kept
    {
        public DrawMatrices current = Identity;
    }

    public static DrawMatrices Identity => new() { View = Matrix4.Identity, Projection = Matrix4.Identity, ViewProjection = Matrix4.Identity };

    internal static ref readonly DrawMatrices Current => ref State.current;

    public static DrawMatrices Active => State.current;

    public static void Set(in Matrix4 view, in Matrix4 projection) =>
        State.current = new DrawMatrices { View = view, Projection = projection, ViewProjection = projection * view };

    public static void SetView(in Matrix4 view) => Set(view, State.current.Projection);

    public static void SetProjection(in Matrix4 projection) => Set(State.current.View, projection);

    internal static void Restore(in DrawMatrices saved) => State.current = saved;
}
