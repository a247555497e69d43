namespace KilnEngine;

/// <summary>Marks its scene object as one that netcode knows by id and that one client owns.</summary>
public class NetcodeObject : ScriptComponent
{
    public ulong NetworkObjectId { get; set; }

    /// <summary>The owning client; the server's id, 0, when no client owns it.</summary>
    public ulong OwnerClientId { get; set; }
}
