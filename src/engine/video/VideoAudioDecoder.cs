using System;
using System.IO;
using System.Threading;

namespace KilnEngine;

/// <summary>
/// Decodes one audio track from a time on into stereo floats at the mixer's rate, into a ring that a streamed
/// clip's reader empties on the audio thread. The ring holds a second; the decoder waits while it is full.
/// </summary>
sealed class VideoAudioDecoder : DecoderProcess
{
    const int RingFloats = AudioMixer.SampleRate * AudioMixer.Channels;

    readonly float[] ring = new float[RingFloats];
    readonly object gate = new();
    long written;
    long taken;

    public VideoAudioDecoder(string input, double from, int track)
        : base("video audio",
        [
            "-nostdin", "-hide_banner", "-loglevel", "error",
            "-ss", Seconds(from), "-i", input,
            "-map", "0:a:" + track, "-vn", "-sn", "-ac", "2", "-ar", "48000", "-f", "f32le", "pipe:1",
        ])
    {
        Begin();
    }

    /// <summary>Fills <paramref name="target"/> from the ring, silence where nothing was decoded yet. False once all is played.</summary>
    public bool Take(float[] target)
    {
        lock (gate)
        {
            int count = (int)Math.Min(target.Length, written - taken);
            for (int i = 0; i < count; i++)
                target[i] = ring[(taken + i) % RingFloats];
            taken += count;
            Monitor.PulseAll(gate);
            return count > 0 || !Ended;
        }
    }

    protected override void Read(Stream output, CancellationToken token)
    {
        var bytes = new byte[8192];
        while (!token.IsCancellationRequested)
        {
            int got = 0;
            // Whole floats only: a read may stop inside one.
            do
            {
                int now = output.Read(bytes, got, bytes.Length - got);
                if (now == 0)
                    return;
                got += now;
            }
            while (got % 4 != 0);
            int floats = got / 4;
            lock (gate)
            {
                while (written + floats - taken > RingFloats && !token.IsCancellationRequested)
                    Monitor.Wait(gate, 50);
                for (int i = 0; i < floats; i++)
                    ring[(written + i) % RingFloats] = BitConverter.ToSingle(bytes, 4 * i);
                written += floats;
            }
        }
    }
}
