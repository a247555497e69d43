/*
 * Checks how the WAV reader turns bytes into float samples and how it answers headers that are
 * damaged or unusual. WavBytes builds a file, some tests then overwrite a size field or cut the
 * array, and the constructor of WAV does all the reading. The outcome is read from loadingError,
 * the channel arrays and the log lines gathered in logged. Damage never surfaces as an exception
 * in these cases: it sets the flag, and some kinds also log a line.
 */
using System;
using System.Collections.Generic;
using KilnEngine;
using Scripting.Sounds;
using Xunit;
using static Orvik.Tests.Sound.WavBytes;

namespace Orvik.Tests.Sound;

public sealed class WavReaderTests : IDisposable
{
    readonly List<string> logged = [];

    public WavReaderTests() => Log.Logged += Note;

    /// <summary>
    /// The event is static, so without this the handler would outlive the test and gather lines of
    /// others.
    /// </summary>
    public void Dispose() => Log.Logged -= Note;

    void Note(string text, string stackTrace, LogKind kind) => logged.Add(text);

    [Theory]
    [InlineData(1, 500)]
    [InlineData(2, 250)]
    public void A_canonical_16_bit_file_converts_every_sample(int channels, int frames)
    {
        // A thousand bytes are 500 samples of 16 bits, hence 500 mono frames or 250 stereo ones.
        // Only the high byte is set, so sample k is (k % 100) << 8, which stays positive.
        var samples = new byte[1000];
        for (int i = 0; i < samples.Length; i += 2)
            samples[i + 1] = (byte)(i / 2 % 100);
        var wav = new WAV(Make(samples, channels), "a.wav");
        Assert.False(wav.loadingError);
        Assert.Equal(channels, wav.ChannelCount);
        Assert.Equal(22050, wav.SampleRate);
        Assert.Equal(frames, wav.SampleCount);
        Assert.Equal(2 * frames, wav.twoChannels.Length);
        int last = frames - 1;
        // In stereo the left sample of frame 249 is sample 498, so 98 << 8 = 25088 and the result
        // is 25088 / 32768 = 0.765625.
        Assert.Equal((short)((last * channels % 100) << 8) / 32768f, wav.LeftChannel[last]);
        if (channels == 2)
            Assert.Equal(wav.twoChannels[2 * last + 1], wav.RightChannel![last]);
        else
            Assert.Null(wav.RightChannel);
    }

    [Fact]
    public void Other_chunks_and_a_leading_bext_chunk_are_skipped()
    {
        // Little-endian 0x4000 is 16384, or 0.5 of 32768, and 0xC000 is -16384, or -0.5.
        byte[] samples = [0x00, 0x40, 0x00, 0xC0];
        var listed = new WAV(Make(samples, chunkBeforeData: Chunk("LIST", 26)), "list.wav");
        var bext = new WAV(Make(samples, chunkBeforeFormat: Chunk("bext", 602)), "bext.wav");
        foreach (WAV wav in new[] { listed, bext })
        {
            Assert.False(wav.loadingError);
            Assert.Equal([0.5f, -0.5f], wav.LeftChannel);
        }
    }

    [Fact]
    public void Eight_and_four_bit_samples_convert_by_their_rules()
    {
        var eight = new WAV(Make([128, 0, 255], bits: 8), "8.wav");
        // Eight-bit samples are unsigned around 128: (0 - 128) / 128 = -1 and (255 - 128) / 128 =
        // 127 / 128.
        Assert.Equal([0f, -1f, 127 / 128f], eight.LeftChannel);
        var four = new WAV(Make([0x8F], bits: 4), "4.wav");
        // The high half of the byte comes first, and each half is centred on 8: (8 - 8) / 8 = 0
        // and (15 - 8) / 8 = 0.875.
        Assert.Equal([0f, 0.875f], four.LeftChannel);
        var fourStereo = new WAV(Make([0x8F, 0x08], channels: 2, bits: 4), "4s.wav");
        Assert.Equal([0f, 0.875f, -1f, 0f], fourStereo.twoChannels);
    }

