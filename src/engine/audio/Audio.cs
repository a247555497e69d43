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

    static AudioDevice? device;
    static double clockFrames;

    public static AudioMixer Mixer { get; } = new();

    /// <summary>
    /// The output asked for at the next start of the engine; null leaves the choice to the engine: the device
    /// for an engine with a window, the clock for one without (a server or a test needs no sound card).
    /// </summary>
    public static AudioOutputMode? RequestedOutput { get; set; }

    /// <summary>
    /// The SDL audio driver the device opens with at the next start (<c>dummy</c> pulls in real time without a
    /// sound card); null leaves the choice to SDL and its <c>SDL_AUDIO_DRIVER</c> variable.
    /// </summary>
    public static string? DeviceDriver { get; set; }

    /// <summary>The output running now; a device that could not be opened leaves the clock.</summary>
    public static AudioOutputMode Output { get; private set; } = AudioOutputMode.Manual;

    /// <summary>The audio clock in seconds: samples mixed so far over the sample rate.</summary>
    public static double ClockTime => Mixer.ClockTime;

    /// <summary>Starts the output: the device for an engine with a window unless another was asked for.</summary>
    public static void Start(bool hasWindow)
    {
        Stop();
        Output = RequestedOutput ?? (hasWindow ? AudioOutputMode.Device : AudioOutputMode.Clock);
        if (Output == AudioOutputMode.Device)
        {
            device = AudioDevice.TryOpen(Mixer, out string? why);
            if (device is null)
            {
                Log.Write("No sound device (" + why + "): sound runs on a clock.");
                Output = AudioOutputMode.Clock;
            }
        }
    }

    /// <summary>
    /// Closes the output and stops every voice; the clock goes back to 0. With <paramref name="inBackground"/> (for
    /// the program's exit) the device is let go at once and closes on a thread of its own.
    /// </summary>
    public static void Stop(bool inBackground = false)
    {
        if (inBackground)
            device?.CloseInBackground();
        else
            device?.Dispose();
        device = null;
        Output = AudioOutputMode.Manual;
        clockFrames = 0;
        Mixer.Reset();
        AudioSource.Sounding.Reset();
        AudioListener.Reset();
    }

    /// <summary>
    /// The frame's audio work: motion and gains of every sounding source, then, without a device, as many samples
    /// as <paramref name="realSeconds"/> of real time hold.
    /// </summary>
    public static void Update(float realSeconds, float gameSeconds)
    {
        AudioListener.Update(gameSeconds, fixedStep: false);
        AudioSource.Sounding.Update(gameSeconds, fixedStep: false);
        if (Output != AudioOutputMode.Clock || !(realSeconds > 0f))
            return;
        clockFrames += realSeconds * (double)AudioMixer.SampleRate;
        long frames = (long)clockFrames;
        clockFrames -= frames;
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
