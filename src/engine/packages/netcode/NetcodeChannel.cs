namespace KilnEngine;

/// <summary>A channel of the netcode transport; each is one UDP channel with one delivery method.</summary>
public enum NetcodeChannel : byte
{
    /// <summary>Netcode's own messages: approval and time; reliable and ordered.</summary>
    Internal = 0,
    ReliableOrdered = 1,
    ReliableUnordered = 2,
    /// <summary>Reliable for the newest message only.</summary>
    ReliableSequenced = 3,
    Unreliable = 4,
    /// <summary>Unreliable, older messages dropped.</summary>
    Sequenced = 5,
}
