namespace NativeScript;

/// <summary>
/// All that the bridge keeps from one run of the engine, by the type that keeps it: the objects and records the
/// library holds handles to, what it reported, and whether the host may call it. The bridge's area makes it fresh
/// with every start and shutdown of the engine. The entry-point block and the loaded library are the process's.
/// </summary>
sealed class HostBridgeState
{
    public readonly Bindings.Kept Bindings = new();
    public readonly Bindings.ObjectStore.Kept ObjectStore = new();
    public readonly Bindings.RecordStores RecordStores = new();
    public readonly NativeTypedDelegates.Kept NativeTypedDelegates = new();
    public readonly BootScript.Kept BootScript = new();
}
