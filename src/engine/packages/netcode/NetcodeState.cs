namespace KilnEngine;

/// <summary>
/// All that the netcode package keeps from one frame to the next: the managers that listen, the chosen one and
/// the message handlers. The netcode area makes it fresh with every start and shutdown of the engine.
/// </summary>
sealed class NetcodeState
{
    public readonly NetcodeManager.Kept NetcodeManager = new();
    public readonly NetcodeMessaging.Kept NetcodeMessaging = new();
}
