using System;
using System.Collections;
using System.Collections.Generic;
using System.IO;
using StbImageSharp;

namespace KilnEngine;

/// <summary>What a decoded GIF hands its completion handler: its frames (none for bytes that are no GIF), loop count and size.</summary>
public delegate void GifDecoded(List<GifFrame>? frames, int loopCount, int width, int height);

/// <summary>
/// Decodes animated GIF files into one texture a frame, one frame a step of a resumable task, so that a long
/// animation does not stall the frame. Every frame is the whole picture as shown at that moment.
/// </summary>
public static class GifDecoder
{
    /// <summary>Frames and pixels beyond which a GIF is refused rather than decoded.</summary>
    public const int MaxFrames = 2048, MaxSide = 8192;
    public const long MaxPixels = 256L * 1024 * 1024;

    /// <summary>
    /// The decoding of <paramref name="bytes"/> as a task routine: it calls <paramref name="done"/> once, with the frames
    /// or with none when the bytes hold no GIF or one too large. <paramref name="debugLog"/> logs each frame.
    /// </summary>
    public static IEnumerator Decode(byte[] bytes, GifDecoded done, TextureFilter filter = TextureFilter.Bilinear,
        TextureWrap wrap = TextureWrap.Clamp, bool debugLog = false)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ArgumentNullException.ThrowIfNull(done);
        int loops = LoopCount(bytes);
        IEnumerator<AnimatedFrameResult>? frames = null;
        var made = new List<GifFrame>();
        int width = 0, height = 0;
        string? failure = null;
        if (!ScreenFits(bytes))
            failure = $"the GIF's screen is larger than {MaxSide} pixels a side";
        else
        {
            try
            {
                frames = ImageResult.AnimatedGifFramesFromStream(new MemoryStream(bytes, writable: false), ColorComponents.RedGreenBlueAlpha).GetEnumerator();
            }
            catch (Exception e) when (IsDamage(e))
            {
                failure = e.Message;
            }
        }
        while (frames is not null)
        {
            AnimatedFrameResult frame;
            try
            {
                if (!frames.MoveNext())
                    break;
                frame = frames.Current;
            }
            catch (Exception e) when (IsDamage(e))
            {
                failure = e.Message;
                break;
            }
            if (frame.Width <= 0 || frame.Height <= 0 || frame.Width > MaxSide || frame.Height > MaxSide
                || (long)frame.Width * frame.Height * (made.Count + 1) > MaxPixels || made.Count == MaxFrames)
            {
                failure = $"the GIF is larger than {MaxSide} pixels a side, {MaxFrames} frames or {MaxPixels} pixels in all";
                break;
            }
            width = frame.Width;
            height = frame.Height;
            var texture = new Texture2D(width, height, TextureDataFormat.RGBA32, 1, linear: false)
            {
                Name = $"gif frame {made.Count}",
                FilterMode = filter,
                WrapMode = wrap,
            };
            texture.LoadRawTextureData(FlipRows(frame.Data, width, height));
            texture.Apply(updateMipmaps: false);
            made.Add(new GifFrame(texture, Math.Max(0, frame.DelayInMs) / 1000f));
            if (debugLog)
                Log.Write($"GIF frame {made.Count - 1}: {width} x {height}, {frame.DelayInMs} ms");
            yield return null;
        }
        frames?.Dispose();
        if (failure is not null || made.Count == 0)
        {
            foreach (GifFrame frame in made)
                EngineObject.DestroyNow(frame.Texture);
            Log.Warning("The GIF could not be decoded: " + (failure ?? "it holds no frame"));
            done(null, loops, 0, 0);
            yield break;
        }
        done(made, loops, width, height);
    }

    // The image library reports a damaged file with a plain exception, or trips over it with these.
    static bool IsDamage(Exception e) =>
        e.GetType() == typeof(Exception) || e is InvalidOperationException or ArgumentException or IOException or IndexOutOfRangeException or NotSupportedException;

    /// <summary>
    /// Whether the logical screen of the header lies within the limits: the image library sets aside the whole
    /// screen before it reads a frame, so a damaged size must be refused before it gets there.
    /// </summary>
    static bool ScreenFits(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 10)
            return true;
        int width = bytes[6] | bytes[7] << 8, height = bytes[8] | bytes[9] << 8;
        return width <= MaxSide && height <= MaxSide;
    }

    /// <summary>Rows counted from the bottom, as textures keep them; the file gives the top row first.</summary>
    static byte[] FlipRows(byte[] data, int width, int height)
    {
        int row = width * 4;
        var flipped = new byte[row * height];
        for (int y = 0; y < height; y++)
            Buffer.BlockCopy(data, y * row, flipped, (height - 1 - y) * row, row);
        return flipped;
    }

    /// <summary>The repeat count of the looping extension (0: for ever); -1 when the GIF has none and plays once.</summary>
    internal static int LoopCount(ReadOnlySpan<byte> bytes)
    {
        ReadOnlySpan<byte> mark = "NETSCAPE2.0"u8;
        int at = bytes.IndexOf(mark);
        if (at < 0 || at + mark.Length + 4 > bytes.Length || bytes[at + mark.Length] != 3 || bytes[at + mark.Length + 1] != 1)
            return -1;
        return bytes[at + mark.Length + 2] | (bytes[at + mark.Length + 3] << 8);
    }
}
