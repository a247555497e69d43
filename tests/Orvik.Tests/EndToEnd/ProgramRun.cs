using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Runtime.InteropServices;
using System.Threading;
using Xunit;

namespace Orvik.Tests.EndToEnd;

/// <summary>Runs a program to its end and gives back its exit code and what it wrote.</summary>
static partial class ProgramRun
{
    public readonly record struct Result(int Code, string Stdout, string Stderr);

    /// <summary>Runs the built program, out/orvik, on the dummy sound device.</summary>
    public static Result Start(TimeSpan limit, params string[] arguments) => Start(Program(), limit, arguments);

    public static Result Start(string program, TimeSpan limit, params string[] arguments) => Start(program, limit, new Dictionary<string, string>(), arguments);

    /// <summary>Runs a program with more variables in its environment; an empty value takes the variable out of it.</summary>
    public static Result Start(string program, TimeSpan limit, IReadOnlyDictionary<string, string> environment, params string[] arguments)
    {
        var start = StartInfo(program, arguments);
        Put(start, environment);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        return Finish(program, process, limit, () => stdout.Result, stderr);
    }

    static void Put(ProcessStartInfo start, IReadOnlyDictionary<string, string> environment)
    {
        foreach (var (name, value) in environment)
        {
            if (value.Length == 0)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
    }

    static ProcessStartInfo StartInfo(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        return start;
    }

    static Result Finish(string program, Process process, TimeSpan limit, Func<string> stdout, System.Threading.Tasks.Task<string> stderr)
    {
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} ran for more than {limit.TotalSeconds:0} seconds");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, stdout(), stderr.Result);
    }

    /// <summary>
    /// Runs out/orvik and, once a line of its output holds <paramref name="cue"/>, sends it each of
    /// <paramref name="signals"/> (signal numbers), then lets it run to its end.
    /// </summary>
    public static Result Signalled(TimeSpan limit, string cue, int[] signals, IReadOnlyDictionary<string, string> environment, params string[] arguments) =>
        Signalled(limit, cue, signals, () => { }, environment, arguments);

    /// <summary>As above, and does <paramref name="afterSignals"/> once they are sent, while the program runs on.</summary>
    public static Result Signalled(TimeSpan limit, string cue, int[] signals, Action afterSignals, IReadOnlyDictionary<string, string> environment, params string[] arguments) =>
        Cued(limit, cue, process =>
        {
            for (int i = 0; i < signals.Length; i++)
            {
                // Two of one signal sent at once may reach the program as one, as a user's two key presses do not.
                if (i > 0)
                    Thread.Sleep(300);
                Assert.Equal(0, Kill(process, signals[i]));
            }
            afterSignals();
        }, environment, arguments);

    /// <summary>
    /// Runs out/orvik and, once a line of its output holds <paramref name="cue"/> (at once for none), does
    /// <paramref name="atCue"/> with its process id, then lets it run to its end.
    /// </summary>
    public static Result Cued(TimeSpan limit, string? cue, Action<int> atCue, IReadOnlyDictionary<string, string> environment, params string[] arguments) =>
        Cued(limit, cue, atCue, environment, [], arguments);

    /// <summary>As above, with out/orvik started by the command <paramref name="runAs"/> (as another user: setpriv and its options).</summary>
    public static Result Cued(TimeSpan limit, string? cue, Action<int> atCue, IReadOnlyDictionary<string, string> environment, IReadOnlyList<string> runAs, string[] arguments)
    {
        // A signal that the test runner ignores (nohup ignores SIGHUP; a shell ignores SIGINT and SIGQUIT for what it
        // starts in the background) is ignored by the programs it starts too, and by out/orvik as by any program:
        // sent one, the program would run on. It is started with them as a terminal gives them.
        var start = StartInfo("env", ["--default-signal=HUP,INT,QUIT,TERM", .. runAs, Program(), .. arguments]);
        Put(start, environment);
        using var process = new Process { StartInfo = start };
        var lines = new List<string>();
        bool seen = false;
        // Set at the cue, or at the end of the output: a program that ends before its cue is not waited for.
        using var cued = new ManualResetEventSlim();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                cued.Set();
                return;
            }
            lock (lines)
            {
                lines.Add(e.Data);
                if (cue is not null && e.Data.Contains(cue, StringComparison.Ordinal))
                    seen = true;
            }
            if (seen)
                cued.Set();
        };
        process.Start();
        if (cue is null)
        {
            seen = true;
            cued.Set();
        }
        process.BeginOutputReadLine();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!cued.Wait(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"out/orvik wrote no line with '{cue}' in {limit.TotalSeconds:0} seconds");
        }
        if (!Volatile.Read(ref seen))
        {
            if (!process.WaitForExit(limit))
                process.Kill(entireProcessTree: true);
            process.WaitForExit();
            lock (lines)
                throw new Xunit.Sdk.XunitException($"out/orvik ended (exit code {process.ExitCode}) without a line with '{cue}': {stderr.Result}\n{string.Join('\n', lines)}");
        }
        try
        {
            atCue(process.Id);
        }
        catch
        {
            process.Kill(entireProcessTree: true);
            throw;
        }
        return Finish(Program(), process, limit, () =>
        {
            lock (lines)
                return string.Join('\n', lines);
        }, stderr);
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int process, int signal);

    /// <summary>
    /// The X windows of <paramref name="process"/>, once it has one, found by xdotool. Its search walks every window of
    /// the screen, and one of another program's that goes away meanwhile (the tests' runs open and close windows on the
    /// same screen) ends the walk with Xlib's BadWindow: the search is then made again.
    /// </summary>
    public static string[] WindowsOf(int process, IReadOnlyDictionary<string, string>? environment = null)
    {
        string pid = process.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (int attempt = 1; ; attempt++)
        {
            Result found;
            try
            {
                found = Start("xdotool", TimeSpan.FromSeconds(20), environment ?? new Dictionary<string, string>(), "search", "--sync", "--pid", pid);
            }
            catch (System.ComponentModel.Win32Exception)
            {
                throw new Xunit.Sdk.XunitException("xdotool is not installed: ./test.sh installs it with the other packages (scripts/setup.sh)");
            }
            if (found.Code != 0 && attempt < 10 && found.Stderr.Contains("BadWindow", StringComparison.Ordinal))
                continue;
            Assert.True(found.Code == 0, $"xdotool search failed ({found.Code}): {found.Stderr}");
            string[] windows = found.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.NotEmpty(windows);
            return windows;
        }
    }

    /// <summary>Builds a library from C source against out/include, in <paramref name="folder"/>; the library's path.</summary>
    public static string Compile(string folder, string name, string source)
    {
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, name + ".c");
        var library = Path.Combine(folder, "lib" + name + ".so");
        File.WriteAllText(file, source);
        var include = Path.Combine(Path.GetDirectoryName(Program())!, "include");
        // A hang guard only: on a loaded machine compiling the small library has taken over a minute.
        var (built, _, compiler) = Start("cc", TimeSpan.FromSeconds(240), "-std=c11", "-shared", "-fPIC", "-I", include, file, "-o", library);
        Assert.True(built == 0, compiler);
        return library;
    }

    public static string Program()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "orvik.sln")))
            {
                var program = Path.Combine(folder.FullName, "out", "orvik");
                return File.Exists(program) ? program : throw new FileNotFoundException("out/orvik is not built: ./test.sh builds it before the tests", program);
            }
        }
        throw new DirectoryNotFoundException("the repository holding orvik.sln was not found above the tests");
    }
}
