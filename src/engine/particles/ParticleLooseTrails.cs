using System;

namespace KilnEngine;

/// <summary>
/// Trails whose particles have died and which stay until their points grow older than the trail's life. Each keeps
/// its points (world space, oldest first, with the trail clock when laid), and the width and colour of its particle
/// at its death. Room grows by doubling up to <see cref="Most"/>; when that is full, a new one takes the oldest's place.
/// </summary>
internal sealed class ParticleLooseTrails
{
    /// <summary>Loose trails kept at once.</summary>
    public const int Most = 1 << 14;

    const int K = ParticleBuffer.TrailPoints;

    public int Count;
    public float[] x = [], y = [], z = [], t = [];
    public int[] points = [];
    // Seconds a point lasts, and the particle's size and colour when it died.
    public float[] keep = [], size = [];
    public Color[] colour = [];
    int cursor;

    /// <summary>Takes over the trail of particle <paramref name="i"/>, its last point at <paramref name="head"/>.</summary>
    public void Take(ParticleBuffer b, int i, in Vector3 head, float keepFor, float clock)
    {
        int n = i < b.TrailRoom ? b.trailCount[i] : 0;
        if (n == 0 || !(keepFor > 0f))
            return;
        int at;
        if (Count < points.Length)
            at = Count++;
        else if (points.Length < Most)
        {
            Grow(Math.Min(Most, Math.Max(16, points.Length * 2)));
            at = Count++;
        }
        else
            at = cursor++ % Count;
        int from = i * K, to = at * K;
        // The head goes on as the newest point, pushing out the oldest when the trail is full.
        int skip = n == K ? 1 : 0, kept = n - skip;
        Array.Copy(b.tx, from + skip, x, to, kept); Array.Copy(b.ty, from + skip, y, to, kept);
        Array.Copy(b.tz, from + skip, z, to, kept); Array.Copy(b.tt, from + skip, t, to, kept);
        x[to + kept] = head.x; y[to + kept] = head.y; z[to + kept] = head.z; t[to + kept] = clock;
        points[at] = kept + 1;
        keep[at] = keepFor;
        size[at] = b.sizeX[i];
        colour[at] = b.color[i];
    }

    /// <summary>Lets go of points older than their trail's life; a trail left with fewer than two points goes.</summary>
    public void Age(float clock)
    {
        for (int k = Count - 1; k >= 0; k--)
        {
            int n = points[k], at = k * K, old = 0;
            while (old < n && clock - t[at + old] > keep[k])
                old++;
            if (old > 0)
            {
                n -= old;
                Array.Copy(x, at + old, x, at, n); Array.Copy(y, at + old, y, at, n);
                Array.Copy(z, at + old, z, at, n); Array.Copy(t, at + old, t, at, n);
                points[k] = n;
            }
            if (n < 2)
                RemoveAt(k);
        }
    }

    public void Clear() => Count = 0;

    void RemoveAt(int k)
    {
        int last = --Count;
        if (k == last)
            return;
        int n = points[last];
        Array.Copy(x, last * K, x, k * K, n); Array.Copy(y, last * K, y, k * K, n);
        Array.Copy(z, last * K, z, k * K, n); Array.Copy(t, last * K, t, k * K, n);
        points[k] = n;
        keep[k] = keep[last];
        size[k] = size[last];
        colour[k] = colour[last];
    }

    void Grow(int room)
    {
        Array.Resize(ref x, room * K); Array.Resize(ref y, room * K); Array.Resize(ref z, room * K); Array.Resize(ref t, room * K);
        Array.Resize(ref points, room);
        Array.Resize(ref keep, room);
        Array.Resize(ref size, room);
        Array.Resize(ref colour, room);
    }
}
