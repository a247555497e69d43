using System;

namespace KilnEngine;

/// <summary>
/// The encoder's delay and padding, in samples a channel, as the information tag in an MP3 file's first frame
/// gives them, with the count of audio frames after it. A file without such a tag gives none.
/// </summary>
readonly record struct Mp3EncoderGap(int Delay, int Padding, int Frames, int SamplesPerFrame, int TagAt)
{
    static readonly Mp3EncoderGap None = new(0, 0, 0, 0, -1);

    // A tag stands in the first frame; junk longer than this before the first frame is no file to trim.
    const int SearchBytes = 64 << 10;

    public static Mp3EncoderGap Read(ReadOnlySpan<byte> data)
    {
        int at = 0;
        // An ID3v2 tag first: ten bytes of header, its size in four 7-bit bytes, and a footer of ten more when flagged.
        if (data.Length >= 10 && data[0] == 'I' && data[1] == 'D' && data[2] == '3')
            at = 10 + (data[6] << 21 | data[7] << 14 | data[8] << 7 | data[9]) + ((data[5] & 0x10) != 0 ? 10 : 0);
        for (int limit = Math.Min(data.Length - 4, at + SearchBytes); at >= 0 && at < limit; at++)
        {
            if (data[at] == 0xFF && (data[at + 1] & 0xE0) == 0xE0)
                return FromFrame(data, at);
        }
        return None;
    }

    static Mp3EncoderGap FromFrame(ReadOnlySpan<byte> data, int frame)
    {
        int version = (data[frame + 1] >> 3) & 3, layer = (data[frame + 1] >> 1) & 3, mono = (data[frame + 3] >> 6) == 3 ? 1 : 0;
        // Only layer III frames carry the tag; version 1 is reserved.
        if (layer != 1 || version == 1)
            return None;
        bool first = version == 3;
        int sideInfo = first ? (mono == 1 ? 17 : 32) : (mono == 1 ? 9 : 17);
        int p = frame + 4 + sideInfo;
        if (p + 8 > data.Length || !(data.Slice(p, 4).SequenceEqual("Xing"u8) || data.Slice(p, 4).SequenceEqual("Info"u8)))
            return None;
        int flags = BigEndian(data, p + 4);
        p += 8;
        int frames = 0;
        if ((flags & 1) != 0)
        {
            if (p + 4 > data.Length)
                return None;
            frames = BigEndian(data, p);
            p += 4;
        }
        p += ((flags & 2) != 0 ? 4 : 0) + ((flags & 4) != 0 ? 100 : 0) + ((flags & 8) != 0 ? 4 : 0);
        // The extension after the fields: nine bytes naming the encoder, then 12 bits of delay and 12 of padding 21 bytes in.
        if (frames <= 0 || p + 24 > data.Length || data[p] < 0x20 || data[p] > 0x7E)
            return None;
        int delay = data[p + 21] << 4 | data[p + 22] >> 4, padding = (data[p + 22] & 0x0F) << 8 | data[p + 23];
        return new Mp3EncoderGap(delay, padding, frames, first ? 1152 : 576, p);
    }

    static int BigEndian(ReadOnlySpan<byte> data, int at) => data[at] << 24 | data[at + 1] << 16 | data[at + 2] << 8 | data[at + 3];
}
