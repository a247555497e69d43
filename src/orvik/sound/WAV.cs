/*
 * Decodes a whole WAV file inside the constructor: Read locates the format and data chunks, sizes
 * the sample arrays and hands the data range to the converter for the bit depth, which stores its
 * frames through Put. TSoundEffect.LoadWav then takes LeftChannel for mono or the interleaved
 * twoChannels for stereo. Header fields go through Int32 and UInt16, whose bounds check throws;
 * the constructor turns that into loadingError, the same outcome as the early returns in Read.
 * Positions are long, so adding a declared size cannot overflow.
 */
using System;
using System.Buffers.Binary;
using System.IO;
using KilnEngine;

namespace Scripting.Sounds;

/// <summary>
/// Turns the bytes of a WAV file into float samples: uncompressed PCM, one or two channels, 16, 8 or 4 bits.
/// Chunks are found by scanning for their tags. Failure is reported through <see cref="loadingError"/>, never
/// thrown, and nothing is allocated beyond the samples that the bytes hold, whatever the header declares.
/// </summary>
public class WAV
{
    public float[] LeftChannel = [];
    public float[] twoChannels = [];
    public float[]? RightChannel;
    public int ChannelCount;
    public int SampleCount;
    public int SampleRate;
    public int bitPerSample;
    /// <summary>
    /// Test this before using the other fields: a failure halfway, such as a missing data chunk,
    /// leaves ChannelCount and SampleRate already set.
    /// </summary>
    public bool loadingError;

    public WAV(byte[] wav, string filename)
    {
        try
        {
            Read(wav ?? []);
        }
        catch (Exception failure)
        {
            loadingError = true;
            Log.Write("WAV =" + filename + " cannot be loaded \n" + failure.Message);
        }
    }

    /// <summary>
    /// The cast to short restores the sign: bytes 0x00 and 0x80 make −32768, hence −1, while the
    /// highest result is 32767/32768.
    /// </summary>
    public static float bytesToFloat(byte firstByte, byte secondByte) => (short)(firstByte | secondByte << 8) / 32768f;

    /// <summary>
    /// Eight-bit samples are unsigned with silence at 128: 0 gives −1 and 255 about 0.992.
    /// </summary>
    public static float bytesToFloat(byte value) => (value - 128) / 128f;

    /// <summary>
    /// Silence is 8 here: 0 gives −1 and 15 gives 0.875.
    /// </summary>
    public static float bytesToFloat4(int nibble) => (nibble - 8) * 0.125f;

    public override string ToString() =>
        $"[WAV: LeftChannel={LeftChannel}, RightChannel={(object?)RightChannel ?? ""}, ChannelCount={ChannelCount}, SampleCount={SampleCount}, Frequency={SampleRate}]";

    void Read(byte[] wav)
    {
        if (wav.Length <= 12)
        {
            loadingError = true;
            return;
        }
        long start = 12;
        if (Tag(wav, 12, "bext"))
        {
            // The chunk ends at 20 plus its size; the scan starts four bytes earlier and runs
            // forward to the tag.
            start = 16L + Int32(wav, 16);
            if (start < 0)
                throw new InvalidDataException("The bext chunk's size puts the format chunk before the start of the data.");
        }

        long q = Find(wav, start, "fmt ");
        if (q < 0 || UInt16(wav, q + 8) != 1)
        {
            loadingError = true;
            return;
        }
        ChannelCount = UInt16(wav, q + 10);
        if (ChannelCount is not (1 or 2))
        {
            loadingError = true;
            return;
        }
        SampleRate = Int32(wav, q + 12);
        bitPerSample = UInt16(wav, q + 22);
        long formatSize = Int32(wav, q + 4);
        if (q + formatSize + 7 >= wav.Length)
        {
            loadingError = true;
            return;
        }
        if (q + formatSize + 4 < 0)
            throw new InvalidDataException("The format chunk's size puts the data chunk before the start of the data.");

        // With the format tag at 12 and a size of 16, the scan starts at 32 and meets the data tag
        // at 36.
        long r = Find(wav, q + formatSize + 4, "data");
        if (r < 0)
        {
            loadingError = true;
            return;
        }
        long first = r + 8;
        long declared = Int32(wav, r + 4);
        if (declared < 0)
            throw new InvalidDataException($"The data chunk declares {declared} bytes.");
        // The declared size is trusted only as far as the bytes go.
        long dataSize = Math.Min(declared, Math.Max(0, wav.Length - first));
        // Float division by zero does not throw but gives infinity or NaN, so this case needs its
        // own check.
        if (bitPerSample == 0)
            throw new InvalidDataException("A sample of 0 bits gives no sample count.");
        // 1000 bytes of 16 bits give 500 samples, or 250 per channel in stereo. Float rounding can
        // raise the count for very large data, so the converters also check each frame against the
        // end.
        SampleCount = (int)(dataSize / (bitPerSample * 0.125f));
        if (ChannelCount == 2)
            SampleCount /= 2;

        LeftChannel = new float[SampleCount];
        twoChannels = new float[2 * SampleCount];
        // Stays null for mono, which is how Put knows to leave the odd slots of twoChannels at
        // zero.
        if (ChannelCount == 2)
            RightChannel = new float[SampleCount];

        long end = first + dataSize;
        switch (bitPerSample)
        {
            case 16: Convert16(wav, first, end); break;
            case 8: Convert8(wav, first, end); break;
            case 4: Convert4(wav, first, end); break;
            default: Log.Error("this wav is not implemented " + ToString()); break;
        }
    }

