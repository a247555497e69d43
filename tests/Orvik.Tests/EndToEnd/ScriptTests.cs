/*
 * Checks the exit codes and output of the two shell scripts by running them under bash. Each test
 * first has Copy put the script into the instance's scratch folder, then starts it through Bash
 * and compares the result; Dispose removes the folder afterwards.
 */
using System;
using System.IO;
using Xunit;

namespace Orvik.Tests.EndToEnd;

/// <summary>
/// ./run.sh and ./test.sh asked for help or given what they do not take. Each runs as a copy in a folder of its own,
/// with no scripts/setup.sh beside it: a script that went on to install or build would fail there.
/// </summary>
public sealed class ScriptTests : IDisposable
{
    readonly string scratch = Path.Combine(Path.GetTempPath(), "orvik-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(scratch))
            Directory.Delete(scratch, recursive: true);
    }

    string Copy(string name)
    {
        Directory.CreateDirectory(scratch);
        // Going up twice strips the file name and then its folder, so a program at root/out/orvik
        // gives root.
        string root = Path.GetDirectoryName(Path.GetDirectoryName(ProgramRun.Program()))!;
        string copy = Path.Combine(scratch, name);
        File.Copy(Path.Combine(root, name), copy);
        return copy;
    }

    static ProgramRun.Result Bash(params string[] arguments) => ProgramRun.Start("bash", TimeSpan.FromSeconds(30), arguments);

    [Fact]
    public void Run_answers_help_from_the_built_program_or_in_its_own_line_without_building()
    {
        string script = Copy("run.sh");

        // This has to run before out/orvik is written below, since it covers the script's own
        // usage text.
        var unbuilt = Bash(script, "--help");
        Directory.CreateDirectory(Path.Combine(scratch, "out"));
        string program = Path.Combine(scratch, "out", "orvik");
        File.WriteAllText(program, "#!/bin/sh\necho \"the program's help for $*\"\n");
        Assert.Equal(0, ProgramRun.Start("chmod", TimeSpan.FromSeconds(10), "+x", program).Code);
        var built = Bash(script, "--size", "640x480", "-h");

        Assert.True(unbuilt.Code == 0, unbuilt.Stderr);
        Assert.StartsWith("Usage: ./run.sh [options of out/orvik]", unbuilt.Stdout);
        Assert.True(built.Code == 0, built.Stderr);
        // Given --size 640x480 -h, the script must pass on --help alone.
        Assert.Equal("the program's help for --help\n", built.Stdout);
    }

    [Fact]
    public void Test_answers_help_and_refuses_an_argument_before_anything_is_built()
    {
        string script = Copy("test.sh");

        var help = Bash(script, "--help");
        var wrong = Bash(script, "Physics3D");

        Assert.True(help.Code == 0, help.Stderr);
        Assert.StartsWith("Usage: ./test.sh", help.Stdout);
        // A refusal exits with 2 and writes only to stderr.
        Assert.Equal(2, wrong.Code);
        Assert.Equal("", wrong.Stdout);
        Assert.StartsWith("test: 'Physics3D' is not understood. Usage: ./test.sh", wrong.Stderr);
    }
}
