using System;
using System.Collections.Concurrent;
using System.IO;
using System.Threading;

namespace KilnEngine;

/// <summary>
/// Decodes the picture from a time on into RGBA frames, bottom row first as textures have them. A few frames
/// are decoded ahead into pooled buffers; the main thread takes them in order and gives them back.
/// </summary>
sealed class VideoFrameDecoder : DecoderProcess
{
    const int Ahead = 4;

    readonly ConcurrentQueue<byte[]> ready = new();
    readonly ConcurrentQueue<byte[]> free = new();
    readonly SemaphoreSlim freeCount = new(Ahead, Ahead);

    public VideoFrameDecoder(string input, double from, int width, int height)
        : base("video frames",
        [
            "-nostdin", "-hide_banner", "-loglevel", "error",
            "-ss", Seconds(from), "-i", input,
            "-map", "0:v:0", "-an", "-sn", "-vf", "vflip", "-f", "rawvideo", "-pix_fmt", "rgba", "pipe:1",
        ])
    {
        FrameBytes = width * height * 4;
        for (int i = 0; i < Ahead; i++)
            free.Enqueue(new byte[FrameBytes]);
        Begin();
    }

    public int FrameBytes { get; }

    /// <summary>Frames decoded so far, taken or not.</summary>
    public long Decoded { get; private set; }

    /// <summary>True when no frame waits and none will come.</summary>
    public bool Exhausted => Ended && ready.IsEmpty;

    public bool TryTake(out byte[] frame) => ready.TryDequeue(out frame!);

    public void Return(byte[] frame)
    {
        if (frame.Length != FrameBytes)
            return;
        free.Enqueue(frame);
        freeCount.Release();
    }

    protected override void Read(Stream output, CancellationToken token)
    {
        while (true)
        {
            freeCount.Wait(token);
            free.TryDequeue(out byte[]? buffer);
            if (buffer is null || !ReadFully(output, buffer))
                return;
            Decoded++;
            ready.Enqueue(buffer);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        freeCount.Dispose();
    }
}
