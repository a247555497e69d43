using System;
using System.Reflection;

namespace NativeScript;

/// <summary>
/// A relay object: stands for one handler of the native side and holds the callback that events of the engine
/// call. While <see cref="NativeHandle"/> is not 0 and calls into the native side are allowed, each call of the
/// callback reaches the handler; after release the callback stays attached to its events and does nothing.
/// </summary>
public abstract class Relay<TCallback>
    where TCallback : System.Delegate
{
    static readonly ConstructorInfo Maker = FindMaker();

    protected Relay(int nativeHandle) => NativeHandle = nativeHandle;

    /// <summary>The native side's handle of its handler; 0 makes the relay inert.</summary>
    public int NativeHandle { get; set; }

    /// <summary>The callback, bound to this relay's forwarding; made once and never replaced.</summary>
    public TCallback Delegate { get; protected init; } = null!;

    /// <summary>The native handler to call now; false while the relay is inert or events may not reach the native side.</summary>
    protected bool TryHandler(out int handler)
    {
        handler = NativeHandle;
        return handler != 0 && NativeTypedDelegates.canSendEventsToOrvik;
    }

    /// <summary>A new relay of the kind whose callback type is <typeparamref name="TCallback"/>.</summary>
    public static Relay<TCallback> Make(int nativeHandle) => (Relay<TCallback>)Maker.Invoke([nativeHandle]);

    static ConstructorInfo FindMaker()
    {
        foreach (Type kind in typeof(Bindings).GetNestedTypes())
        {
            if (kind.BaseType == typeof(Relay<TCallback>))
                return kind.GetConstructor([typeof(int)]) ?? throw new MissingMethodException(kind.Name, ".ctor(int)");
        }
        throw new InvalidOperationException($"no relay kind has the callback type {typeof(TCallback).Name}");
    }
}
