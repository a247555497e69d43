using System;

namespace KilnEngine;

/// <summary>
/// Plays an audio clip from its scene object's place: flat (spatial blend 0) with a stereo pan, or in space,
/// faded by distance from the listener and shifted in pitch by their motion. Free-standing (no scene object),
/// its settings work and playing fails cleanly.
/// </summary>
public sealed partial class AudioSource : AudioComponent
{
    [Stored] float volume = 1f;
    [Stored] float pitch = 1f;
    [Stored] float pan;
    [Stored] float spatialBlend;
    [Stored] float dopplerLevel = 1f;
    [Stored] float spread;
    [Stored] float minDistance = 1f;
    [Stored] float maxDistance = 500f;
    [Stored] float reverbZoneMix = 1f;
    [Stored] int priority = 128;
    [Stored] bool mute;
    [Stored] bool loop;
    [Stored] bool ignoreListenerVolume;
    [Stored] bool ignoreListenerPause;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value)
                return;
            // A new clip stops the old one, as a record player takes off the record first.
            Stop();
            clip = value;
        }
    }

    /// <summary>The resource played; only audio clips are playable here.</summary>
    public AudioResource? Resource
    {
        get => clip;
        set => Clip = value switch
        {
            null => null,
            AudioClip c => c,
            _ => throw new ArgumentException($"{value.GetType().Name} cannot be played: only audio clips can.", nameof(value)),
        };
    }

    /// <summary>Linear gain, 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set { volume = Clamp(value, 0f, 1f, nameof(Volume)); Refresh(); }
    }

    /// <summary>Playback speed factor, −3 to 3; below 0 the clip plays backwards.</summary>
    public float Pitch
    {
        get => pitch;
        set { pitch = Clamp(value, -3f, 3f, nameof(Pitch)); Refresh(); }
    }

    /// <summary>Stereo pan of the flat share of the sound, −1 left to 1 right.</summary>
    public float Pan
    {
        get => pan;
        set { pan = Clamp(value, -1f, 1f, nameof(Pan)); Refresh(); }
    }

    /// <summary>0 flat, 1 fully in space.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set { spatialBlend = Clamp(value, 0f, 1f, nameof(SpatialBlend)); Refresh(); }
    }

    /// <summary>How strongly motion shifts the pitch, 0 to 5.</summary>
    public float DopplerLevel
    {
        get => dopplerLevel;
        set { dopplerLevel = Clamp(value, 0f, 5f, nameof(DopplerLevel)); Refresh(); }
    }

    /// <summary>Spread of the sound in space in degrees, 0 to 360: at 360 it comes from all around, with no pan.</summary>
    public float Spread
    {
        get => spread;
        set { spread = Clamp(value, 0f, 360f, nameof(Spread)); Refresh(); }
    }

    /// <summary>World units within which the sound keeps its full volume.</summary>
    public float MinDistance
    {
        get => minDistance;
        set { minDistance = Clamp(value, 0f, float.MaxValue, nameof(MinDistance)); Refresh(); }
    }

    /// <summary>World units beyond which the sound fades no further.</summary>
    public float MaxDistance
    {
        get => maxDistance;
        set { maxDistance = Clamp(value, 0f, float.MaxValue, nameof(MaxDistance)); Refresh(); }
    }

    public AudioRolloffMode RolloffMode
    {
        get => rolloffMode;
        set
        {
            if (!Enum.IsDefined(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Not a roll-off mode.");
            rolloffMode = value;
            Refresh();
        }
    }

    [Stored] AudioRolloffMode rolloffMode = AudioRolloffMode.Logarithmic;

    /// <summary>0 most important to 256 least; when the mixer is full, the least important voice gives way.</summary>
    public int Priority
    {
        get => priority;
        set
        {
            priority = Math.Clamp(value, 0, 256);
            if (mainVoice is { } v)
                v.Priority = priority;
        }
    }

    public bool Mute
    {
        get => mute;
        set { mute = value; Refresh(); }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (mainVoice is { } v)
                v.Loop = value;
        }
    }

    public bool IgnoreListenerVolume
    {
        get => ignoreListenerVolume;
        set { ignoreListenerVolume = value; Refresh(); }
    }

    public bool IgnoreListenerPause
    {
        get => ignoreListenerPause;
        set { ignoreListenerPause = value; Refresh(); }
    }

    [field: Stored]
    public bool PlayOnCreate { get; set; } = true;

    [field: Stored]
    public AudioVelocityUpdateMode VelocityUpdateMode { get; set => field = AudioVelocity.Checked(value); } = AudioVelocityUpdateMode.Auto;

    /// <summary>The share sent to reverb zones, 0 to 1.1. Kept only: reverb zones are not supported.</summary>
    public float ReverbZoneMix
    {
        get => reverbZoneMix;
        set => reverbZoneMix = Clamp(value, 0f, 1.1f, nameof(ReverbZoneMix));
    }

    /// <summary>Kept only: no effects are put on a source, so there is nothing to bypass.</summary>
    [field: Stored]
    public bool BypassEffects { get; set; }
    [field: Stored]
    public bool BypassListenerEffects { get; set; }
    [field: Stored]
    public bool BypassReverbZones { get; set; }

    /// <summary>Kept only: spatializer plug-ins are not supported; the built-in panning is used whatever this says.</summary>
    [field: Stored]
    public bool UseSpatializer { get; set; }
    [field: Stored]
    public bool SpatializerAfterEffects { get; set; }

    /// <summary>Spatializer plug-ins are not supported: nothing is set.</summary>
    public bool SetSpatializerParameter(int index, float value) => false;

    /// <summary>Ambisonic decoders are not supported: nothing is set.</summary>
    public bool SetAmbisonicDecoderParameter(int index, float value) => false;

    /// <summary>
    /// A JSON text sets the numbers past the setters: each is handed to its setter, which holds it to its rule and passes it
    /// to the playing voice; one the setter refuses goes back to a fresh source's and the read fails in its words.
    /// </summary>
    protected internal override void OnStoredFieldsSet()
    {
        base.OnStoredFieldsSet();
        ArgumentException? refused = null;
        Reapply(volume, 1f, v => Volume = v, ref refused);
        Reapply(pitch, 1f, v => Pitch = v, ref refused);
        Reapply(pan, 0f, v => Pan = v, ref refused);
        Reapply(spatialBlend, 0f, v => SpatialBlend = v, ref refused);
        Reapply(dopplerLevel, 1f, v => DopplerLevel = v, ref refused);
        Reapply(spread, 0f, v => Spread = v, ref refused);
        Reapply(minDistance, 1f, v => MinDistance = v, ref refused);
        Reapply(maxDistance, 500f, v => MaxDistance = v, ref refused);
        Reapply(reverbZoneMix, 1f, v => ReverbZoneMix = v, ref refused);
        Priority = priority;
        Loop = loop;
        if (refused is not null)
            throw refused;
    }

    static float Clamp(float value, float min, float max, string name)
    {
        if (float.IsNaN(value))
            throw new ArgumentException($"{name} cannot be NaN.", name);
        return Math.Clamp(value, min, max);
    }
}
