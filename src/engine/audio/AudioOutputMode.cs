namespace KilnEngine;

/// <summary>Who pulls the mixed sound.</summary>
public enum AudioOutputMode
{
    /// <summary>The sound device; without one, the clock.</summary>
    Device = 0,

    /// <summary>No device: each frame mixes as many samples as the frame lasted, so sounds advance and end unheard.</summary>
    Clock = 1,

    /// <summary>Nothing pulls: the owner calls <see cref="AudioMixer.Mix"/> itself (tests, tools).</summary>
    Manual = 2,
}
