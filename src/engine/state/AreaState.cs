using System;

namespace KilnEngine;

/// <summary>
/// The live state object of one kind of area state: everything an area keeps from one frame to the next, as the
/// instance fields of <typeparamref name="TState"/>. An area names its kinds with <see cref="EngineArea.Keeps{TState}"/>,
/// and every start and shutdown of the engine replaces each with a fresh object (the one it drops is disposed,
/// when it holds something to let go), so a reset cannot forget a field. Static facades read <see cref="Current"/>:
/// one field of one object, no lookup. Before the first start it is a fresh object too.
/// </summary>
public static class AreaState<TState> where TState : class, new()
{
    /// <summary>The state of the running engine, or of the engine that will start next.</summary>
    public static TState Current { get; private set; } = new();

    /// <summary>Puts a fresh object in place and lets the old one go.</summary>
    internal static void Renew()
    {
        TState old = Current;
        Current = new TState();
        (old as IDisposable)?.Dispose();
    }
}
