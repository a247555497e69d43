namespace KilnEngine;

/// <summary>Why an ad failed to load or to show: a code and a description.</summary>
public class AdError(int code, string? description)
{
    /// <summary>The code of "no ads network": what a system without one answers to every load.</summary>
    public const int Unavailable = 510;

    public int Code { get; } = code;
    public string? Description { get; } = description;

    public override string ToString() => Code + " : " + Description;
}
