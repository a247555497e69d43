using System;
using System.Collections.Generic;
using KilnEngine;
using static Orvik.Rendering.Orvik2DOptimisedRenderingOption;

namespace Orvik.Rendering;

/// <summary>
/// Packs the texture wrappers of one pixel format into shared 4096 × 4096 atlases, so that quads of different
/// source textures can share one texture. Does nothing unless <c>useAtlasesToOptimiseInstancingForQuads</c> is on.
/// </summary>
static class TextureAtlasing
{
    /// <summary>What TextureAtlasing keeps in one engine run, part of <see cref="HostRender2DState"/>.</summary>
    internal sealed class Kept : IDisposable
    {
        public readonly Queue<TextureAtlasNode> poolTextureAtlasNode = new();
        public int currentNumber;
        public readonly Dictionary<TextureDataFormat, List<Atlas>> atlases = new();

        /// <summary>The shared atlas textures go with the run that made them.</summary>
        public void Dispose()
        {
            foreach (var list in atlases.Values)
                foreach (var atlas in list)
                    if (atlas.texWrapper?.texture is { IsAlive: true } shared)
                        EngineObject.DestroyNow(shared);
        }
    }

    static Kept State => AreaState<HostRender2DState>.Current.TextureAtlasing;
    public static Queue<TextureAtlasNode> poolTextureAtlasNode => State.poolTextureAtlasNode;
    public static Dictionary<TextureDataFormat, List<Atlas>> atlases => State.atlases;

    public const int atlasSize = 4096;

    public static TextureAtlasNode GetATextureAtlasNode() => State.poolTextureAtlasNode.Count > 0 ? State.poolTextureAtlasNode.Dequeue() : new TextureAtlasNode();

    public static TextureAtlasNode? Insert(Texture2DWrapper wrapper)
    {
        if (!useAtlasesToOptimiseInstancingForQuads || wrapper.texture is not Texture2D { IsAlive: true } texture)
            return null;
        if (!State.atlases.TryGetValue(texture.Format, out var list))
            State.atlases[texture.Format] = list = new List<Atlas>();
        foreach (var atlas in list)
            if (atlas.root!.InsertInto(wrapper) is { } placed)
                return placed;
        var made = new Atlas();
        var root = GetATextureAtlasNode();
        root.Init(null, made);
        made.root = root;
        var name = "Atlas" + State.currentNumber + " format=" + texture.Format + " size=" + atlasSize;
        var shared = new Texture2D(atlasSize, atlasSize, texture.Format, mipChain: false, linear: false)
        {
            Name = name,
            FilterMode = TextureFilter.Point,
            WrapMode = TextureWrap.Repeat,
        };
        shared.Apply(false, true);
        made.texWrapper = new Texture2DWrapper { name = name, width = atlasSize, height = atlasSize, texture = shared, alphaTex = texture.Format == TextureDataFormat.Alpha8 };
        made.number = State.currentNumber;
        Log.Write("created new atlas=" + name);
        root.rc = new Rect(0f, 0f, atlasSize, atlasSize);
        list.Add(made);
        return root.InsertInto(wrapper);
    }

    public static void Remove(Texture2DWrapper wrapper)
    {
        if (!useAtlasesToOptimiseInstancingForQuads || wrapper.atlasNode is not { } node)
            return;
        Log.Write("Remove tex from atlas=" + wrapper.name);
        node.Clean();
        wrapper.atlasNode = null;
    }

    /// <summary>
    /// Copies the wrapper's pixels, as the device holds them, into its place in the atlas: at once, or with
    /// <c>createAtlasTexturesAsync</c> through a command buffer handed to the default compute queue.
    /// </summary>
    public static void SendToAtlas(Texture2DWrapper wrapper)
    {
        if (!useAtlasesToOptimiseInstancingForQuads || wrapper.atlasNode is not { atlas.texWrapper.texture: { IsAlive: true } shared } node
            || wrapper.texture is not { IsAlive: true } own)
            return;
        if (createAtlasTexturesAsync)
        {
            var copy = new CommandBuffer("atlas copy") { ExecutionFlags = CommandBufferExecutionFlags.AsyncCompute };
            copy.CopyTexture(RenderTargetIds.Of(own), 0, 0, 0, 0, own.Width, own.Height, RenderTargetIds.Of(shared), 0, 0, (int)node.rc.x, (int)node.rc.y);
            Graphics.ExecuteCommandBufferAsync(copy, ComputeQueueKind.Default);
        }
        else
            Graphics.CopyTexture(own, 0, 0, 0, 0, own.Width, own.Height, shared, 0, 0, (int)node.rc.x, (int)node.rc.y);
        wrapper.sentToAtlas = true;
    }
}
