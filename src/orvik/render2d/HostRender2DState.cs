using System;
using KilnEngine;

namespace Orvik.Rendering;

/// <summary>
/// All that the 2D renderer keeps from one frame to the next, by the type that keeps it. The 2D renderer's area
/// makes it fresh with every start and shutdown of the engine.
/// </summary>
sealed class HostRender2DState : IDisposable
{
    public readonly BSP.Kept BSP = new();
    public readonly Experimental3DMode.Kept Experimental3DMode = new();
    public readonly MeshDrawBatchingAndInstancing.Kept MeshDrawBatchingAndInstancing = new();
    public readonly MeshDrawInstanced.Kept MeshDrawInstanced = new();
    public readonly Orvik2D.Kept Orvik2D = new();
    public readonly Orvik2DOptimisedRenderingOption.Kept Orvik2DOptimisedRenderingOption = new();
    public readonly OrvikC2DRenderer.Kept OrvikC2DRenderer = new();
    public readonly OrvikObjectRenderer.Kept OrvikObjectRenderer = new();
    public readonly OrvikObjectRendererActor.Kept OrvikObjectRendererActor = new();
    public readonly RenderingPlugin.Kept RenderingPlugin = new();
    public readonly Shaders2D.Kept Shaders2D = new();
    public readonly SimpleDrawBatch.Kept SimpleDrawBatch = new();
    public readonly TMeshWrapperDictionary.Kept TMeshWrapperDictionary = new();
    public readonly TMeshWrapperManager.Kept TMeshWrapperManager = new();
    public readonly Texture2DWrapper.Kept Texture2DWrapper = new();
    public readonly TextureAtlasing.Kept TextureAtlasing = new();
    public readonly TileMesh.Kept TileMesh = new();
    public readonly TileRenderer.Kept TileRenderer = new();

    public void Dispose() => TextureAtlasing.Dispose();
}
