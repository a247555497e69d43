using System;
using System.Linq;

namespace Orvik.Bench;

static class Program
{
    /// <summary>Runs every benchmark, or those whose names contain one of the arguments.</summary>
    static int Main(string[] args)
    {
        var benchmarks = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsClass: true, IsAbstract: false })
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .Where(b => args.Length == 0 || args.Any(a => b.Name.Contains(a, StringComparison.OrdinalIgnoreCase)))
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();
        var report = new Report();
        foreach (var benchmark in benchmarks)
        {
            Console.WriteLine(benchmark.Name);
            benchmark.Run(report);
        }
        return benchmarks.Count > 0 ? 0 : 1;
    }
}
