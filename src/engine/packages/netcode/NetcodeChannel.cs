namespace KilnEngine;

/// <summary>A channel of the netcode transport.</summary>
public enum NetcodeChannel : byte
{
}
