namespace NativeScript;

/// <summary>
/// All that the bridge keeps from one run of the engine, by the type that keeps it: the objects and records the
/// library holds handles to, what it reported, and whether the host may call it. The bridge's area makes it fresh
/// with every start and shutdown of the engine. The entry-point block and the loaded library are the process's. The
/// state is the object store's own, and holds the record stores in place: the entries find both with the fewest reads.
/// </summary>
sealed class HostBridgeState : Bindings.ObjectStore.Kept, System.IDisposable
{
    public readonly Bindings.Kept Bindings = new();
    // Not read-only: its methods run on the field itself, not on a copy.
    public Bindings.RecordStores RecordStores = new();
    public readonly NativeTypedDelegates.Kept NativeTypedDelegates = new();
    public readonly BootScript.Kept BootScript = new();

    /// <summary>The area lets the state go: the record stores it holds are retired with it.</summary>
    public void Dispose() => RecordStores.Forget();
}
