using System;

namespace KilnEngine;

/// <summary>Drawing helpers for the native engine that the engine offers only in parts.</summary>
public static class KilnRenderingExtensions
{
    /// <summary>What the drawing helpers keep in one run of the engine: the shared triangle and its texture's id.</summary>
    internal sealed class Kept
    {
        public int mainTexId;
        public Mesh? fullScreenTriangle;
        public int TrianglesMade;
    }

    static Kept State => AreaState<global::KilnEngine.Orvik.HostComponentsState>.Current.KilnRenderingExtensions;

    /// <summary>How many times the run's shared triangle was made (once, unless it was destroyed).</summary>
    internal static int TrianglesMade => State.TrianglesMade;

    /// <summary>
    /// Records a full-screen pass: the source as the global _MainTex, the destination as the target, and one
    /// triangle that reaches past the clip rectangle on two sides so that it covers the whole target.
    /// </summary>
    public static void BlitFullscreenTriangle(CommandBuffer? buffer, RenderTargetId source, RenderTargetId destination, Material? material, int pass)
    {
        InitializeStatic();
        if (buffer is null)
            throw new NullReferenceException("BlitFullscreenTriangle needs a command buffer to record into.");
        var kept = State;
        buffer.SetGlobalTexture(kept.mainTexId, source);
        buffer.SetRenderTarget(destination);
        buffer.DrawMesh(kept.fullScreenTriangle!, Matrix4.Identity, material ?? throw new ArgumentNullException(nameof(material)), 0, pass);
    }

    public static void InitializeStatic()
    {
        var kept = State;
        if (kept.fullScreenTriangle is { IsAlive: true })
            return;
        kept.mainTexId = Shader.PropertyToId("_MainTex");
        var mesh = new Mesh { Name = "Full-Screen Triangle" };
        mesh.SetVertices(new[] { new Vector3(-1f, -1f, 0f), new Vector3(3f, -1f, 0f), new Vector3(-1f, 3f, 0f) });
        mesh.SetTriangles(new[] { 0, 1, 2 }, 0);
        kept.fullScreenTriangle = mesh;
        kept.TrianglesMade++;
    }
}
