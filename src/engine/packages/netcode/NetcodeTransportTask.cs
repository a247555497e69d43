namespace KilnEngine;

/// <summary>A pending operation of the netcode transport's socket.</summary>
public class NetcodeTransportTask
{
}
