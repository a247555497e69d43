/*
 * Checks where a log call ends up: on standard output, in the Logged callback and in the
 * LoggedThreaded callback. The inherited Logged list holds what the main thread callback
 * delivered, while the threaded list here notes the thread each line was raised on. A line written
 * on the main thread reaches both at once; one from a worker reaches Logged only when the next
 * frame runs.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using KilnEngine;
using Xunit;

namespace Orvik.Tests.Engine;

public class LogTests : EngineTest
{
    readonly List<(string Text, LogKind Kind, int Thread)> threaded = [];

    void OnThreaded(string text, string stackTrace, LogKind kind) =>
        threaded.Add((text, kind, Environment.CurrentManagedThreadId));

    public LogTests() => Log.LoggedThreaded += OnThreaded;

    public override void Dispose()
    {
        // The event is static, so a handler left subscribed would go on collecting lines from
        // later tests and keep this instance alive.
        Log.LoggedThreaded -= OnThreaded;
        base.Dispose();
    }

    [Fact]
    public void The_five_kinds_have_fixed_numbers()
    {
        Assert.Equal(0, (int)LogKind.Error);
        Assert.Equal(1, (int)LogKind.Assert);
        Assert.Equal(2, (int)LogKind.Warning);
        Assert.Equal(3, (int)LogKind.Log);
        Assert.Equal(4, (int)LogKind.Exception);
    }

    [Fact]
    public void Each_kind_reaches_standard_output_with_its_prefix_and_both_callbacks()
    {
        Log.Write("plain");
        Log.Warning("careful");
        Log.Error("broken");
        Log.Assert(false, "untrue");
        Log.Assert(true, "never written");
        Log.Exception(new InvalidOperationException("thrown"));

        // Each written call takes one line here, so the index follows the call order. The
        // assertion that holds writes nothing, which puts the exception at index 4.
        string[] lines = Output.ToString().Split('\n');
        Assert.Equal("plain", lines[0]);
        Assert.Equal("[warning] careful", lines[1]);
        Assert.Equal("[error] broken", lines[2]);
        Assert.Equal("[assert] untrue", lines[3]);
        Assert.Equal("[exception] InvalidOperationException: thrown", lines[4]);
        Assert.DoesNotContain("never written", Output.ToString());
        Assert.Equal([LogKind.Log, LogKind.Warning, LogKind.Error, LogKind.Assert, LogKind.Exception], Logged.ConvertAll(l => l.Kind));
        Assert.Equal(5, threaded.Count);
    }

    [Fact]
    public void An_exception_logs_its_message_and_stack_trace()
    {
        try
        {
            // Really thrown, because an exception that is only constructed has no stack trace to
            // log.
            throw new InvalidOperationException("deep failure");
        }
        catch (InvalidOperationException failure)
        {
            Log.Exception(failure);
        }

        var (text, stackTrace, kind) = Assert.Single(Logged);
        Assert.Equal(LogKind.Exception, kind);
        Assert.Equal("InvalidOperationException: deep failure", text);
        Assert.Contains(nameof(An_exception_logs_its_message_and_stack_trace), stackTrace);
        Assert.Contains(nameof(An_exception_logs_its_message_and_stack_trace), Output.ToString());
    }

    [Fact]
    public void A_subscriber_that_logs_does_not_raise_the_log_again()
    {
        int calls = 0;
        void Echo(string text, string stackTrace, LogKind kind)
        {
            calls++;
            // Logs from inside the callback: the echo reaches standard output but raises no
            // callback, so calls stays at 1 instead of recursing.
            Log.Write("echo of " + text);
        }
        Log.Logged += Echo;
        try
        {
            Log.Write("first");
        }
        finally
        {
            Log.Logged -= Echo;
        }

        Assert.Equal(1, calls);
        Assert.Equal(["first"], Logged.ConvertAll(l => l.Text));
        Assert.Contains("echo of first", Output.ToString());
    }

    [Fact]
    public void A_line_from_another_thread_is_raised_there_at_once_and_on_the_main_thread_at_the_next_frame()
    {
        int main = Environment.CurrentManagedThreadId;
        int workerId = 0;
        // Managed thread ids are positive, so -1 means the callback has not seen the line yet.
        int mainSawIt = -1;
        void Watch(string text, string stackTrace, LogKind kind)
        {
            if (text == "from worker")
                mainSawIt = Environment.CurrentManagedThreadId;
        }
        Log.Logged += Watch;

        var worker = new Thread(() =>
        {
            workerId = Environment.CurrentManagedThreadId;
            Log.Write("from worker");
        });
        worker.Start();
        // Joining ends the worker before the list and workerId are read, so they need no lock.
        worker.Join();

        var (_, _, thread) = Assert.Single(threaded, l => l.Text == "from worker");
        Assert.Equal(workerId, thread);
        Assert.Equal(-1, mainSawIt);
        Assert.DoesNotContain(Logged, l => l.Text == "from worker");

        // Run on the main thread, this delivers the waiting line to Logged.
        Frame();

        Log.Logged -= Watch;
        Assert.Equal(main, mainSawIt);
        Assert.Contains(Logged, l => l.Text == "from worker");
    }
}
