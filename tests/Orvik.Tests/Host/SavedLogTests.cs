/*
 * Follows log lines from the Log calls to the two places where the main component puts them:
 * savedLog, which the library fetches through a slot as an array handle, and NativeSide.Logged,
 * which holds the lines forwarded at once. Every test runs a frame first to open the bridge and
 * then empties the place it checks, because starting up may log lines of its own.
 */
using KilnEngine;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Host;

/// <summary>What the log callback keeps for the library and what it forwards to it.</summary>
public sealed unsafe class SavedLogTests
{
    const int ClearLog = 450, ArrayGetLength = 3;

    static int LogHandle() => Part16.KilnMain_GetLog();

    static int Length(int handle) => ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Core(ArrayGetLength))(handle);

    [Fact]
    public void Plain_lines_are_saved_and_forwarded_native_and_error_lines_are_only_saved()
    {
        using var host = HostFixture.Boot();
        host.Frames(1);
        NativeSide.Call(16, ClearLog);
        NativeSide.Logged.Clear();

        Log.Write("plain");
        Log.Warning("careful");
        Log.Write("Orvik->from the library");
        Log.Error("broken");
        Log.Exception(new System.InvalidOperationException("thrown"));

        // Of the five lines two are forwarded. The one starting with "Orvik->", the error and the
        // exception are held back, but all five are saved.
        Assert.Equal(["plain", "careful"], NativeSide.Logged);
        var saved = Orvik.KilnMain.savedLog;
        Assert.Equal(5, saved.Count);
        Assert.Equal(["plain\n", "careful\n", "Orvik->from the library\n"], saved[..3]);
        Assert.StartsWith("broken stackTrace=", saved[3]);
        // The trace must name this test, which shows that it was taken at the place of the Log
        // call.
        Assert.Contains(nameof(Plain_lines_are_saved_and_forwarded_native_and_error_lines_are_only_saved), saved[3]);
        Assert.StartsWith("InvalidOperationException: thrown stackTrace=", saved[4]);
        Assert.EndsWith("\n", saved[4]);
    }

    [Fact]
    public void The_library_reads_the_saved_log_as_a_new_array_each_time_and_clears_it()
    {
        using var host = HostFixture.Boot();
        host.Frames(1);
        NativeSide.Call(16, ClearLog);
        Log.Write("one");
        Log.Write("two");

        int first = LogHandle(), second = LogHandle();
        Assert.NotEqual(first, second);
        Assert.Equal(2, Length(first));
        NativeSide.Call(16, ClearLog);
        Assert.Equal(0, Length(LogHandle()));
        // The first array is a snapshot: clearing the log empties what later reads return, not an
        // array already handed out.
        Assert.Equal(2, Length(first));
    }

    [Fact]
    public void A_line_logged_inside_an_entry_reaches_the_library_from_within_that_entry()
    {
        using var host = HostFixture.Boot();
        host.Frames(1);
        NativeSide.Logged.Clear();

        // Handle 0 makes the object store log a line while the library is inside the entry.
        NativeSide.DuringUpdate(() => Part16.UOrvikKilnBridge_SendCommandToJavascript(0));

        Assert.Contains(NativeSide.Logged, line => line.StartsWith("lumoheap get null object !! for handle=0"));
    }
}
