using System;

namespace KilnEngine;

public partial class CubeMap
{
    /// <summary>
    /// Blends the pixels within <paramref name="smoothRegionWidthInPixels"/> of each edge with those facing them across
    /// the seam, on every level: the pixels on an edge meet half way, those further in move less, so that sampling
    /// shows no seam where the faces meet. Apply uploads the result.
    /// </summary>
    public void SmoothEdges(int smoothRegionWidthInPixels = 1)
    {
        ThrowIfDestroyed();
        if (smoothRegionWidthInPixels < 0)
            throw new ArgumentOutOfRangeException(nameof(smoothRegionWidthInPixels), "A region width cannot be negative.");
        if (faces is null)
            throw new InvalidOperationException($"SmoothEdges needs the pixels of {this}, which is not readable.");
        for (int level = 0; level < mipCount; level++)
            SmoothLevel(level, smoothRegionWidthInPixels);
    }

    void SmoothLevel(int level, int region)
    {
        int s = Side(level), width = Math.Min(region, (s + 1) / 2);
        if (width == 0 || s < 2)
            return;
        // Every blend reads the pixels as they were before any changed.
        var before = new Color[6][];
        for (int f = 0; f < 6; f++)
            before[f] = GetPixels((CubeMapFace)f, level);
        for (int f = 0; f < 6; f++)
        {
            Color[] own = before[f];
            var blended = (Color[])own.Clone();
            for (int y = 0; y < s; y++)
            {
                for (int x = 0; x < s; x++)
                {
                    // The nearest edge, and the pixel mirrored across it onto the face beyond.
                    int left = x, right = s - 1 - x, bottom = y, top = s - 1 - y;
                    int d = Math.Min(Math.Min(left, right), Math.Min(bottom, top));
                    if (d >= width)
                        continue;
                    int mx = x, my = y;
                    if (d == left)
                        mx = -1 - d;
                    else if (d == right)
                        mx = s + d;
                    else if (d == bottom)
                        my = -1 - d;
                    else
                        my = s + d;
                    (int face, int px, int py) = TexelAt(Direction(f, (mx + 0.5f) / s, (my + 0.5f) / s), s);
                    Color other = before[face][py * s + px];
                    float weight = 0.5f * (1f - d / (float)width);
                    Color c = own[y * s + x];
                    blended[y * s + x] = new Color(
                        c.r + (other.r - c.r) * weight, c.g + (other.g - c.g) * weight, c.b + (other.b - c.b) * weight, c.a + (other.a - c.a) * weight);
                }
            }
            SetPixels(blended, (CubeMapFace)f, level);
        }
    }

    // The direction through the point (u, v) of a face, in the device's cube layout; u and v may lie past the face.
    static Vector3 Direction(int face, float u, float v)
    {
        float sc = 2f * u - 1f, tc = 2f * v - 1f;
        return face switch
        {
            0 => new Vector3(1f, -tc, -sc),
            1 => new Vector3(-1f, -tc, sc),
            2 => new Vector3(sc, 1f, tc),
            3 => new Vector3(sc, -1f, -tc),
            4 => new Vector3(sc, -tc, 1f),
            _ => new Vector3(-sc, -tc, -1f),
        };
    }

    // The face and pixel of a side of s that a direction passes through.
    static (int Face, int X, int Y) TexelAt(Vector3 d, int s)
    {
        float ax = MathF.Abs(d.x), ay = MathF.Abs(d.y), az = MathF.Abs(d.z);
        int face;
        float sc, tc, ma;
        if (ax >= ay && ax >= az)
            (face, sc, tc, ma) = d.x > 0 ? (0, -d.z, -d.y, ax) : (1, d.z, -d.y, ax);
        else if (ay >= az)
            (face, sc, tc, ma) = d.y > 0 ? (2, d.x, d.z, ay) : (3, d.x, -d.z, ay);
        else
            (face, sc, tc, ma) = d.z > 0 ? (4, d.x, -d.y, az) : (5, -d.x, -d.y, az);
        int x = Math.Clamp((int)MathF.Floor((sc / ma + 1f) * 0.5f * s), 0, s - 1);
        int y = Math.Clamp((int)MathF.Floor((tc / ma + 1f) * 0.5f * s), 0, s - 1);
        return (face, x, y);
    }
}
