/*
 * Builds WAV files in memory, byte by byte, so that tests can choose each header field and also
 * declare sizes that do not match the content. Sine16 makes the samples, Chunk makes an extra
 * block, and Make joins them behind the header.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;

namespace Orvik.Tests.Sound;

/// <summary>WAV files made in the test: a canonical header, optional chunks and any declared sizes.</summary>
static class WavBytes
{
    public static byte[] Make(byte[] samples, int channels = 1, int rate = 22050, int bits = 16, int format = 1,
        int? declaredDataSize = null, byte[]? chunkBeforeData = null, byte[]? chunkBeforeFormat = null)
    {
        var s = new MemoryStream();
        var w = new BinaryWriter(s);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // The RIFF size stays 0, and the reader accepts such files. Without extra chunks the
        // format size lies at offset 16, the data tag at 36 and the samples at 44; tests patch and
        // cut at these offsets.
        w.Write(0);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        if (chunkBeforeFormat is not null)
            w.Write(chunkBeforeFormat);
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write((short)format);
        w.Write((short)channels);
        w.Write(rate);
        // Fewer than 8 bits count as 8 here, so 4-bit mono at 22050 declares 22050 bytes a second.
        w.Write(rate * channels * Math.Max(bits, 8) / 8);
        w.Write((short)(channels * Math.Max(bits, 8) / 8));
        w.Write((short)bits);
        if (chunkBeforeData is not null)
            w.Write(chunkBeforeData);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(declaredDataSize ?? samples.Length);
        w.Write(samples);
        return s.ToArray();
    }

    public static byte[] Chunk(string tag, int size)
    {
        var bytes = new List<byte>(Encoding.ASCII.GetBytes(tag));
        bytes.AddRange(BitConverter.GetBytes(size));
        bytes.AddRange(new byte[size]);
        return bytes.ToArray();
    }

    /// <summary>16-bit samples of a sine of amplitude 0.5 (16383).</summary>
    public static byte[] Sine16(int frames, float hertz, int rate, int channels = 1)
    {
        var bytes = new byte[frames * channels * 2];
        for (int i = 0; i < frames; i++)
        {
            short v = (short)MathF.Round(16383 * MathF.Sin(2 * MathF.PI * hertz * i / rate));
            for (int c = 0; c < channels; c++)
            {
                // Low byte first, as WAV requires. The right sample of stereo frame 3 starts at (3
                // * 2 + 1) * 2 = 14.
                bytes[(i * channels + c) * 2] = (byte)v;
                bytes[(i * channels + c) * 2 + 1] = (byte)(v >> 8);
            }
        }
        return bytes;
    }
}
