using System;

namespace KilnEngine;

public sealed partial class AudioClip
{
    /// <summary>
    /// Floats asked of a read callback at a time: short, since a reader learns that its data ended when it
    /// decodes the end, which is this much before the end is heard.
    /// </summary>
    public const int StreamChunkFloats = 2048;

    ClipStream? stream;

    /// <summary>
    /// Says that the streamed data have ended: voices play what was read before and then stop (a looping voice
    /// too). Meant for the read callback, in a call that delivers no samples; the next play from the start clears it.
    /// </summary>
    public void EndStream()
    {
        if (stream is not null)
            stream.Ended = true;
    }

    internal ClipStream? Stream => stream;

    /// <summary>A held clip made with a reader takes its samples from it at once, chunk by chunk.</summary>
    void SetReaderOnCreate(AudioClipReadCallback? reader, AudioClipSeekCallback? seek)
    {
        if (reader is null)
            return;
        seek?.Invoke(0);
        var chunk = new float[ChunkLength(Channels)];
        for (int at = 0; at < data!.Length; at += chunk.Length)
        {
            Array.Clear(chunk);
            reader(chunk);
            Array.Copy(chunk, 0, data, at, Math.Min(chunk.Length, data.Length - at));
        }
    }

    internal static int ChunkLength(int channels) => StreamChunkFloats / channels * channels;

    /// <summary>The reader of a streamed clip. Every use is under the mixer's gate, so a detach waits for a read.</summary>
    internal sealed class ClipStream(AudioClipReadCallback? reader, AudioClipSeekCallback? seek, int channels)
    {
        AudioClipReadCallback? reader = reader;
        AudioClipSeekCallback? seek = seek;

        public readonly float[] Chunk = new float[ChunkLength(channels)];

        public volatile bool Ended;

        public int ChunkFrames => Chunk.Length / channels;

        /// <summary>A stream of its own over the same reader, for a copy of the clip.</summary>
        public ClipStream CopyForClip() => new(reader, seek, channels);

        public void Detach()
        {
            reader = null;
            seek = null;
        }

        /// <summary>Reads the next chunk into <see cref="Chunk"/>; elements the reader leaves alone stay silent. False when nothing more comes.</summary>
        public bool Read()
        {
            if (Ended)
                return false;
            Array.Clear(Chunk);
            var read = reader;
            if (read is null)
                return true;
            try
            {
                read(Chunk);
            }
            catch (Exception failure)
            {
                // A failing reader would fail every chunk: it is dropped, and the clip plays on in silence.
                reader = null;
                Log.Exception(failure);
            }
            return !Ended;
        }

        public void Seek(int position)
        {
            Ended = false;
            try
            {
                seek?.Invoke(position);
            }
            catch (Exception failure)
            {
                seek = null;
                Log.Exception(failure);
            }
        }
    }
}
