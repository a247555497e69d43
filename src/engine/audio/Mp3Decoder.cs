using System;
using System.IO;
using NLayer;

namespace KilnEngine;

/// <summary>
/// An MPEG audio decoder over the bytes of an MP3 file that yields signed 16-bit little-endian PCM, channels
/// interleaved, as a byte stream with a position. Damaged data give an <see cref="InvalidDataException"/> when
/// opened, or end early.
/// </summary>
public sealed class Mp3Decoder : IDisposable
{
    MpegFile? file;
    readonly float[] samples;

    /// <param name="chunkSize">Bytes of PCM the caller reads at a time; the decode buffer is sized for it.</param>
    public Mp3Decoder(byte[] data, int chunkSize = 4096)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (chunkSize < 2)
            throw new ArgumentOutOfRangeException(nameof(chunkSize), chunkSize, "A chunk holds at least one sample.");
        try
        {
            file = new MpegFile(new MemoryStream(data, writable: false));
            ChannelCount = file.Channels;
            Frequency = file.SampleRate;
        }
        catch (Exception failure) when (failure is not InvalidDataException)
        {
            throw new InvalidDataException("The MP3 data cannot be read: " + failure.Message, failure);
        }
        samples = new float[chunkSize / 2];
    }

    public int ChannelCount { get; }

    /// <summary>Samples a second.</summary>
    public int Frequency { get; }

    /// <summary>Set once a read found no more data; cleared by the caller or by moving the position.</summary>
    public bool IsEOF { get; set; }

    /// <summary>Position in bytes of 16-bit PCM.</summary>
    public long Position
    {
        get => file is null ? 0 : file.Position / 2;
        set
        {
            ObjectDisposedException.ThrowIf(file is null, this);
            file.Position = Math.Max(0, value) * 2;
            IsEOF = false;
        }
    }

    /// <summary>Length in bytes of 16-bit PCM, as far as the decoder can tell before decoding.</summary>
    public long Length => file is null ? 0 : file.Length / 2;

    /// <summary>Reads up to <paramref name="count"/> bytes of PCM (an even number); 0 and <see cref="IsEOF"/> at the end.</summary>
    public int Read(byte[] buffer, int offset, int count)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ObjectDisposedException.ThrowIf(file is null, this);
        if (offset < 0 || count < 0 || offset + count > buffer.Length)
            throw new ArgumentOutOfRangeException(nameof(count), "The range lies outside the buffer.");
        int done = 0;
        while (done + 1 < count)
        {
            int want = Math.Min((count - done) / 2, samples.Length);
            int got = ReadFloats(samples.AsSpan(0, want));
            if (got == 0)
            {
                IsEOF = true;
                break;
            }
            for (int i = 0; i < got; i++)
            {
                int value = (int)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * 32767f);
                buffer[offset + done] = (byte)value;
                buffer[offset + done + 1] = (byte)(value >> 8);
                done += 2;
            }
        }
        return done;
    }

    /// <summary>Reads decoded float samples, interleaved; 0 at the end.</summary>
    public int ReadFloats(Span<float> target)
    {
        ObjectDisposedException.ThrowIf(file is null, this);
        try
        {
            return file.ReadSamples(target);
        }
        catch (Exception failure) when (failure is not ObjectDisposedException)
        {
            // Damaged frames past the start end the data rather than fail the reader.
            Log.Warning("MP3 data end early: " + failure.Message);
            return 0;
        }
    }

    /// <summary>Decodes all of <paramref name="data"/> into a held clip.</summary>
    public static AudioClip DecodeClip(string name, byte[] data)
    {
        using var decoder = new Mp3Decoder(data);
        if (decoder.ChannelCount is < 1 or > AudioClip.MaxChannels || decoder.Frequency <= 0)
            throw new InvalidDataException($"The MP3 data declare {decoder.ChannelCount} channels at {decoder.Frequency} Hz.");
        var all = new float[(int)Math.Clamp(decoder.Length / 2, 4096, 1 << 24)];
        int count = 0, got;
        while (true)
        {
            if (count + 4096 > all.Length)
            {
                if (all.Length >= Array.MaxLength / 2)
                    throw new InvalidDataException("The MP3 data decode to more samples than a clip can hold.");
                Array.Resize(ref all, all.Length * 2);
            }
            got = decoder.ReadFloats(all.AsSpan(count, 4096));
            if (got == 0)
                break;
            count += got;
        }
        int frames = count / decoder.ChannelCount;
        if (frames == 0)
            throw new InvalidDataException("The MP3 data hold no sound.");
        var clip = AudioClip.Create(name, frames, decoder.ChannelCount, decoder.Frequency, stream: false);
        Array.Resize(ref all, frames * decoder.ChannelCount);
        clip.SetSamples(all, 0);
        return clip;
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }
}
