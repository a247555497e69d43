namespace KilnEngine;

/// <summary>The distance curves of an audio source.</summary>
public enum AudioSourceCurveKind
{
}