    [Theory]
    [InlineData(100_000)]
    [InlineData(int.MaxValue)]
    public void A_data_size_beyond_the_file_allocates_only_what_is_there(int declared)
    {
        // Five bytes hold two whole samples, and the odd last byte is dropped. The declared size
        // must not decide the allocation, least of all at int.MaxValue.
        var wav = new WAV(Make([0x00, 0x40, 0x00, 0x40, 0x00], declaredDataSize: declared), "long.wav");
        Assert.False(wav.loadingError);
        Assert.Equal(2, wav.SampleCount);
        Assert.Equal([0.5f, 0.5f], wav.LeftChannel);
    }

    [Fact]
    public void Chunk_sizes_that_only_move_the_scan_back_within_the_data_still_read()
    {
        byte[] shortFormat = Make([0x00, 0x40]);
        // Counted from the end of the size field at 20, -8 leads to 12, and the -10 below leads to
        // 10. Both are still inside the file, so the scan can go on and find the data.
        BitConverter.GetBytes(-8).CopyTo(shortFormat, 16);
        byte[] shortBext = Make([0x00, 0x40], chunkBeforeFormat: Chunk("bext", 0));
        BitConverter.GetBytes(-10).CopyTo(shortBext, 16);
        foreach (byte[] bytes in new[] { shortFormat, shortBext })
        {
            var wav = new WAV(bytes, "short.wav");
            Assert.False(wav.loadingError);
            Assert.Equal([0.5f], wav.LeftChannel);
        }
    }

    public static TheoryData<string, byte[], bool> Rejected()
    {
        byte[] good = Make([1, 2, 3, 4]);
        // The array is cloned because the patch would otherwise change good, which later cases are
        // cut from.
        byte[] fmtHuge = (byte[])good.Clone();
        BitConverter.GetBytes(int.MaxValue).CopyTo(fmtHuge, 16);
        byte[] fmtNegative = (byte[])good.Clone();
        // Counted from offset 20, -40 leads before the start of the file, unlike the small
        // negative sizes that still read.
        BitConverter.GetBytes(-40).CopyTo(fmtNegative, 16);
        byte[] bextNegative = Make([1, 2], chunkBeforeFormat: Chunk("bext", 0));
        BitConverter.GetBytes(-1000).CopyTo(bextNegative, 16);
        // The data tag starts at 36, so this keeps the whole format chunk and nothing after it;
        // the cut at 30 falls inside that chunk.
        byte[] noData = good[..36];
        byte[] cutInFormat = good[..30];
        return new TheoryData<string, byte[], bool>
        {
            // what, bytes, whether a line is logged
            { "12 bytes", good[..12], false },
            { "floating point", Make([0, 0, 0, 0], format: 3, bits: 32), false },
            { "zero channels", Make([1, 2], channels: 0), false },
            { "three channels", Make([1, 2, 3, 4, 5, 6], channels: 3), false },
            { "format chunk past the end", fmtHuge, false },
            { "negative format size", fmtNegative, true },
            { "negative data size", Make([1, 2], declaredDataSize: -2), true },
            { "no data tag", noData, false },
            { "format cut short", cutInFormat, true },
            { "negative bext size", bextNegative, true },
            { "zero bits", Make([1, 2, 3, 4], bits: 0), true },
        };
    }

    [Theory]
    [MemberData(nameof(Rejected))]
    public void Damaged_headers_set_the_loading_error(string what, byte[] bytes, bool logs)
    {
        var wav = new WAV(bytes, what);
        Assert.True(wav.loadingError, what);
        // Equal checks both ways: a case marked false fails if the line does appear.
        Assert.Equal(logs, logged.Exists(line => line.StartsWith("WAV =" + what + " cannot be loaded \n", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_unsupported_bit_count_loads_silence_and_says_so()
    {
        var wav = new WAV(Make(new byte[30], bits: 24), "24.wav");
        Assert.False(wav.loadingError);
        // Thirty bytes at three bytes a sample make ten samples, so the count is right even though
        // the values are not decoded.
        Assert.Equal(10, wav.SampleCount);
        Assert.All(wav.LeftChannel, s => Assert.Equal(0f, s));
        Assert.Contains(logged, line => line.StartsWith("this wav is not implemented [WAV: LeftChannel=System.Single[], RightChannel=, ChannelCount=1, SampleCount=10, Frequency=22050]", StringComparison.Ordinal));
    }
}
