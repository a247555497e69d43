/*
 * Exposes the engine's rectangle to the native side as flat, numbered functions that hold no state
 * of their own. Getters and the two point conversions take the rectangle by value and return a
 * result; setters take it by ref, so the change lands in the caller's rectangle. Overloads of one
 * engine method get a separate entry name each, as with Contains, Contains3D and
 * Contains3DInverse. The geometry itself is left to Rect.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// A box pair covers two entry numbers, which is why the three here step from 1754 to 1756 to 1758.
/// The G names do not keep a fixed distance from the numbers: 1721 goes with G1719, 1722 with G1721
/// and 1753 with G1762, so one cannot be worked out from the other.
/// </summary>
[Entries(Part = 0)]
[BoxPair(1754, typeof(Rect))]
[BoxPair(1756, typeof(PrimitiveShape))]
[BoxPair(1758, typeof(TextureFilter))]
static class RectEntries
{
    [Entry(1712, "G1710")] public static void Release(int handle) => Bindings.StructStore<Rect>.Remove(handle);
    [Entry(1713, "G1711")] public static Rect New(float x, float y, float width, float height) => new(x, y, width, height);
    [Entry(1714, "G1712")] public static Rect NewFromPositionAndSize(Vector2 position, Vector2 size) => new(position, size);
    /// <summary>
    /// The by-value parameter is already a copy, so returning it is enough to give the caller a
    /// separate rectangle.
    /// </summary>
    [Entry(1715, "G1713")] public static Rect NewFromRect(Rect source) => source;
    [Entry(1716, "G1714")] public static float GetX(Rect self) => self.x;
    /// <summary>
    /// Needs ref: with self by value the assignment would change only the parameter and be lost on
    /// return.
    /// </summary>
    [Entry(1717, "G1715")] public static void SetX(ref Rect self, float value) => self.x = value;
    [Entry(1718, "G1716")] public static float GetY(Rect self) => self.y;
    [Entry(1719, "G1717")] public static void SetY(ref Rect self, float value) => self.y = value;
    [Entry(1720, "G1718")] public static float GetWidth(Rect self) => self.width;
    [Entry(1721, "G1719")] public static void SetWidth(ref Rect self, float value) => self.width = value;
    [Entry(1722, "G1721")] public static float GetHeight(Rect self) => self.height;
    [Entry(1723, "G1722")] public static void SetHeight(ref Rect self, float value) => self.height = value;
    [Entry(1724, "G1724")] public static Vector2 GetMin(Rect self) => self.Min;
    /// <summary>
    /// Assigns the Min property and not a plain field, so Rect's setter decides how position and
    /// size follow from the new corner. The same holds for the other setters that go through a
    /// capitalised property.
    /// </summary>
    [Entry(1725, "G1725")] public static void SetMin(ref Rect self, Vector2 value) => self.Min = value;
    [Entry(1726, "G1727")] public static Vector2 GetMax(Rect self) => self.Max;
    [Entry(1727, "G1728")] public static void SetMax(ref Rect self, Vector2 value) => self.Max = value;
    [Entry(1728, "G1730")] public static Vector2 GetSize(Rect self) => self.Size;
    [Entry(1729, "G1731")] public static void SetSize(ref Rect self, Vector2 value) => self.Size = value;
    [Entry(1730, "G1733")] public static Vector2 GetCenter(Rect self) => self.Center;
    [Entry(1731, "G1734")] public static void SetCenter(ref Rect self, Vector2 value) => self.Center = value;
    [Entry(1732, "G1736")] public static Rect Zero() => Rect.Zero;
    [Entry(1733, "G1737")] public static Vector2 GetPosition(Rect self) => self.Position;
    [Entry(1734, "G1738")] public static void SetPosition(ref Rect self, Vector2 value) => self.Position = value;
    [Entry(1735, "G1740")] public static float GetXMin(Rect self) => self.XMin;
    [Entry(1736, "G1741")] public static void SetXMin(ref Rect self, float value) => self.XMin = value;
    [Entry(1737, "G1743")] public static float GetYMin(Rect self) => self.YMin;
    [Entry(1738, "G1744")] public static void SetYMin(ref Rect self, float value) => self.YMin = value;
    [Entry(1739, "G1746")] public static float GetXMax(Rect self) => self.XMax;
    [Entry(1740, "G1747")] public static void SetXMax(ref Rect self, float value) => self.XMax = value;
    [Entry(1741, "G1749")] public static float GetYMax(Rect self) => self.YMax;
    [Entry(1742, "G1750")] public static void SetYMax(ref Rect self, float value) => self.YMax = value;
    /// <summary>
    /// Takes two limits per axis, where New takes a position and a size. All four arguments are
    /// floats in both, so mixing the two up compiles without complaint.
    /// </summary>
    [Entry(1743, "G1752")] public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => Rect.MinMaxRect(xmin, ymin, xmax, ymax);
    [Entry(1744, "G1753")] public static void Set(ref Rect self, float x, float y, float width, float height) => self.Set(x, y, width, height);
    [Entry(1745, "G1754")] public static bool Contains(ref Rect self, Vector2 point) => self.Contains(point);
    /// <summary>
    /// The Vector3 argument alone selects the overload; changing its type to Vector2 would silently
    /// turn this into the same call as Contains.
    /// </summary>
    [Entry(1746, "G1755")] public static bool Contains3D(ref Rect self, Vector3 point) => self.Contains(point);
    [Entry(1747, "G1756")] public static bool Contains3DInverse(ref Rect self, Vector3 point, bool allowInverse) => self.Contains(point, allowInverse);
    [Entry(1748, "G1757")] public static bool Overlaps(ref Rect self, Rect other) => self.Overlaps(other);
    [Entry(1749, "G1758")] public static bool OverlapsInverse(ref Rect self, Rect other, bool allowInverse) => self.Overlaps(other, allowInverse);
    [Entry(1750, "G1759")] public static Vector2 NormalizedToPoint(Rect rectangle, Vector2 normalizedRectCoordinates) => Rect.NormalizedToPoint(rectangle, normalizedRectCoordinates);
    [Entry(1751, "G1760")] public static Vector2 PointToNormalized(Rect rectangle, Vector2 point) => Rect.PointToNormalized(rectangle, point);
    [Entry(1752, "G1761")] public static string Text(ref Rect self) => self.ToString();
    [Entry(1753, "G1762")] public static string TextWithFormat(ref Rect self, string? format) => self.ToString(format);
}
