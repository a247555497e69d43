using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using NativeScript;

namespace Orvik.Bench;

/// <summary>
/// What an entry costs the native side, against an empty native-callable function called the same way
/// in the same run: through a raw function pointer read from the block.
/// </summary>
static unsafe class CallCost
{
    const int Calls = 5_000_000;

    static delegate* unmanaged[Cdecl]<int, float> empty;
    static delegate* unmanaged[Cdecl]<float, float, float, int> make;
    static delegate* unmanaged[Cdecl]<int, void> release;
    static delegate* unmanaged[Cdecl]<int, float> readX;
    static int vector;
    static delegate* unmanaged[Cdecl]<int, float> readMass;
    static int body;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static float Empty(int handle) => handle;


    public static List<Figure> Figures()
    {
        BenchBridge.Open();
        empty = &Empty;
        var baseline = Measure.NanosecondsPerCall(Calls, CallEmpty);

        if (!Built(0, 1607) || !Built(0, 1606) || !Built(0, 1624))
            return [new Figure("record field read, against an empty call", double.NaN, 1.5, "x", "3D vector entries not built")];

        make = (delegate* unmanaged[Cdecl]<float, float, float, int>)Slot(0, 1607);
        release = (delegate* unmanaged[Cdecl]<int, void>)Slot(0, 1606);
        readX = (delegate* unmanaged[Cdecl]<int, float>)Slot(0, 1624);
        vector = make(1, 2, 3);

        var read = Measure.NanosecondsPerCall(Calls, ReadField);
        var makeRelease = Measure.NanosecondsPerCall(Calls, MakeAndRelease) / 2;
        var allocated = Measure.Allocated(() =>
        {
            ReadField(100_000);
            MakeAndRelease(100_000);
        });

        // An object property: the mass of a rigid body, read through its object handle.
        KilnEngine.Engine.Start(new KilnEngine.EngineOptions { Display = KilnEngine.EngineDisplay.None });
        body = Bindings.ObjectStore.Store(new KilnEngine.SceneObject("body").AddComponent<KilnEngine.RigidBody>());
        readMass = (delegate* unmanaged[Cdecl]<int, float>)Slot(13, 553);
        var property = Measure.NanosecondsPerCall(Calls, ReadProperty);
        // The figures after this one start an engine of their own.
        KilnEngine.Engine.Shutdown();

        var empty1 = $"empty call {baseline:F1} ns";
        return
        [
            new Figure("object property read, against an empty call", property / baseline, 1.5, "x", $"{property:F1} ns; {empty1}"),
            new Figure("record field read, against an empty call", read / baseline, 1.5, "x", $"{read:F1} ns; {empty1}"),
            new Figure("record make or release, against an empty call", makeRelease / baseline, 3, "x", $"{makeRelease:F1} ns; {empty1}"),
            new Figure("bytes allocated by 100,000 reads, makes and releases", allocated, 0, "B"),
        ];
    }

    static void CallEmpty(int calls)
    {
        for (var i = 0; i < calls; i++)
            empty(1);
    }

    static void ReadField(int calls)
    {
        for (var i = 0; i < calls; i++)
            readX(vector);
    }

    static void ReadProperty(int calls)
    {
        for (var i = 0; i < calls; i++)
            readMass(body);
    }

    static void MakeAndRelease(int calls)
    {
        for (var i = 0; i < calls; i++)
            release(make(1, 2, 3));
    }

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
