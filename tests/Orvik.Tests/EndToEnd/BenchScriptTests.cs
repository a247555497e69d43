using System;
using System.IO;
using Xunit;

namespace Orvik.Tests.EndToEnd;

/// <summary>./bench.sh as a user meets it: asked for help, or given a name that is no benchmark.</summary>
public sealed class BenchScriptTests
{
    [Fact]
    public void Help_names_the_benchmarks_and_a_name_that_is_none_is_refused_with_the_list()
    {
        string script = Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(ProgramRun.Program()))!, "bench.sh");

        var help = ProgramRun.Start("bash", TimeSpan.FromMinutes(5), script, "--help");
        var wrong = ProgramRun.Start("bash", TimeSpan.FromMinutes(5), script, "SceneFigures", "Physics2DStepp");

        Assert.True(help.Code == 0, help.Stderr);
        Assert.StartsWith("Usage: ./bench.sh [BENCHMARK...]", help.Stdout);
        foreach (string name in new[] { "SceneFigures", "Physics2DStep", "UdpRate" })
            Assert.Contains($"\n  {name}\n", help.Stdout);
        // Refused before anything is built or measured: no table, and the names to choose from.
        Assert.Equal(2, wrong.Code);
        Assert.Equal("", wrong.Stdout);
        Assert.StartsWith("bench: 'Physics2DStepp' is no benchmark.\n", wrong.Stderr);
        Assert.Contains("\n  Physics2DStep\n", wrong.Stderr);
    }
}
