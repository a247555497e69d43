namespace KilnEngine;

/// <summary>What an animation does past its end. Once and Clamp are one value: both hold the end.</summary>
public enum WrapMode
{
    Default = 0,
    Once = 1,
    Clamp = 1,
    Loop = 2,
    PingPong = 4,
    ClampForever = 8,
}
