using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The ears of the scene: spatial sounds are heard from its place and turned by its rotation. One listener is
/// heard at a time: the first enabled one; the global volume and pause act on everything heard.
/// </summary>
public sealed class AudioListener : AudioComponent
{
    static Kept State => AreaState<AudioState>.Current.AudioListener;

    /// <summary>What the listeners keep in one engine run, part of <see cref="AudioState"/>.</summary>
    internal sealed class Kept
    {
        public readonly List<AudioListener> enabled = [];
        public bool warnedOfMany;
    }

    Vector3 lastPosition;
    bool hasLastPosition;

    /// <summary>The listener heard now; null when none is enabled (spatial sounds are then heard from the origin).</summary>
    public static AudioListener? Active
    {
        get
        {
            List<AudioListener> enabled = State.enabled;
            return enabled.Count > 0 ? enabled[0] : null;
        }
    }

    /// <summary>Linear gain of everything heard, 0 to 1.</summary>
    public static float Volume
    {
        get => Audio.Mixer.ListenerVolume;
        set
        {
            if (float.IsNaN(value))
                throw new ArgumentException("A volume cannot be NaN.", nameof(value));
            Audio.Mixer.ListenerVolume = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>While set, every source stands still but those that ignore the listener's pause.</summary>
    public static bool Paused
    {
        get => Audio.Mixer.ListenerPaused;
        set => Audio.Mixer.ListenerPaused = value;
    }

    [field: Stored]
    public AudioVelocityUpdateMode VelocityUpdateMode { get; set => field = AudioVelocity.Checked(value); } = AudioVelocityUpdateMode.Auto;

    /// <summary>Velocity in world units a second, for the Doppler shift.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The latest mixed output of one channel (0 left, 1 right), oldest first.</summary>
    public static void CopyOutput(float[] samples, int channel)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Audio.Mixer.CopyOutput(samples, channel);
    }

    /// <summary>The amplitude spectrum of the latest mixed output of one channel.</summary>
    public static void CopySpectrum(float[] samples, int channel, FftWindow window)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Spectrum.Compute(samples, channel, window, Audio.Mixer.History);
    }

    /// <summary>The active listener measures its motion: once a frame, or once a physics step as its update mode says.</summary>
    internal static void Update(float deltaTime, bool fixedStep)
    {
        if (Active is not { } listener || listener.SceneObject is not { } owner)
            return;
        if (AudioVelocity.InSteps(listener.VelocityUpdateMode, owner) != fixedStep)
            return;
        Vector3 position = owner.Transform.Position;
        if (listener.hasLastPosition && deltaTime > 0f)
            listener.Velocity = (position - listener.lastPosition) / deltaTime;
        listener.lastPosition = position;
        listener.hasLastPosition = true;
    }

    internal override void EnableStep()
    {
        Kept state = State;
        state.enabled.Add(this);
        hasLastPosition = false;
        if (state.enabled.Count > 1 && !state.warnedOfMany)
        {
            state.warnedOfMany = true;
            Log.Warning($"{state.enabled.Count} audio listeners are enabled; only the first, on '{state.enabled[0].Name}', is heard.");
        }
    }

    internal override void DisableStep() => State.enabled.Remove(this);
}
