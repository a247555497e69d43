using System;
using System.Runtime.CompilerServices;

namespace KilnEngine;

public sealed partial class AudioMixer
{
    /// <summary>The fastest a voice may run through its clip, in clip frames per output frame.</summary>
    const double MaxStep = 64.0;

    /// <summary>
    /// Renders one voice's share of a block into <paramref name="output"/> (cleared, stereo), resampling its clip
    /// by linear interpolation. True when the voice ended in this block.
    /// </summary>
    static bool RenderVoice(AudioVoice voice, Span<float> output, long blockStart, float listenerVolume)
    {
        AudioClip? clip = voice.Clip;
        if (clip is null || !clip.IsAlive)
            return true;
        int frames = output.Length / Channels;
        int from = 0;
        if (voice.StartFrame > blockStart)
        {
            if (voice.StartFrame >= blockStart + frames)
                return false;
            from = (int)(voice.StartFrame - blockStart);
        }
        int to = frames;
        bool endsHere = false;
        if (voice.EndFrame < blockStart + frames)
        {
            to = (int)Math.Max(from, voice.EndFrame - blockStart);
            endsHere = true;
        }

        double step = Math.Clamp((double)clip.Frequency / SampleRate * voice.Pitch, -MaxStep, MaxStep);
        if (double.IsNaN(step))
            step = 0;
        // A voice that stands still makes no sound, where it would hold one sample for as long as it stood: at a
        // pitch of 0, or a streamed clip, which is read forwards only, at a negative pitch.
        if (step == 0 || step < 0 && clip.IsStreamed)
            return endsHere;
        float left = voice.GainLeft * listenerVolume;
        float right = voice.GainRight * listenerVolume;

        bool ended;
        if (clip.IsStreamed)
            ended = RenderStreamed(voice, clip, output, from, to, step, left, right);
        else if (clip.Data is { } data)
        {
            ended = step > 0
                ? RenderForward(voice, data, clip.Samples, clip.Channels, output, from, to, step, left, right)
                : clip.Channels == 1
                    ? RenderMono(voice, data, clip.Samples, output, from, to, step, left, right)
                    : RenderMulti(voice, data, clip.Samples, clip.Channels, output, from, to, step, left, right);
        }
        else
            ended = Advance(voice, clip.Samples, (to - from) * step);
        return ended || endsHere;
    }

    // Positions in 32.32 fixed point: exact sums, so the frames that can read one sample ahead are known beforehand.
    const double FixedOne = 4294967296.0;

    /// <summary>
    /// Playing forwards: runs of frames whose two interpolated samples both lie inside the clip go through a
    /// loop without bounds checks; only the last frame before the end, or the loop point, takes the careful path.
    /// </summary>
    static bool RenderForward(AudioVoice voice, float[] d, int length, int channels, Span<float> o, int from, int to, double step, float gl, float gr)
    {
        long p = (long)(voice.Position * FixedOne);
        long s = Math.Max(1, (long)(step * FixedOne));
        long end = (long)length << 32;
        long last = (long)(length - 1) << 32;
        bool loop = voice.Loop;
        ref float data = ref System.Runtime.InteropServices.MemoryMarshal.GetArrayDataReference(d);
        int i = from;
        while (i < to)
        {
            if (p >= end)
            {
                if (!loop)
                {
                    voice.Position = length;
                    return true;
                }
                p %= end;
            }
            if (p < last)
            {
                int n = (int)Math.Min((last - p + s - 1) / s, to - i);
                ref float into = ref o[2 * i];
                p = channels == 1 ? MonoRun(ref data, ref into, n, p, s, gl, gr) : StereoRun(ref data, channels, ref into, n, p, s, gl, gr);
                i += n;
                continue;
            }
            // The last frame: it leans towards the loop start, or holds.
            float t = (uint)p * (1f / 4294967296f);
            int a = (length - 1) * channels, b = loop ? 0 : a;
            float l = d[a] + (d[b] - d[a]) * t;
            float r = channels == 1 ? l : d[a + 1] + (d[b + 1] - d[a + 1]) * t;
            o[2 * i] = l * gl;
            o[2 * i + 1] = r * gr;
            p += s;
            i++;
        }
        if (p >= end)
        {
            if (!loop)
            {
                voice.Position = length;
                return true;
            }
            p %= end;
        }
        voice.Position = p / FixedOne;
        return false;
    }

    static long MonoRun(ref float d, ref float o, int n, long p, long s, float gl, float gr)
    {
        for (int k = 0; k < n; k++)
        {
            int i0 = (int)(p >> 32);
            float t = (uint)p * (1f / 4294967296f);
            float a = Unsafe.Add(ref d, i0);
            float v = a + (Unsafe.Add(ref d, i0 + 1) - a) * t;
            Unsafe.Add(ref o, 2 * k) = v * gl;
            Unsafe.Add(ref o, 2 * k + 1) = v * gr;
            p += s;
        }
        return p;
    }

    static long StereoRun(ref float d, int channels, ref float o, int n, long p, long s, float gl, float gr)
    {
        for (int k = 0; k < n; k++)
        {
            int a = (int)(p >> 32) * channels;
            float t = (uint)p * (1f / 4294967296f);
            float l = Unsafe.Add(ref d, a);
            float r = Unsafe.Add(ref d, a + 1);
            Unsafe.Add(ref o, 2 * k) = (l + (Unsafe.Add(ref d, a + channels) - l) * t) * gl;
            Unsafe.Add(ref o, 2 * k + 1) = (r + (Unsafe.Add(ref d, a + channels + 1) - r) * t) * gr;
            p += s;
        }
        return p;
    }

