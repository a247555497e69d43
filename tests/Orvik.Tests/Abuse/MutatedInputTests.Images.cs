using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using KilnEngine;
using Orvik.Tests.World3D;

namespace Orvik.Tests.Abuse;

public sealed partial class MutatedInputTests
{
    static byte[] Texture(string name) =>
        File.ReadAllBytes(Path.Combine(Village.ContentFolder, "level-archives", "village-zmap", "assets", "Levels", "resourcesassetbundle", "textures", name));

    static readonly Dictionary<int, ColorBytes[]> intactPixels = [];

    /// <summary>An image either refused or decoded to the very pixels of one of the intact samples: its chunks carry checksums.</summary>
    static bool ReadPng(byte[] bytes)
    {
        if (intactPixels.Count == 0)
        {
            foreach (var name in new[] { "bark.png", "leaves.png" })
            {
                var texture = new Texture2D(2, 2);
                texture.LoadImage(Texture(name));
                intactPixels[Texture(name).Length] = texture.GetPixels32();
                EngineObject.DestroyNow(texture, allowAssets: true);
            }
        }
        var read = new Texture2D(2, 2);
        try
        {
            if (!read.LoadImage(bytes))
                return false;
            var pixels = read.GetPixels32();
            foreach (var intact in intactPixels.Values)
            {
                if (intact.AsSpan().SequenceEqual(pixels))
                    return true;
            }
            throw new AcceptedDamage($"a damaged PNG decoded to other pixels ({read.Width} x {read.Height})");
        }
        finally
        {
            EngineObject.DestroyNow(read, allowAssets: true);
        }
    }

    /// <summary>A GIF of two 4 × 2 frames of four colours that loops for ever, written out by hand.</summary>
    static byte[] TwoFrameGif()
    {
        var gif = new List<byte>(Encoding.ASCII.GetBytes("GIF89a"));
        gif.AddRange([4, 0, 2, 0, 0xF1, 0, 0]);
        gif.AddRange([0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, 255]);
        gif.AddRange([0x21, 0xFF, 11]);
        gif.AddRange(Encoding.ASCII.GetBytes("NETSCAPE2.0"));
        gif.AddRange([3, 1, 0, 0, 0]);
        foreach (var pixels in new byte[][] { [0, 1, 2, 3, 3, 2, 1, 0], [1, 1, 2, 2, 3, 3, 0, 0] })
        {
            gif.AddRange([0x21, 0xF9, 4, 0, 10, 0, 0, 0]);
            gif.AddRange([0x2C, 0, 0, 0, 0, 4, 0, 2, 0, 0]);
            gif.Add(2);
            var data = Lzw(pixels);
            gif.Add((byte)data.Length);
            gif.AddRange(data);
            gif.Add(0);
        }
        gif.Add(0x3B);
        return gif.ToArray();
    }

    // Codes of three bits, with a clear code before every second pixel so that the table never grows past them.
    static byte[] Lzw(byte[] pixels)
    {
        var codes = new List<int>();
        for (var i = 0; i < pixels.Length; i++)
        {
            if (i % 2 == 0)
                codes.Add(4);
            codes.Add(pixels[i]);
        }
        codes.Add(5);
        var bytes = new List<byte>();
        int bits = 0, filled = 0;
        foreach (var code in codes)
        {
            bits |= code << filled;
            filled += 3;
            while (filled >= 8)
            {
                bytes.Add((byte)bits);
                bits >>= 8;
                filled -= 8;
            }
        }
        if (filled > 0)
            bytes.Add((byte)bits);
        return bytes.ToArray();
    }

    /// <summary>Runs the decoding task to its end, a bounded number of steps, and lets go of its frames.</summary>
    static bool ReadGif(byte[] bytes)
    {
        List<GifFrame>? frames = null;
        var called = 0;
        var steps = GifDecoder.Decode(bytes, (made, _, _, _) => { frames = made; called++; });
        for (var i = 0; i <= GifDecoder.MaxFrames + 1 && steps.MoveNext(); i++)
        {
        }
        if (called != 1)
            throw new AcceptedDamage($"the decoder called its handler {called} times");
        foreach (var frame in frames ?? [])
            EngineObject.DestroyNow(frame.Texture, allowAssets: true);
        return frames is { Count: > 0 };
    }
}
