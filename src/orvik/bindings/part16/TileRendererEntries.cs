using Orvik.Rendering;

namespace NativeScript;

/// <summary>The tile layers (grid size, cells, scrolling, board position and tint) and the description of the tile atlas.</summary>
[Entries(Part = 16)]
static class TileRendererEntries
{
    [Entry(400, "G14755")] public static void Draw2DTile(int layer, int tox, int toy, int fromx, int fromy, [Unused] string? bitmap) => TileRenderer.Required.Draw2DTile(layer, tox, toy, fromx, fromy);
    [Entry(401, "G14756")] public static void DawBlackTile([Unused] int layer, [Unused] int tox, [Unused] int toy) { }
    [Entry(402, "G14757")] public static void ClearTile([Unused] int layer, [Unused] int tox, [Unused] int toy) { }
    [Entry(403, "G14758")] public static void ScrollTilesBuffer(int layer, int dx, int dy) => TileRenderer.Required.ScrollTilesBuffer(layer, dx, dy);
    [Entry(404, "G14759")] public static void SetBoardXY(float finalx, float finaly, float boardx, float boardy, int bufferx, int buffery, int offdx, int offdy) => TileRenderer.Required.SetBoardXY(finalx, finaly, boardx, boardy, bufferx, buffery, offdx, offdy);
    [Entry(405, "G14760")] public static void SetBoardXY2(float finalx, float finaly, float boardx, float boardy, float dx, float dy) => TileRenderer.Required.SetBoardXY2(finalx, finaly, boardx, boardy, dx, dy);
    [Entry(406, "G14761")] public static void SetBufferSize(int width, int height) => TileRenderer.Required.SetBufferSize(width, height);
    [Entry(407, "G14762")] public static void SetEffect(int layer, float r, float g, float b, float a) => TileRenderer.Required.SetEffect(layer, r, g, b, a);
    [Entry(408, "G14763")] public static void SetBitmap(int numberInsideShader, string? bitmap) => TileRenderer.Required.SetBitmap(numberInsideShader, bitmap);
    [Entry(409, "G14764")] public static void SetUvsUpdated(int layer, bool updated) => TileRenderer.Required.SetUvsUpdated(layer, updated);
    [Entry(410, "G14765")] public static void SetTileDef2(int numberInsideShader, int x, int y, int w, int h) => TileRenderer.Required.SetTileDef2(numberInsideShader, x, y, w, h);
    [Entry(411, "G14766")] public static void InitializeAtlas() => TileRenderer.Required.InitializeAtlas();
    [Entry(412, "G14767")] public static void FinalizeAtlas() => TileRenderer.Required.FinalizeAtlas();
    [Entry(413, "G14768")] public static void EnteringALevel(bool level) => TileRenderer.Required.EnteringALevel(level);
    [Entry(414, "G14769")] public static void BuildMesh(int layer) => TileRenderer.Required.BuildMesh(layer);
    [Entry(415, "G14770")] public static void DestroyMesh(int layer) => TileRenderer.Required.DestroyMesh(layer);
}
