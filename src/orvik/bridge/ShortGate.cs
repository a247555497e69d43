using System.Runtime.CompilerServices;
using System.Threading;

namespace NativeScript;

/// <summary>
/// A lock around a few instructions of work that never throws: one compare-exchange to enter and one write to
/// leave, spinning (then yielding) only while another thread holds it. Keep it in a field that is not read-only,
/// so that the calls reach the field itself.
/// </summary>
struct ShortGate
{
    int held;

    public void Enter()
    {
        if (Interlocked.CompareExchange(ref held, 1, 0) != 0)
            Wait();
    }

    public void Exit() => Volatile.Write(ref held, 0);

    // Apart from Enter, so that the spinning stays out of every caller's own code.
    [MethodImpl(MethodImplOptions.NoInlining)]
    void Wait()
    {
        var spin = new SpinWait();
        while (Interlocked.CompareExchange(ref held, 1, 0) != 0)
            spin.SpinOnce();
    }
}
