using KilnEngine;

namespace NativeScript;

[Entries(Part = 11)]
static class RectangleOffsetEntries
{
    [Entry(949, "G8986", NewHandle = true)] public static RectangleOffset New() => new();
    [Entry(950, "G8987", NewHandle = true)] public static RectangleOffset NewWithOffsets(int left, int right, int top, int bottom) => new(left, right, top, bottom);
    [Entry(951, "G8988")] public static int GetLeft(RectangleOffset self) => self.Left;
    [Entry(952, "G8989")] public static void SetLeft(RectangleOffset self, int value) => self.Left = value;
    [Entry(953, "G8990")] public static int GetRight(RectangleOffset self) => self.Right;
    [Entry(954, "G8991")] public static void SetRight(RectangleOffset self, int value) => self.Right = value;
    [Entry(955, "G8992")] public static int GetTop(RectangleOffset self) => self.Top;
    [Entry(956, "G8993")] public static void SetTop(RectangleOffset self, int value) => self.Top = value;
    [Entry(957, "G8994")] public static int GetBottom(RectangleOffset self) => self.Bottom;
    [Entry(958, "G8995")] public static void SetBottom(RectangleOffset self, int value) => self.Bottom = value;
    [Entry(959, "G8996")] public static int GetHorizontal(RectangleOffset self) => self.Horizontal;
    [Entry(960, "G8997")] public static int GetVertical(RectangleOffset self) => self.Vertical;
    [Entry(961, "G8998")] public static string Describe(RectangleOffset self) => self.ToString();
    [Entry(962, "G8999")] public static string DescribeWithFormat(RectangleOffset self, string? format) => self.ToString(format);
    [Entry(963, "G9000")] public static Rect Add(RectangleOffset self, Rect rect) => self.Add(rect);
    [Entry(964, "G9001")] public static Rect Remove(RectangleOffset self, Rect rect) => self.Remove(rect);
}
