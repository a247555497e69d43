using System;
using System.IO;

namespace Orvik.Bench;

/// <summary>
/// The programs the bench starts: out/orvik, the start-up yardstick, and the bench itself for a yardstick in a process
/// of its own.
/// </summary>
static class BuiltPrograms
{
    /// <summary>The path of out/orvik, which ./bench.sh builds first.</summary>
    public static string Orvik() => Built("out/orvik");

    /// <summary>The small program that opens a window, shows one frame and quits, which ./bench.sh publishes.</summary>
    public static string StartupWindow() => Built("bench/out/startup-window/startup-window");

    /// <summary>Runs a program and writes its wall time, CPU time and peak memory into a file (bench/native/measured.c).</summary>
    public static string Measured => Path.Combine(AppContext.BaseDirectory, "measured");

    static string Built(string path)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "orvik.sln")))
            {
                var program = Path.Combine(folder.FullName, path);
                return File.Exists(program) ? program : throw new FileNotFoundException(path + " is not built: ./bench.sh builds it first", program);
            }
        }
        throw new DirectoryNotFoundException("the repository holding orvik.sln was not found above the bench");
    }

    /// <summary>The program that runs the bench.</summary>
    public static string Bench => Environment.ProcessPath!;

    /// <summary>The arguments that start the bench again on one yardstick: run by dotnet, the bench's assembly comes first.</summary>
    public static string[] BenchArguments(string argument) => Path.GetFileNameWithoutExtension(Bench) == "dotnet"
        ? [typeof(BuiltPrograms).Assembly.Location, argument]
        : [argument];
}
