using KilnEngine;

namespace Orvik.Rendering;

/// <summary>What a sprite draw shows this frame, and which actor owns it (none while idle).</summary>
sealed class OrvikObjectRendererSpriteDrawDatas
{
    public Texture? texture;
    public Material? material;
    public int commandBufferEnum;
    public int layer;
    public string? sortingLayer;
    public int sortingOrder;
    public int shadePass;
    public bool isQuad, hasQuad;
    public int materialEnum;
    public OrvikObjectRendererActor? owner;
}
