namespace KilnEngine;

/// <summary>The size of netcode's message name hashes.</summary>
public enum NetcodeHashSize
{
    TwoByte = 0,
    FourByte = 1,
    EightByte = 2,
}
