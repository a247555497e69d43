namespace KilnEngine;

/// <summary>The network, unit and revenue of one loaded ad.</summary>
public class AdInfo
{
}
