namespace KilnEngine;

/// <summary>What netcode measured during one network tick.</summary>
public class NetcodeTickData
{
}
