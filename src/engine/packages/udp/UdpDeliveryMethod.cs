namespace KilnEngine;

/// <summary>How a UDP networking message is delivered.</summary>
public enum UdpDeliveryMethod : byte
{
    ReliableUnordered = 0,
    Sequenced = 1,
    ReliableOrdered = 2,
    ReliableSequenced = 3,
    Unreliable = 4,
}
