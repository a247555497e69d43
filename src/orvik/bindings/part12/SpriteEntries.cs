/*
 * Exposes the engine's Sprite as numbered static entries: read-only geometry and packing
 * properties, secondary textures, data assets, physics shapes, and creation. Bulk data is
 * delivered in two ways, as returned arrays or through a buffer the caller passes in, and for the
 * buffers a count entry tells how much to expect. The seven creation methods give separate names
 * to the argument lists of one overloaded engine method, Sprite.Create.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 12)]
static class SpriteEntries
{
    [Entry(778, "G9856")] public static Bounds GetBounds(Sprite self) => self.Bounds;
    [Entry(779, "G9857")] public static Rect GetRect(Sprite self) => self.Rect;
    [Entry(780, "G9858")] public static Vector4 GetBorder(Sprite self) => self.Border;
    [Entry(781, "G9859")] public static Texture2D GetTexture(Sprite self) => self.Texture;
    [Entry(782, "G9860")] public static float GetPixelsPerUnit(Sprite self) => self.PixelsPerUnit;
    [Entry(783, "G9861")] public static float GetSpriteAtlasTextureScale(Sprite self) => self.SpriteAtlasTextureScale;
    /// <summary>
    /// Answers null for every sprite and never reads self, so callers must always be ready for no
    /// texture.
    /// </summary>
    [Entry(784, "G9862")] public static Texture2D? GetAssociatedAlphaSplitTexture([Unused] Sprite self) => null;
    [Entry(785, "G9863")] public static Vector2 GetPivot(Sprite self) => self.Pivot;
    [Entry(786, "G9864")] public static bool GetPacked(Sprite self) => self.Packed;
    [Entry(787, "G9865")] public static SpritePackingKind GetPackingMode(Sprite self) => self.PackingMode;
    [Entry(788, "G9866")] public static SpritePackingTurn GetPackingRotation(Sprite self) => self.PackingRotation;
    [Entry(789, "G9867")] public static Rect GetTextureRect(Sprite self) => self.TextureRect;
    [Entry(790, "G9868")] public static Vector2 GetTextureRectOffset(Sprite self) => self.TextureRectOffset;
    [Entry(791, "G9869")] public static Vector2[] GetVertices(Sprite self) => self.Vertices;
    [Entry(792, "G9870")] public static ushort[] GetTriangles(Sprite self) => self.Triangles;
    [Entry(793, "G9871")] public static Vector2[] GetUv(Sprite self) => self.Uv;
    [Entry(794, "G9872")] public static int GetSecondaryTextureCount(Sprite self) => self.SecondaryTextureCount;
    /// <summary>
    /// Fills the caller's array and returns the engine's int result. Read GetSecondaryTextureCount
    /// first to size the array, since an array can't grow during the call.
    /// </summary>
    [Entry(795, "G9873")] public static int GetSecondaryTextures(Sprite self, SpriteExtraTexture[] into) => self.GetSecondaryTextures(into);
    [Entry(796, "G9874")] public static int GetPhysicsShapeCount(Sprite self) => self.PhysicsShapeCount;
    [Entry(797, "G9875")] public static uint GetDataAssetCount(Sprite self) => self.DataAssetCount;
    /// <summary>
    /// Works like the secondary textures, but counts and indexes are uint here, and slots may hold
    /// null.
    /// </summary>
    [Entry(798, "G9876")] public static uint GetDataAssets(Sprite self, DataAsset?[] into) => self.GetDataAssets(into);
    [Entry(799, "G9877")] public static bool AddDataAsset(Sprite self, DataAsset? asset) => self.AddDataAsset(asset);
    [Entry(800, "G9878")] public static bool RemoveDataAssetAt(Sprite self, uint i) => self.RemoveDataAssetAt(i);
    /// <summary>
    /// The asset comes before the index. As with adding and removing, the bool carries the engine's
    /// verdict, so a caller that ignores it can miss a refused change.
    /// </summary>
    [Entry(801, "G9879")] public static bool SetDataAsset(Sprite self, DataAsset? asset, uint i) => self.SetDataAsset(asset, i);
    [Entry(802, "G9880")] public static int GetPhysicsShapePointCount(Sprite self, int shapeIdx) => self.GetPhysicsShapePointCount(shapeIdx);
    /// <summary>
    /// Reading the outlines takes three entries: the shape count, then the point count for one
    /// shapeIdx, then this call, which passes the points through the caller's list.
    /// </summary>
    [Entry(803, "G9881")] public static int GetPhysicsShape(Sprite self, int shapeIdx, System.Collections.Generic.List<Vector2> into) => self.GetPhysicsShape(shapeIdx, into);
    /// <summary>
    /// Triangle indices are ushort, so the highest vertex they can name is 65535, however long the
    /// vertices array is.
    /// </summary>
    [Entry(804, "G9882")] public static void OverrideGeometry(Sprite self, Vector2[] vertices, ushort[] triangles) => self.OverrideGeometry(vertices, triangles);
    /// <summary>
    /// The creation entries pass from three to nine arguments, and each shorter list is a prefix of
    /// the longer ones. This one passes eight, the next adds secondaryTextures as the ninth, and
    /// those below drop arguments from the end, down to texture, rect and pivot. Values left out
    /// are supplied by the engine's overload or defaults, not here.
    /// </summary>
    [Entry(805, "G9883", NewHandle = true)] public static Sprite CreateWithPhysicsShape(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, uint extrude, SpriteMeshKind meshType, Vector4 border, bool generateFallbackPhysicsShape) => Sprite.Create(texture, rect, pivot, pixelsPerUnit, extrude, meshType, border, generateFallbackPhysicsShape);
    [Entry(806, "G9884", NewHandle = true)] public static Sprite CreateWithSecondaryTextures(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, uint extrude, SpriteMeshKind meshType, Vector4 border, bool generateFallbackPhysicsShape, SpriteExtraTexture[]? secondaryTextures) => Sprite.Create(texture, rect, pivot, pixelsPerUnit, extrude, meshType, border, generateFallbackPhysicsShape, secondaryTextures);
    [Entry(807, "G9885", NewHandle = true)] public static Sprite CreateWithBorder(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, uint extrude, SpriteMeshKind meshType, Vector4 border) => Sprite.Create(texture, rect, pivot, pixelsPerUnit, extrude, meshType, border);
    [Entry(808, "G9886", NewHandle = true)] public static Sprite CreateWithMeshType(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, uint extrude, SpriteMeshKind meshType) => Sprite.Create(texture, rect, pivot, pixelsPerUnit, extrude, meshType);
    [Entry(809, "G9887", NewHandle = true)] public static Sprite CreateWithExtrude(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, uint extrude) => Sprite.Create(texture, rect, pivot, pixelsPerUnit, extrude);
    [Entry(810, "G9888", NewHandle = true)] public static Sprite CreateWithPixelsPerUnit(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit) => Sprite.Create(texture, rect, pivot, pixelsPerUnit);
    [Entry(811, "G9889", NewHandle = true)] public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot) => Sprite.Create(texture, rect, pivot);
}
