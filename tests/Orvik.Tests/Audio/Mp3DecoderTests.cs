/*
 * Checks the MP3 decoder against a recorded one-second tone and against damaged data. DecodeClip
 * is tested for a whole clip, and a decoder instance for reads of 16-bit data in blocks. Tone
 * supplies the bytes for both, and Damaged derives its broken inputs from it.
 */
using System;
using System.IO;
using KilnEngine;
using Xunit;

namespace Orvik.Tests.Audio;

public sealed class Mp3DecoderTests
{
    /// <summary>
    /// Reads the file anew on each use, so each caller has an array of its own.
    /// </summary>
    internal static byte[] Tone => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "data", "tone.mp3"));

    [Fact]
    public void A_one_second_tone_decodes_to_its_rate_and_length()
    {
        AudioClip clip = Mp3Decoder.DecodeClip("tone", Tone);
        Assert.Equal(22050, clip.Frequency);
        Assert.Equal(1, clip.Channels);
        // The encoder pads to whole frames of 1152 samples, and adds its start-up delay.
        Assert.InRange(clip.Length, 1.0f, 1.1f);
        // The clip has one channel, so one float for each sample holds all of it.
        var samples = new float[clip.Samples];
        clip.CopySamples(samples, 0);
        float peak = 0;
        foreach (float s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        // The lower bound catches a decode of the right length that holds only silence.
        Assert.InRange(peak, 0.1f, 1f);
    }

    [Fact]
    public void Sixteen_bit_reads_end_with_the_data_and_restart_from_position_zero()
    {
        using var decoder = new Mp3Decoder(Tone);
        var buffer = new byte[4096];
        long total = 0;
        int got;
        // A read may give less than was asked for; only zero means the end.
        while ((got = decoder.Read(buffer, 0, buffer.Length)) > 0)
            total += got;
        Assert.True(decoder.IsEOF);
        // Counts bytes, two for each sample: at least the 22050 samples of the tone, with room for
        // padding up to 24300.
        Assert.InRange(total, 2 * 22050, 2 * 24300);
        decoder.Position = 0;
        Assert.False(decoder.IsEOF);
        Assert.Equal(4096, decoder.Read(buffer, 0, buffer.Length));

        // A range whose end lies past 2^31 is refused before anything is decoded into the buffer.
        Assert.Throws<ArgumentOutOfRangeException>(() => decoder.Read(buffer, 16, int.MaxValue));
        // The refused read must leave the decoder usable, so the next one still fills the buffer.
        Assert.Equal(4096, decoder.Read(buffer, 0, buffer.Length));
    }

    public static TheoryData<string, byte[]> Damaged()
    {
        byte[] tone = Tone;
        var noise = new byte[200_000];
        // The fixed seed gives the same noise on each run, so a failure can be repeated.
        new Random(7).NextBytes(noise);
        var huge = (byte[])tone.Clone();
        // A header whose bit-rate and rate fields are the reserved all-ones values.
        huge[0] = 0xFF;
        huge[1] = 0xFB;
        huge[2] = 0xFF;
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "truncated header", tone[..3] },
            { "cut short", tone[..300] },
            { "noise", noise },
            { "reserved header fields", huge },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_data_fail_cleanly_or_end_early(string what, byte[] data)
    {
        // Both outcomes pass: a clip of at most 2 s, or InvalidDataException. Any other exception
        // escapes and fails the test.
        try
        {
            AudioClip clip = Mp3Decoder.DecodeClip(what, data);
            Assert.InRange(clip.Length, 0f, 2f);
        }
        catch (InvalidDataException)
        {
        }
    }
}
