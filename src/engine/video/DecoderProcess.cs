using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Threading;
using FFMpegCore;

namespace KilnEngine;

/// <summary>
/// One run of the decoder program, writing raw samples or pixels to its standard output, which a thread of
/// ours reads. Every run is killed when its owner lets go of it, and at the latest when the process exits:
/// no decoder outlives its player.
/// </summary>
abstract class DecoderProcess : IDisposable
{
    static readonly HashSet<DecoderProcess> running = [];
    static bool exitHooked;

    readonly Process process;
    readonly Thread reader;
    protected readonly CancellationTokenSource cancel = new();
    volatile string? error;
    string lastErrorLine = "";

    protected DecoderProcess(string name, IEnumerable<string> arguments)
    {
        string program;
        try
        {
            program = Video.Program("ffmpeg") ?? GlobalFFOptions.GetFFMpegBinaryPath();
        }
        catch (Exception failure) when (failure is not VideoException)
        {
            throw new VideoException("The video decoder cannot be found: " + failure.Message, failure);
        }
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        try
        {
            process = Process.Start(start) ?? throw new VideoException("The video decoder did not start.");
        }
        catch (Exception failure) when (failure is not VideoException)
        {
            throw new VideoException("The video decoder cannot be run: " + failure.Message, failure);
        }
        process.ErrorDataReceived += (_, line) =>
        {
            if (!string.IsNullOrWhiteSpace(line.Data))
                lastErrorLine = line.Data;
        };
        process.BeginErrorReadLine();
        lock (running)
        {
            running.Add(this);
            if (!exitHooked)
            {
                exitHooked = true;
                AppDomain.CurrentDomain.ProcessExit += static (_, _) => KillAll();
            }
        }
        reader = new Thread(Run) { IsBackground = true, Name = name };
    }

    /// <summary>Starts reading the output; the last step of a derived constructor, once its own fields are ready.</summary>
    protected void Begin() => reader.Start();

    /// <summary>Why the run failed; null while it runs or after a clean end.</summary>
    public string? Error => error;

    /// <summary>The decoder's process id, for checks that it is gone.</summary>
    public int ProcessId => process.Id;

    /// <summary>Set once the output has ended, cleanly or not.</summary>
    public bool Ended { get; private set; }

    /// <summary>Reads the whole output; returns at its end or when cancelled.</summary>
    protected abstract void Read(Stream output, CancellationToken token);

    void Run()
    {
        try
        {
            Read(process.StandardOutput.BaseStream, cancel.Token);
            if (!cancel.IsCancellationRequested)
            {
                // A reader that stopped early leaves the decoder blocked on its output: it does not wait for ever.
                if (!process.WaitForExit(5000))
                    Kill();
                else if (process.ExitCode != 0)
                    error = "The video decoder failed: " + lastErrorLine;
            }
        }
        catch (Exception failure) when (cancel.IsCancellationRequested || failure is IOException or ObjectDisposedException or InvalidOperationException)
        {
            if (!cancel.IsCancellationRequested)
                error = "The video decoder stopped: " + failure.Message;
        }
        finally
        {
            Ended = true;
        }
    }

    /// <summary>Reads exactly <paramref name="buffer"/>'s length; false at the end of the output.</summary>
    protected static bool ReadFully(Stream output, Span<byte> buffer)
    {
        int done = 0;
        while (done < buffer.Length)
        {
            int got = output.Read(buffer[done..]);
            if (got == 0)
                return false;
            done += got;
        }
        return true;
    }

    public virtual void Dispose()
    {
        if (cancel.IsCancellationRequested)
            return;
        cancel.Cancel();
        Kill();
        lock (running)
            running.Remove(this);
        if (reader.IsAlive)
            reader.Join(2000);
        process.Dispose();
        cancel.Dispose();
    }

    void Kill()
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit(2000);
            }
        }
        catch (InvalidOperationException)
        {
            // It ended by itself in the meantime.
        }
    }

    /// <summary>The process ids of the runs not yet let go of.</summary>
    internal static int[] RunningIds()
    {
        lock (running)
        {
            var ids = new int[running.Count];
            int i = 0;
            foreach (DecoderProcess run in running)
                ids[i++] = run.ProcessId;
            return ids;
        }
    }

    /// <summary>Kills every run still going; the process is about to exit.</summary>
    internal static void KillAll()
    {
        DecoderProcess[] all;
        lock (running)
            all = [.. running];
        foreach (DecoderProcess run in all)
            run.Dispose();
    }

    protected static string Seconds(double seconds) => seconds.ToString("0.######", System.Globalization.CultureInfo.InvariantCulture);
}
