using System;

namespace KilnEngine;

/// <summary>
/// The engine's sound: the one mixer, its output (device, clock or pulled by hand) and the frame's audio work.
/// Joins the frame at the end of the late-frame position, when objects have their final places.
/// </summary>
public static class Audio
{
    /// <summary>The late-frame order of the audio update: after the components' own late-frame work.</summary>
    public const int FrameOrder = 1000;

    static Kept State => AreaState<AudioState>.Current.Audio;

    /// <summary>What sound keeps in one engine run, part of <see cref="AudioState"/>: its output.</summary>
    internal sealed class Kept : IDisposable
    {
        public AudioDevice? device;
        public double clockFrames;
        public AudioOutputMode Output = AudioOutputMode.Manual;

        public void Dispose() => device?.Dispose();
    }

    /// <summary>The one mixer of the process: the sound thread of a device pulls from it.</summary>
    public static AudioMixer Mixer { get; } = new();

    /// <summary>The output running now; a device that could not be opened leaves the clock.</summary>
    public static AudioOutputMode Output => State.Output;

    /// <summary>The audio clock in seconds: samples mixed so far over the sample rate.</summary>
    public static double ClockTime => Mixer.ClockTime;

    /// <summary>
    /// Starts the output: <paramref name="output"/>, or when null the device for an engine with a window and the
    /// clock for one without (a server or a test needs no sound card). The device opens with the SDL audio driver
    /// <paramref name="driver"/>; null leaves the choice to SDL and its <c>SDL_AUDIO_DRIVER</c> variable.
    /// </summary>
    public static void Start(bool hasWindow, AudioOutputMode? output = null, string? driver = null)
    {
        Stop();
        Kept state = State;
        state.Output = output ?? (hasWindow ? AudioOutputMode.Device : AudioOutputMode.Clock);
        if (state.Output == AudioOutputMode.Device)
        {
            state.device = AudioDevice.TryOpen(Mixer, driver, out string? why);
            if (state.device is null)
            {
                Log.Write("No sound device (" + why + "): sound runs on a clock.");
                state.Output = AudioOutputMode.Clock;
            }
        }
    }

    /// <summary>
    /// Closes the output and stops every voice; the clock goes back to 0. With <paramref name="inBackground"/> (for
    /// the program's exit) the device is let go at once and closes on a thread of its own.
    /// </summary>
    public static void Stop(bool inBackground = false)
    {
        Kept state = State;
        if (inBackground)
            state.device?.CloseInBackground();
        else
            state.device?.Dispose();
        state.device = null;
        state.Output = AudioOutputMode.Manual;
        state.clockFrames = 0;
        Mixer.Reset();
    }

    /// <summary>
    /// The frame's audio work: motion and gains of every sounding source, then, without a device, as many samples
    /// as <paramref name="realSeconds"/> of real time hold.
    /// </summary>
    public static void Update(float realSeconds, float gameSeconds)
    {
        AudioListener.Update(gameSeconds, fixedStep: false);
        AudioSource.Sounding.Update(gameSeconds, fixedStep: false);
        Kept state = State;
        if (state.Output != AudioOutputMode.Clock || !(realSeconds > 0f))
            return;
        state.clockFrames += realSeconds * (double)AudioMixer.SampleRate;
        long frames = (long)state.clockFrames;
        state.clockFrames -= frames;
        // A long stall is not caught up: at most a second is mixed at once.
        Mixer.Advance(Math.Min(frames, AudioMixer.SampleRate));
    }

    /// <summary>Motion of the sources and listener that update once a physics step.</summary>
    public static void UpdatePhysicsStep(float stepSeconds)
    {
        AudioListener.Update(stepSeconds, fixedStep: true);
        AudioSource.Sounding.Update(stepSeconds, fixedStep: true);
    }
}
