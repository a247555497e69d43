/*
 * Gives the native side a .NET stopwatch to create, start, reset and read in whole milliseconds.
 */
using System.Diagnostics;

namespace NativeScript;

[Entries(Part = 0)]
static class StopwatchEntries
{
    [Entry(1815, "G1818", NewHandle = true)] public static Stopwatch New() => new();
    [Entry(1816, "G1819")] public static long ElapsedMilliseconds(Stopwatch self) => self.ElapsedMilliseconds;
    [Entry(1817, "G1820")] public static void Start(Stopwatch self) => self.Start();
    /// <summary>
    /// Reset also stops the watch, so Start has to be called again before time is counted.
    /// </summary>
    [Entry(1818, "G1821")] public static void Reset(Stopwatch self) => self.Reset();
}
