namespace KilnEngine;

/// <summary>What an animation does past its end.</summary>
public enum WrapMode
{
}
