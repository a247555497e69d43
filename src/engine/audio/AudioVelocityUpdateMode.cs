namespace KilnEngine;

/// <summary>When an audio source's velocity for the Doppler effect is updated.</summary>
public enum AudioVelocityUpdateMode
{
}