    static bool RenderMono(AudioVoice voice, float[] d, int length, Span<float> o, int from, int to, double step, float gl, float gr)
    {
        double pos = voice.Position;
        bool loop = voice.Loop;
        for (int i = from; i < to; i++)
        {
            int i0 = (int)pos;
            float t = (float)(pos - i0);
            int i1 = i0 + 1;
            if (i1 >= length)
                i1 = loop ? 0 : i0;
            float a = d[i0];
            float s = a + (d[i1] - a) * t;
            o[2 * i] = s * gl;
            o[2 * i + 1] = s * gr;
            pos += step;
            if (pos >= length || pos < 0)
            {
                if (!loop)
                {
                    voice.Position = pos < 0 ? 0 : length;
                    return true;
                }
                pos = Wrap(pos, length);
            }
        }
        voice.Position = pos;
        return false;
    }

    static bool RenderMulti(AudioVoice voice, float[] d, int length, int channels, Span<float> o, int from, int to, double step, float gl, float gr)
    {
        double pos = voice.Position;
        bool loop = voice.Loop;
        for (int i = from; i < to; i++)
        {
            int i0 = (int)pos;
            float t = (float)(pos - i0);
            int i1 = i0 + 1;
            if (i1 >= length)
                i1 = loop ? 0 : i0;
            int a = i0 * channels, b = i1 * channels;
            float l = d[a] + (d[b] - d[a]) * t;
            float r = d[a + 1] + (d[b + 1] - d[a + 1]) * t;
            o[2 * i] = l * gl;
            o[2 * i + 1] = r * gr;
            pos += step;
            if (pos >= length || pos < 0)
            {
                if (!loop)
                {
                    voice.Position = pos < 0 ? 0 : length;
                    return true;
                }
                pos = Wrap(pos, length);
            }
        }
        voice.Position = pos;
        return false;
    }

    /// <summary>Moves a voice on without sound: a clip whose data are unloaded.</summary>
    static bool Advance(AudioVoice voice, int length, double distance)
    {
        double pos = voice.Position + distance;
        if (pos >= length || pos < 0)
        {
            if (!voice.Loop)
            {
                voice.Position = pos < 0 ? 0 : length;
                return true;
            }
            pos = Wrap(pos, length);
        }
        voice.Position = pos;
        return false;
    }

    static double Wrap(double pos, int length)
    {
        pos %= length;
        return pos < 0 ? pos + length : pos;
    }

    /// <summary>
    /// A streamed clip: frames come from the clip's reader a chunk at a time into the voice's window, which
    /// keeps only what interpolation still needs.
    /// </summary>
    static bool RenderStreamed(AudioVoice voice, AudioClip clip, Span<float> o, int from, int to, double step, float gl, float gr)
    {
        AudioClip.ClipStream? stream = clip.Stream;
        if (stream is null)
            return true;
        int channels = clip.Channels;
        int chunkFrames = stream.ChunkFrames;
        float[] window = voice.StreamFrames is { } w && w.Length >= (chunkFrames + 2) * channels
            ? w
            : voice.StreamFrames = new float[(chunkFrames + 2) * channels];
        int length = clip.Samples;
        double pos = voice.StreamPosition;
        for (int i = from; i < to; i++)
        {
            long i0 = (long)pos;
            while (i0 + 1 >= voice.StreamStart + voice.StreamCount)
            {
                if (!Pull(voice, stream, window, channels, i0))
                    break;
            }
            long end = voice.StreamStart + voice.StreamCount;
            if (i0 >= end)
            {
                voice.StreamPosition = pos;
                return true;
            }
            float t = (float)(pos - i0);
            int a = (int)(i0 - voice.StreamStart) * channels;
            int b = i0 + 1 < end ? a + channels : a;
            float l = window[a] + (window[b] - window[a]) * t;
            float r = channels > 1 ? window[a + 1] + (window[b + 1] - window[a + 1]) * t : l;
            o[2 * i] = l * gl;
            o[2 * i + 1] = r * gr;
            pos += step;
            voice.Position += step;
            if (voice.Position >= length)
            {
                if (!voice.Loop)
                {
                    voice.Position = length;
                    voice.StreamPosition = pos;
                    return true;
                }
                voice.Position %= length;
            }
        }
        voice.StreamPosition = pos;
        return false;
    }

    /// <summary>Drops the frames before <paramref name="keepFrom"/> and appends the reader's next chunk. False when the stream has ended.</summary>
    static bool Pull(AudioVoice voice, AudioClip.ClipStream stream, float[] window, int channels, long keepFrom)
    {
        long end = voice.StreamStart + voice.StreamCount;
        long keep = Math.Clamp(keepFrom, voice.StreamStart, end);
        int kept = (int)(end - keep);
        if (kept > 0)
            Array.Copy(window, (int)(keep - voice.StreamStart) * channels, window, 0, kept * channels);
        voice.StreamStart = keep;
        voice.StreamCount = kept;
        if (!stream.Read())
            return false;
        float[] chunk = stream.Chunk;
        Array.Copy(chunk, 0, window, kept * channels, chunk.Length);
        voice.StreamCount = kept + chunk.Length / channels;
        return true;
    }
}
