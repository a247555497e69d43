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
        if (at == lastBlock)
        {
            for (int i = 0; i < count; i++)
            {
                int r = (int)((at + i) % Capacity) * 2;
                ring[r] += frames[2 * i];
                ring[r + 1] += frames[2 * i + 1];
            }
            return;
        }
        if (at != writtenUntil)
            writtenFrom = at;
        for (int i = 0; i < count; i++)
        {
            int r = (int)((at + i) % Capacity) * 2;
            ring[r] = frames[2 * i];
            ring[r + 1] = frames[2 * i + 1];
        }
        lastBlock = at;
        writtenUntil = at + count;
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
