using System;
using System.Collections.Generic;
using System.Threading;

namespace Orvik;

/// <summary>
/// The cursor pictures of the boot scene, drawn here: white shapes with a one-pixel black rim on a clear
/// ground, each the size its hot spot implies (the 64, 64 ones are 128 pixels square, with the shape in the middle).
/// </summary>
static class CursorPictures
{
    static (float X, float Y)[] Arrow() => [(1, 1), (1, 23), (6, 18), (10, 27), (13, 26), (9, 17), (16, 17)];

    // Pictures drawn ahead on another thread, taken by the next call of All.
    static List<CursorTexture>? drawnAhead;

    /// <summary>Draws the pictures now, for the next <see cref="All"/>, which then only takes them.</summary>
    public static void DrawAhead() => Interlocked.CompareExchange(ref drawnAhead, Draw(), null);

    /// <summary>The pictures, drawn ahead when <see cref="DrawAhead"/> came first, else now; each call gets pictures of its own.</summary>
    public static List<CursorTexture> All() => Interlocked.Exchange(ref drawnAhead, null) ?? Draw();

    static List<CursorTexture> Draw() =>
    [
        Draw("IDC_ARROW", 32, 32, [Arrow()], []),
        Draw("IDC_BEAM", 32, 80, [Box(10, 2, 22, 6), Box(14, 6, 18, 72), Box(10, 72, 22, 76)], []),
        Draw("IDC_HAND", 32, 32, [[(1, 1), (9, 4), (7, 7), (21, 17), (25, 13), (30, 22), (21, 30), (13, 27), (17, 22), (4, 9)]], []),
        Draw("IDC_CROSS", 128, 128, [Box(62, 44, 66, 84), Box(44, 62, 84, 66)], []),
        Draw("IDC_SIZEWE", 128, 128, [[(40, 64), (50, 54), (50, 61), (78, 61), (78, 54), (88, 64), (78, 74), (78, 67), (50, 67), (50, 74)]], []),
        Draw("IDC_SIZENS", 128, 128, [[(64, 40), (74, 50), (67, 50), (67, 78), (74, 78), (64, 88), (54, 78), (61, 78), (61, 50), (54, 50)]], []),
        Draw("IDC_APPSTARTING", 32, 32, [Arrow()], [(24, 24, 6)]),
        Draw("IDC_WAIT", 128, 128, [[(50, 44), (78, 44), (66, 64), (78, 84), (50, 84), (62, 64)]], []),
        Draw("IDC_HELP", 32, 32, [Arrow()], [(24, 8, 5)]),
    ];

    static (float X, float Y)[] Box(float left, float top, float right, float bottom) =>
        [(left, top), (right, top), (right, bottom), (left, bottom)];

    static CursorTexture Draw(string name, int width, int height, (float X, float Y)[][] polygons, (float X, float Y, float R)[] discs)
    {
        var inside = new bool[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                bool hit = false;
                foreach (var polygon in polygons)
                    hit |= Contains(polygon, px, py);
                foreach (var (cx, cy, r) in discs)
                    hit |= (px - cx) * (px - cx) + (py - cy) * (py - cy) <= r * r;
                inside[y * width + x] = hit;
            }
        }
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int at = (y * width + x) * 4;
                if (inside[y * width + x])
                {
                    rgba[at] = rgba[at + 1] = rgba[at + 2] = 255;
                    rgba[at + 3] = 255;
                }
                else if (Touches(inside, width, height, x, y))
                {
                    rgba[at + 3] = 255;
                }
            }
        }
        return new CursorTexture(name, width, height, rgba);
    }

    static bool Touches(bool[] inside, int width, int height, int x, int y)
    {
        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if (nx >= 0 && ny >= 0 && nx < width && ny < height && inside[ny * width + nx])
                    return true;
            }
        }
        return false;
    }

    // Even-odd rule.
    static bool Contains((float X, float Y)[] polygon, float x, float y)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (xi, yi) = polygon[i];
            var (xj, yj) = polygon[j];
            if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi)
                inside = !inside;
        }
        return inside;
    }
}
