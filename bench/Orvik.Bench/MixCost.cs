using System;
using System.Collections.Generic;
using System.Diagnostics;
using KilnEngine;

namespace Orvik.Bench;

/// <summary>
/// The mixer's cost against real time, measured in one run: 32 looping voices, each resampled from 44.1 kHz at
/// its own pitch, mixed for ten seconds of sound, timed against the ten seconds they last.
/// </summary>
static class MixCost
{
    const int Voices = 32;
    const double Seconds = 10;

    public static List<Figure> Figures()
    {
        Engine.Start(new EngineOptions { Display = EngineDisplay.None, AudioOutput = AudioOutputMode.Manual });
        try
        {
            for (int v = 0; v < Voices; v++)
            {
                int channels = 1 + v % 2;
                var samples = new float[44100 * channels];
                for (int i = 0; i < samples.Length; i++)
                    samples[i] = MathF.Sin(i * (0.01f + v * 0.001f));
                var clip = AudioClip.Create("tone " + v, 44100, channels, 44100, stream: false);
                clip.SetSamples(samples, 0);
                var source = new SceneObject("voice " + v).AddComponent<AudioSource>();
                source.Clip = clip;
                source.Loop = true;
                source.Pitch = 0.7f + 0.6f * v / Voices;
                source.Pan = v % 3 - 1;
                source.Volume = 1f / Voices;
                source.Play();
            }

            var buffer = new float[4096 * AudioMixer.Channels];
            long frames = (long)(Seconds * AudioMixer.SampleRate);
            void MixAll()
            {
                for (long done = 0; done < frames; done += buffer.Length / 2)
                    Audio.Mixer.Mix(buffer);
            }

            MixAll();
            double best = double.MaxValue;
            long allocated = long.MaxValue;
            for (int round = 0; round < 5; round++)
            {
                var clock = Stopwatch.StartNew();
                allocated = Math.Min(allocated, Measure.Allocated(MixAll));
                best = Math.Min(best, clock.Elapsed.TotalSeconds);
            }
            double share = best / Seconds;
            return
            [
                new Figure("mixing 32 resampled voices, time against their play time", share * 100, 1, "%",
                    $"{1 / share:0}x faster than they play"),
                new Figure("mixing 32 resampled voices, bytes allocated", allocated, 0, "B"),
            ];
        }
        finally
        {
            Engine.Shutdown();
        }
    }
}
