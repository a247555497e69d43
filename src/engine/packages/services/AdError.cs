namespace KilnEngine;

/// <summary>Why an ad failed to load or to show.</summary>
public class AdError
{
}
