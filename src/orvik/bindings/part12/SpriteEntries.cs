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
    [Entry(784, "G9862")] public static Texture2D? GetAssociatedAlphaSplitTexture(Sprite self) => null;
    [Entry(785, "G9863")] public static Vector2 GetPivot(Sprite self) => self.Pivot;
    [Entry(786, "G9864")] public static bool GetPacked(Sprite self) => self.Packed;
    [Entry(787, "G9865")] public static SpritePackingKind GetPackingMode(Sprite self) => self.PackingMode;
    [Entry(788, "G9866")] public static SpritePackingTurn GetPackingRotation(Sprite self) => self.PackingRotation;
    [Entry(789, "G9867")] public static Rect GetTextureRect(Sprite self) => self.TextureRect;
    [Entry(790, "G9868")] public static Vector2 GetTextureRectOffset(Sprite self) => self.TextureRectOffset;
    [Entry(791, "G9869")] public static Vector2[] GetVertices(Sprite self) => self.Vertices;
    [Entry(792, "G9870")] public static ushort[] GetTriangles(Sprite self) => self.Triangles;
    [Entry(793, "G9871")] public static Vector2[] GetUv(Sprite self) => self.Uv;
    [Entry(794, "G9872")] public static int GetSecondaryTextureCount(Sprite self) => 0;
    [Entry(796, "G9874")] public static int GetPhysicsShapeCount(Sprite self) => 0;
    [Entry(804, "G9882")] public static void OverrideGeometry(Sprite self, Vector2[] vertices, ushort[] triangles) => self.OverrideGeometry(vertices, triangles);
    [Entry(805, "G9883", NewHandle = true)] public static Sprite CreateWithPhysicsShape(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, uint extrude, SpriteMeshKind meshType, Vector4 border, bool generateFallbackPhysicsShape) => Sprite.Create(texture, rect, pivot, pixelsPerUnit, extrude, meshType, border);
    [Entry(807, "G9885", NewHandle = true)] public static Sprite CreateWithBorder(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, uint extrude, SpriteMeshKind meshType, Vector4 border) => Sprite.Create(texture, rect, pivot, pixelsPerUnit, extrude, meshType, border);
    [Entry(808, "G9886", NewHandle = true)] public static Sprite CreateWithMeshType(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, uint extrude, SpriteMeshKind meshType) => Sprite.Create(texture, rect, pivot, pixelsPerUnit, extrude, meshType);
    [Entry(809, "G9887", NewHandle = true)] public static Sprite CreateWithExtrude(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, uint extrude) => Sprite.Create(texture, rect, pivot, pixelsPerUnit, extrude);
    [Entry(810, "G9888", NewHandle = true)] public static Sprite CreateWithPixelsPerUnit(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit) => Sprite.Create(texture, rect, pivot, pixelsPerUnit);
    [Entry(811, "G9889", NewHandle = true)] public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot) => Sprite.Create(texture, rect, pivot);
}
