using KilnEngine;
using NativeScript;
using static Orvik.Rendering.Orvik2D;

namespace Orvik.Rendering;

static partial class OrvikC2DRenderer
{
    /// <summary>The tile atlas the native side builds and fills, found by its name.</summary>
    public const string AtlasName = "ouratlastexture";

    static readonly MaterialPropertyBlock[] layerProperties = [new(), new(), new(), new()];
    static int atlasPropertyId, tintPropertyId;

    /// <summary>Draws the tile layers into the tiles buffer when the native side asks for them this frame.</summary>
    public static void DoRenderKilnTileSystem()
    {
        if (!NativeTypedDelegates.canSendEventsToOrvik)
            return;
        var wanted = NativeTypedDelegates.DoRenderBrevelControl();
        if (wanted && useKilnTileSystem && TileRenderer.Instance is { } tiles && tiles.AreTilesRendered() && !forceDoNotRenderBrevel)
            UseOurTileSystem(tiles);
    }

    /// <summary>
    /// Each enabled layer is drawn as the tiles camera sees it: centred on the cameras' position, half the
    /// logical height in tiles high, 16 logical pixels a tile at device scale 1.
    /// </summary>
    static void UseOurTileSystem(TileRenderer tiles)
    {
        RequireInit();
        tiles.FinishWork();
        var atlas = Texture2DWrapper.FindByName(AtlasName)?.texture;
        var half = tiles.cameraSize;
        if (atlas is not { IsAlive: true } || !(half > 0f) || fakeHeight <= 0 || float.IsInfinity(half))
            return;
        var perTile = fakeHeight / (2f * half);
        var left = tiles.fullScreenPos.x - half * fakeWidth / fakeHeight;
        var top = tiles.fullScreenPos.y + half;
        var material = tiles.tileMaterial!;
        for (var layer = 0; layer < TileRenderer.NUMBEROFMESHES; layer++)
        {
            var grid = tiles.tileMeshes[layer];
            if (!grid.rendererEnabled || grid.mesh is not { IsAlive: true } mesh)
                continue;
            var model = new Matrix4
            {
                m00 = perTile,
                m03 = (grid.position.x - left) * perTile,
                m11 = -perTile,
                m13 = (top - grid.position.y) * perTile,
                m22 = 1f,
                m33 = 1f,
            };
            var block = layerProperties[layer];
            block.SetTexture(atlasPropertyId, atlas);
            block.SetColor(tintPropertyId, grid.tint);
            tilesCommandBuffer!.DrawMesh(mesh, model, material, 0, 0, block);
        }
    }
}