    void Convert16(byte[] wav, long first, long end)
    {
        int frameBytes = 2 * ChannelCount;
        for (int k = 0; k < SampleCount && first + (long)(k + 1) * frameBytes <= end; k++)
        {
            long at = first + (long)k * frameBytes;
            float left = bytesToFloat(wav[at], wav[at + 1]);
            float right = ChannelCount == 2 ? bytesToFloat(wav[at + 2], wav[at + 3]) : 0f;
            Put(k, left, right);
        }
    }

    void Convert8(byte[] wav, long first, long end)
    {
        int frameBytes = ChannelCount;
        for (int k = 0; k < SampleCount && first + (long)(k + 1) * frameBytes <= end; k++)
        {
            long at = first + (long)k * frameBytes;
            Put(k, bytesToFloat(wav[at]), ChannelCount == 2 ? bytesToFloat(wav[at + 1]) : 0f);
        }
    }

    void Convert4(byte[] wav, long first, long end)
    {
        if (ChannelCount == 2)
        {
            // One byte is a whole stereo frame: high four bits left, low four right.
            for (int k = 0; k < SampleCount && first + k + 1 <= end; k++)
            {
                byte b = wav[first + k];
                Put(k, bytesToFloat4(b >> 4), bytesToFloat4(b & 0xF));
            }
            return;
        }
        for (int k = 0; k < SampleCount && first + k / 2 + 1 <= end; k++)
        {
            // Two mono samples share a byte, high half first: samples 0 and 1 come from byte 0,
            // sample 2 from byte 1.
            byte b = wav[first + k / 2];
            Put(k, bytesToFloat4((k & 1) == 0 ? b >> 4 : b & 0xF), 0f);
        }
    }

    void Put(int k, float left, float right)
    {
        LeftChannel[k] = left;
        twoChannels[2 * k] = left;
        if (RightChannel is not null)
        {
            RightChannel[k] = right;
            twoChannels[2 * k + 1] = right;
        }
    }

    static bool Tag(byte[] wav, long at, string tag) =>
        at >= 0 && at + 3 < wav.Length && wav[at] == tag[0] && wav[at + 1] == tag[1] && wav[at + 2] == tag[2] && wav[at + 3] == tag[3];

    /// <summary>The first position from <paramref name="from"/> at which the four-letter tag stands; −1 for none.</summary>
    static long Find(byte[] wav, long from, string tag)
    {
        // Steps by single bytes because callers start short of a chunk boundary.
        for (long at = Math.Max(0, from); at + 3 < wav.Length; at++)
        {
            if (Tag(wav, at, tag))
                return at;
        }
        return -1;
    }

    static int Int32(byte[] wav, long at)
    {
        // Must precede the cast: once the position is known to lie within the array, it fits an
        // int.
        Need(wav, at, 4);
        return BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan((int)at));
    }

    static int UInt16(byte[] wav, long at)
    {
        Need(wav, at, 2);
        return wav[at] | wav[at + 1] << 8;
    }

    static void Need(byte[] wav, long at, int width)
    {
        if (at < 0 || at + width > wav.Length)
            throw new InvalidDataException($"A header field at byte {at} lies beyond the end of the data ({wav.Length} bytes).");
    }
}
