using System.Collections.Generic;

namespace KilnEngine;

/// <summary>One connected netcode client as the server records it.</summary>
public class NetcodeClient
{
    public ulong ClientId;
    public NetcodeObject? PlayerObject;
    public List<NetcodeObject> OwnedObjects = new();
}
