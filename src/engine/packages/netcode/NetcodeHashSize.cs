namespace KilnEngine;

/// <summary>The size of netcode's message name hashes.</summary>
public enum NetcodeHashSize
{
}
