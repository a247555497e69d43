using System;
using System.Runtime.CompilerServices;
using System.Threading;

namespace KilnEngine;

/// <summary>
/// The live state object of one kind of area state: everything an area keeps from one frame to the next, as the
/// instance fields of <typeparamref name="TState"/>. An area names its kinds with <see cref="EngineArea.Keeps{TState}"/>,
/// and every start and shutdown of the engine lets go of each (the one it drops is disposed, when it holds something
/// to let go), so a reset cannot forget a field. Static facades read <see cref="Current"/>: one field of one object,
/// no lookup. The object is made when it is first read after a start, a shutdown or the program's own start, not
/// before: an area that a run never touches (the 3D world before the first level, the network before a session)
/// costs that run nothing, and none is made twice.
/// </summary>
public static class AreaState<TState> where TState : class, new()
{
    static TState? current;

    /// <summary>The state of the running engine, or of the engine that will start next.</summary>
    public static TState Current => current ?? Make();

    /// <summary>
    /// The state if it has been read since the last start or shutdown, else null: a frame's step that only acts on
    /// what the state holds does nothing without it, and makes none (nor loads the types it holds) for nothing.
    /// </summary>
    public static TState? IfMade => current;

    /// <summary>Lets the object go: the next read makes a fresh one.</summary>
    internal static void Renew() => (Interlocked.Exchange(ref current, null) as IDisposable)?.Dispose();

    // Two threads that read it first at once get the same object.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static TState Make()
    {
        TState made = new();
        TState? other = Interlocked.CompareExchange(ref current, made, null);
        if (other is null)
            return made;
        (made as IDisposable)?.Dispose();
        return other;
    }
}
