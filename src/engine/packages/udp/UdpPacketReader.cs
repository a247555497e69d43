namespace KilnEngine;

/// <summary>Reads the data of one received UDP networking packet.</summary>
public class UdpPacketReader
{
}
