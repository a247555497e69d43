using System;
using System.IO;
using NLayer;

namespace KilnEngine;

/// <summary>
/// An MPEG audio decoder over the bytes of an MP3 file that yields signed 16-bit little-endian PCM, channels
/// interleaved, as a byte stream with a position. Where the file's first frame carries an encoder tag with the
/// encoder's delay and padding, those samples are left out at the start and the end, whoever made the file.
/// Damaged data give an <see cref="InvalidDataException"/> when opened, or end early.
/// </summary>
public sealed class Mp3Decoder : IDisposable
{
    MpegFile? file;
    readonly float[] samples;
    // In interleaved float samples of the whole decode: those before skip and from end on are the encoder's.
    readonly long skip;
    readonly long end = long.MaxValue;
    const int DecoderDelay = 529;

    /// <param name="chunkSize">Bytes of PCM the caller reads at a time; the decode buffer is sized for it.</param>
    public Mp3Decoder(byte[] data, int chunkSize = 4096)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (chunkSize < 2)
            throw new ArgumentOutOfRangeException(nameof(chunkSize), chunkSize, "A chunk holds at least one sample.");
        try
        {
            var gap = Mp3EncoderGap.Read(data);
            if (gap.TagAt >= 0)
            {
                // The decoder library trims by some tags itself; it is shown none, so that every tag is trimmed the same way.
                data = (byte[])data.Clone();
                data[gap.TagAt] = (byte)'-';
            }
            file = new MpegFile(new MemoryStream(data, writable: false));
            ChannelCount = file.Channels;
            Frequency = file.SampleRate;
            if (gap.Frames > 0 && ChannelCount > 0)
            {
                // Decoding itself delays the sound by 529 samples, which come out of the encoder's padding.
                long total = (long)gap.Frames * gap.SamplesPerFrame;
                skip = Math.Min(total, gap.Delay + DecoderDelay) * ChannelCount;
                end = Math.Max(skip, (total - Math.Max(0, gap.Padding - DecoderDelay)) * ChannelCount);
                SeekFloats(skip);
            }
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
        get => file is null ? 0 : Math.Max(0, file.Position / sizeof(float) - skip) * 2;
        set
        {
            ObjectDisposedException.ThrowIf(file is null, this);
            SeekFloats(Math.Min(Math.Max(0, value) / 2, end - skip) + skip);
            IsEOF = false;
        }
    }

    /// <summary>Moves to an interleaved float sample of the whole decode; the library seeks whole frames, the rest is decoded and dropped.</summary>
    void SeekFloats(long index)
    {
        file!.Position = index * sizeof(float);
        Span<float> dropped = stackalloc float[256];
        for (long behind = index - file.Position / sizeof(float); behind > 0;)
        {
            int got = file.ReadSamples(dropped[..(int)Math.Min(behind, dropped.Length)]);
            if (got == 0)
                break;
            behind -= got;
        }
    }

    /// <summary>Length in bytes of 16-bit PCM, as far as the decoder can tell before decoding.</summary>
    public long Length => file is null ? 0 : end != long.MaxValue ? (end - skip) * 2 : file.Length / 2;

    /// <summary>Reads up to <paramref name="count"/> bytes of PCM (an even number); 0 and <see cref="IsEOF"/> at the end.</summary>
    public int Read(byte[] buffer, int offset, int count)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ObjectDisposedException.ThrowIf(file is null, this);
        if (offset < 0 || count < 0 || count > buffer.Length - offset)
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
            long left = end - file.Position / sizeof(float);
            if (left <= 0)
                return 0;
            if (target.Length > left)
                target = target[..(int)left];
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
