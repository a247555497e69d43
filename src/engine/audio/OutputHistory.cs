using System;

namespace KilnEngine;

/// <summary>
/// The latest stereo output of the mix or of one source, kept by mixer frame so that a read lines up with
/// the mixer's clock: frames that were not written (the source was silent) read as 0.
/// </summary>
sealed class OutputHistory
{
    /// <summary>Frames kept; also the longest read and twice the longest spectrum.</summary>
    public const int Capacity = 16384;

    readonly float[] ring = new float[Capacity * 2];

    // Frames from writtenFrom to writtenUntil (exclusive) hold output; lastBlock is where the last write began.
    long writtenFrom;
    long writtenUntil;
    long lastBlock = -1;

    /// <summary>Records <paramref name="frames"/> stereo frames that the mixer made from mixer frame <paramref name="at"/>; a second write of the same block adds.</summary>
    public void Write(ReadOnlySpan<float> frames, long at)
    {
        int count = frames.Length / 2;
        bool adding = at == lastBlock;
        if (!adding)
        {
            if (at != writtenUntil)
                writtenFrom = at;
            lastBlock = at;
            writtenUntil = at + count;
        }
        // At most two runs: up to the ring's end, then from its start.
        int start = (int)(at % Capacity) * 2;
        int first = Math.Min(frames.Length, ring.Length - start);
        Put(frames[..first], ring.AsSpan(start, first), adding);
        Put(frames[first..], ring.AsSpan(0, frames.Length - first), adding);
    }

    static void Put(ReadOnlySpan<float> from, Span<float> into, bool adding)
    {
        if (!adding)
        {
            from.CopyTo(into);
            return;
        }
        for (int i = 0; i < from.Length; i++)
            into[i] += from[i];
    }

    /// <summary>Fills <paramref name="target"/> with the frames of one channel that end at mixer frame <paramref name="now"/>.</summary>
    public void Read(Span<float> target, int channel, long now)
    {
        long first = now - target.Length;
        long keptFrom = Math.Max(writtenFrom, writtenUntil - Capacity);
        for (int i = 0; i < target.Length; i++)
        {
            long f = first + i;
            target[i] = f >= keptFrom && f < writtenUntil && f >= 0 ? ring[(int)(f % Capacity) * 2 + channel] : 0f;
        }
    }

    public void Clear()
    {
        Array.Clear(ring);
        writtenFrom = writtenUntil = 0;
        lastBlock = -1;
    }
}
