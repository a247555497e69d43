using System;
using KilnEngine;

namespace Orvik.Tests.Audio;

/// <summary>A headless engine whose mixer nothing pulls but the test, and small clips to play on it.</summary>
static class AudioTestScene
{
    public const int Rate = AudioMixer.SampleRate;

    public static void Start()
    {
        KilnEngine.Engine.Shutdown();
        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None, AudioOutput = AudioOutputMode.Manual });
    }

    /// <summary>Shuts the engine down: the next start chooses its output as a fresh engine does.</summary>
    public static void Stop() => KilnEngine.Engine.Shutdown();

    /// <summary>Mixes the next <paramref name="frames"/> stereo frames.</summary>
    public static float[] Pull(int frames)
    {
        var output = new float[frames * 2];
        KilnEngine.Audio.Mixer.Mix(output);
        return output;
    }

    public static AudioClip Sine(float hertz, int frames, int rate = Rate, float amplitude = 1f, int channels = 1)
    {
        var samples = new float[frames * channels];
        for (int i = 0; i < frames; i++)
        {
            for (int c = 0; c < channels; c++)
                samples[i * channels + c] = amplitude * MathF.Sin(2 * MathF.PI * hertz * i / rate);
        }
        return FromSamples(samples, channels, rate);
    }

    /// <summary>A clip whose sample k is k / frames: every position is recognisable in the output.</summary>
    public static AudioClip Ramp(int frames, int rate = Rate)
    {
        var samples = new float[frames];
        for (int i = 0; i < frames; i++)
            samples[i] = (float)i / frames;
        return FromSamples(samples, 1, rate);
    }

    public static AudioClip FromSamples(float[] samples, int channels, int rate)
    {
        var clip = AudioClip.Create("test", samples.Length / channels, channels, rate, stream: false);
        clip.SetSamples(samples, 0);
        return clip;
    }

    public static AudioSource Source(AudioClip? clip, string name = "source")
    {
        var holder = new SceneObject(name);
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    public static float Peak(float[] stereo, int channel, int from = 0, int to = -1)
    {
        if (to < 0)
            to = stereo.Length / 2;
        float peak = 0;
        for (int i = from; i < to; i++)
            peak = MathF.Max(peak, MathF.Abs(stereo[2 * i + channel]));
        return peak;
    }
}
