using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Places rectangles in a bin by the skyline rule: each goes where its top edge ends lowest, the left-most
/// of equal places first. The largest rectangles are placed first, which packs tighter than input order.
/// </summary>
public static class RectanglePacker
{
    struct Segment
    {
        public int x, y, width;
    }

    /// <summary>Pixel positions of the sizes in a <paramref name="binWidth"/> x <paramref name="binHeight"/> bin, <paramref name="gap"/> pixels apart; false when they do not all fit.</summary>
    public static bool Pack(ReadOnlySpan<(int Width, int Height)> sizes, int gap, int binWidth, int binHeight, Span<(int X, int Y)> placed)
    {
        if (gap < 0)
            throw new ArgumentOutOfRangeException(nameof(gap), $"A gap cannot be negative ({gap}).");
        if (binWidth < 1 || binHeight < 1)
            throw new ArgumentOutOfRangeException(nameof(binWidth), $"A bin of {binWidth} x {binHeight} holds nothing.");
        var order = new int[sizes.Length];
        for (int i = 0; i < order.Length; i++)
        {
            if (sizes[i].Width < 0 || sizes[i].Height < 0)
                throw new ArgumentOutOfRangeException(nameof(sizes), $"Size {i} is negative ({sizes[i].Width} x {sizes[i].Height}).");
            order[i] = i;
        }
        (int Width, int Height)[] copy = sizes.ToArray();
        Array.Sort(order, (a, b) =>
        {
            int byHeight = copy[b].Height.CompareTo(copy[a].Height);
            return byHeight != 0 ? byHeight : copy[b].Width.CompareTo(copy[a].Width);
        });
        var skyline = new List<Segment> { new() { x = 0, y = 0, width = binWidth } };
        foreach (int index in order)
        {
            // Reckoned wide: a gap near the largest int must not wrap round to a small or negative step.
            int w = Widened(copy[index].Width, gap), h = Widened(copy[index].Height, gap);
            if (copy[index].Width == 0 || copy[index].Height == 0)
            {
                placed[index] = (0, 0);
                continue;
            }
            int best = -1, bestY = int.MaxValue, bestX = 0;
            for (int s = 0; s < skyline.Count; s++)
            {
                int y = FitAt(skyline, s, w, copy[index].Width, binWidth);
                if (y >= 0 && (long)y + copy[index].Height <= binHeight && y < bestY)
                {
                    best = s;
                    bestY = y;
                    bestX = skyline[s].x;
                }
            }
            if (best < 0)
                return false;
            placed[index] = (bestX, bestY);
            Raise(skyline, best, bestX, Widened(bestY, h), Math.Min(w, binWidth - bestX));
        }
        return true;
    }

    static int Widened(int a, int b) => (int)Math.Min((long)a + b, int.MaxValue);

    // The height at which a rectangle of width w can rest from segment s on, or -1 where it runs off the bin.
    // Only the rectangle itself must fit: its trailing gap may overhang the right edge.
    static int FitAt(List<Segment> skyline, int s, int w, int realWidth, int binWidth)
    {
        int x = skyline[s].x;
        if ((long)x + realWidth > binWidth)
            return -1;
        int left = Math.Min(w, binWidth - x), y = 0, i = s;
        while (left > 0 && i < skyline.Count)
        {
            y = Math.Max(y, skyline[i].y);
            left -= skyline[i].width;
            i++;
        }
        return y;
    }

    static void Raise(List<Segment> skyline, int s, int x, int top, int w)
    {
        var segment = new Segment { x = x, y = top, width = w };
        skyline.Insert(s, segment);
        int end = x + w;
        int i = s + 1;
        while (i < skyline.Count && skyline[i].x < end)
        {
            Segment next = skyline[i];
            int nextEnd = next.x + next.width;
            if (nextEnd <= end)
            {
                skyline.RemoveAt(i);
                continue;
            }
            skyline[i] = new Segment { x = end, y = next.y, width = nextEnd - end };
            break;
        }
        for (int j = 0; j < skyline.Count - 1; j++)
        {
            if (skyline[j].y == skyline[j + 1].y)
            {
                skyline[j] = new Segment { x = skyline[j].x, y = skyline[j].y, width = skyline[j].width + skyline[j + 1].width };
                skyline.RemoveAt(j + 1);
                j--;
            }
        }
    }
}
