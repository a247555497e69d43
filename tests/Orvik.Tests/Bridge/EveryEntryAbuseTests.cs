using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Threading;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Bridge;

/// <summary>
/// Calls every built entry through its slot with missing, stale and wrong-kind handles and with extreme numbers,
/// the way a careless library would. Failures are the right answer; a crash, a hang or a failure that escapes
/// the entry is not.
/// </summary>
/// <remarks>
/// On x86-64 every entry can be called through one shape: integer-class arguments go in order into the integer
/// registers (and past six onto the stack), floating-point ones into the vector registers, whatever their mix.
/// So ten 64-bit integers and eight doubles reach any entry of up to ten integer and eight floating-point
/// arguments; each argument reads the low bytes of its register, and a float the low half of its double.
/// A pointer argument is the library's own memory, which no host can check beyond null: it gets null in the
/// first round and a scratch block in the others.
/// The calls leave the engine's settings in whatever state the garbage put them; the engine's next start makes every
/// area's state fresh, so the tests after this one start from a fresh engine as after any other.
/// </remarks>
public sealed unsafe class EveryEntryAbuseTests(ITestOutputHelper output) : IDisposable
{
    HostFixture? host;

    // Entries whose proper work ends or restarts the program (and the quit entries, by their names): they are
    // called elsewhere, by hand.
    static readonly HashSet<string> LeftOut = new(StringComparer.Ordinal)
    {
        "Application_Unload", "KilnMain_RestartAndroid",
    };

    static bool Quits(string entry) => (entry.EndsWith("Quit", StringComparison.Ordinal) && !entry.StartsWith("StateMachineEvent", StringComparison.Ordinal))
        || entry.EndsWith("QuitWith", StringComparison.Ordinal);

    public void Dispose() => host?.Dispose();

    /// <summary>A float's bits in the low half and a double's high half of the same kind of extreme.</summary>
    static double Both(uint floatBits, uint doubleHigh) => BitConverter.Int64BitsToDouble(((long)doubleHigh << 32) | floatBits);

    [X64Fact]
    public void No_entry_crashes_hangs_or_lets_a_failure_escape_on_bad_arguments_without_a_window() => CallEveryEntry(EngineDisplay.None);

    [X64Fact(needsDisplay: true)]
    public void No_entry_crashes_hangs_or_lets_a_failure_escape_on_bad_arguments_with_a_window() => CallEveryEntry(EngineDisplay.HiddenWindow);

    void CallEveryEntry(EngineDisplay display)
    {
        host = HostFixture.Boot(display);
        host.Frames(2);
        int stale = NativeSide.StringNew("released");
        NativeSide.ReleaseObject(stale);
        int wrongKind = NativeSide.StringNew("no-such-file-\u0001");
        (long Integer, double Real)[] argumentSets =
        [
            (0, 0.0),
            (stale, Both(0x7FC00000, 0x7FF80000)),
            (wrongKind, Both(0x7F800000, 0x7FF00000)),
            (int.MaxValue, Both(0xFF7FFFFF, 0xFFEFFFFF)),
            (-1, Both(0x80000000, 0x80000000)),
            (unchecked((long)0xFFFFFFFF_80000000), Both(0x00000001, 0x00000000)),
        ];

        string current = "";
        var finished = new ManualResetEventSlim();
        var watch = new Thread(() =>
        {
            string seen = "";
            var still = Stopwatch.StartNew();
            while (!finished.Wait(1000))
            {
                string now = Volatile.Read(ref current);
                if (now != seen)
                {
                    seen = now;
                    still.Restart();
                }
                else if (still.Elapsed.TotalSeconds > 20)
                {
                    Console.Error.WriteLine($"The entry {now} has not come back for 20 seconds.");
                    Environment.FailFast($"The entry {now} hangs on bad arguments.");
                }
            }
        })
        { IsBackground = true };
        watch.Start();

        // Room for whatever one entry writes through its pointers, records and handles alike.
        byte* scratch = stackalloc byte[4096];
        Span<bool> pointers = stackalloc bool[16];
        int called = 0, tooWide = 0;
        var escaped = new List<string>();
        try
        {
            foreach (BuiltEntry entry in EntryCatalog.Built)
            {
                if (LeftOut.Contains(entry.Readable) || Quits(entry.Readable))
                    continue;
                int integers = 0, reals = 0;
                pointers.Clear();
                foreach (string type in entry.Parameters.Split(',', StringSplitOptions.RemoveEmptyEntries))
                {
                    if (type is "float" or "double")
                        reals++;
                    else if (integers < pointers.Length)
                        pointers[integers++] = type.EndsWith('*');
                    else
                        integers++;
                }
                if (integers > 10 || reals > 8)
                {
                    tooWide++;
                    continue;
                }
                var call = (delegate* unmanaged[Cdecl]<long, long, long, long, long, long, long, long, long, long,
                    double, double, double, double, double, double, double, double, long>)NativeSide.Slot(entry.Part, entry.Slot);
                foreach ((long i, double d) in argumentSets)
                {
                    Volatile.Write(ref current, $"{entry.Readable} (part {entry.Part}, slot {entry.Slot}) with {i}");
                    long[] a = new long[10];
                    for (int k = 0; k < a.Length; k++)
                        a[k] = k < integers && pointers[k] ? (i == 0 ? 0 : (long)scratch) : i;
                    try
                    {
                        NativeSide.DuringUpdate(() => call(a[0], a[1], a[2], a[3], a[4], a[5], a[6], a[7], a[8], a[9], d, d, d, d, d, d, d, d));
                    }
                    catch (EntryFailedException)
                    {
                    }
                    catch (Exception other)
                    {
                        escaped.Add($"{entry.Readable} (part {entry.Part}, slot {entry.Slot}) with {i}: {other.GetType().Name}: {other.Message}");
                    }
                    called++;
                    if (KilnEngine.Application.QuitRequested)
                        escaped.Add($"{entry.Readable} (part {entry.Part}, slot {entry.Slot}) with {i} asked the program to quit.");
                }
            }
        }
        finally
        {
            finished.Set();
        }
        output.WriteLine($"{called} calls; {tooWide} entries take more arguments than the one shape carries.");
        Assert.True(escaped.Count == 0, string.Join("\n", escaped));
        // The host still runs frames afterwards.
        Assert.True(host.Frames(3));
    }
}
