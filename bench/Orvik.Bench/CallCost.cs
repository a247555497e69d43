using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using NativeScript;

namespace Orvik.Bench;

/// <summary>
/// What an entry costs the native side, against an empty native-callable function called the same way
/// in the same run: from a loop in native code, through a raw function pointer read from the block. A loop in
/// managed code would add a crossing out of the runtime to every call as well, and so hide what an entry adds.
/// Each row times its entry and the empty call by turns: the empty call alone moves by a third from one run of the
/// same program to the next (7.6 against 11 ns), and timed once at the start it set every row's yardstick at
/// whatever moment the run began in.
/// </summary>
static unsafe class CallCost
{
    const int Calls = 5_000_000;

    static nint empty, make, release, readX, readMass;
    static int vector, body;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static float Empty(int handle) => handle;


    public static List<Figure> Figures()
    {
        BenchBridge.Open();
        empty = (nint)(delegate* unmanaged[Cdecl]<int, float>)&Empty;

        if (!Built(0, 1607) || !Built(0, 1606) || !Built(0, 1624))
            return [new Figure("record field read, against an empty call", double.NaN, 1.2, "x", "3D vector entries not built")];

        make = Slot(0, 1607);
        release = Slot(0, 1606);
        readX = Slot(0, 1624);
        vector = ((delegate* unmanaged[Cdecl]<float, float, float, int>)make)(1, 2, 3);

        var read = Measure.ByTurns(Calls, ReadField, CallEmpty);
        // Two entry calls a round.
        var makeRelease = Measure.ByTurns(Calls, MakeAndRelease, EmptyTwice);
        var allocated = Measure.Allocated(() =>
        {
            ReadField(100_000);
            MakeAndRelease(100_000);
        });

        // An object property: the mass of a rigid body, read through its object handle.
        KilnEngine.Engine.Start(new KilnEngine.EngineOptions { Display = KilnEngine.EngineDisplay.None });
        body = Bindings.ObjectStore.Store(new KilnEngine.SceneObject("body").AddComponent<KilnEngine.RigidBody>());
        readMass = Slot(13, 553);
        var property = Measure.ByTurns(Calls, ReadProperty, CallEmpty);
        // The figures after this one start an engine of their own.
        KilnEngine.Engine.Shutdown();

        return
        [
            Figure.AgainstEmptyCall("object property read, against an empty call", property, 1, 1.2),
            Figure.AgainstEmptyCall("record field read, against an empty call", read, 1, 1.2),
            Figure.AgainstEmptyCall("record make or release, against an empty call", makeRelease, 2, 1.5),
            new Figure("bytes allocated by 100,000 reads, makes and releases", allocated, 0, "B"),
        ];
    }

    static void CallEmpty(int calls) => NativeCaller.Reads(empty, 1, calls);

    static void EmptyTwice(int calls) => NativeCaller.Reads(empty, 1, 2 * calls);

    static void ReadField(int calls) => NativeCaller.Reads(readX, vector, calls);

    static void ReadProperty(int calls) => NativeCaller.Reads(readMass, body, calls);

    static void MakeAndRelease(int calls) => NativeCaller.MakesAndReleases(make, release, calls);

    static nint Slot(int part, int slot) => BenchBridge.Slot(part, slot);

    static bool Built(int part, int slot)
    {
        foreach (var entry in EntryCatalog.Built)
        {
            if (entry.Part == part && entry.Slot == slot)
                return true;
        }
        return false;
    }
}
