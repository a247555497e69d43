using System;
using System.Collections.Generic;
using System.Globalization;
using System.Reflection;

namespace Orvik.Bench;

/// <summary>Prints every benchmark figure beside its target.</summary>
static class Program
{
    static int Main(string[] args)
    {
        if (args is [BareWindow.Argument])
            return BareWindow.Run();
        if (args is [SpriteFrame.Argument])
            return SpriteFrame.RunYardstick();
        if (args is [SpriteFrame.SecondArgument])
            return SpriteBatchYardstick.RunYardstick();
        if (args is [PhaseFigures.Argument])
            return PhaseFigures.RunFloor();

        var sources = Sources();
        if (Array.Exists(args, argument => argument is "--help" or "-h"))
        {
            Console.WriteLine(Usage(sources));
            return 0;
        }
        bool checkOnly = args is [CheckArgument, ..];
        string[] names = checkOnly ? args[1..] : args;
        // A name that is no benchmark would run nothing and look like a run that went well.
        foreach (var name in names)
        {
            if (!sources.Exists(source => source.Name == name))
            {
                Console.Error.WriteLine($"bench: '{name}' is no benchmark.\n" + Usage(sources));
                return 2;
            }
        }
        // Only the names asked about: the build and the measuring are left to the script.
        if (checkOnly)
            return 0;

        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var figures = new List<Figure>();
        foreach (var source in sources)
        {
            // Names given on the command line choose the benchmarks to run.
            if (names.Length > 0 && Array.IndexOf(names, source.Name) < 0)
                continue;
            try
            {
                figures.AddRange((IEnumerable<Figure>)source.GetMethod("Figures")!.Invoke(null, null)!);
            }
            catch (TargetInvocationException failure)
            {
                // One benchmark that cannot run (no display, say) leaves the others their say.
                figures.Add(new Figure(source.Name, double.NaN, double.NaN, "", failure.InnerException?.Message ?? failure.Message));
            }
        }

        Console.WriteLine($"{"figure",-58} {"measured",10} {"target",8}  result");
        foreach (var figure in figures)
        {
            var verdict = double.IsNaN(figure.Measured) ? "not measured" : figure.Met ? "met" : "MISSED";
            Console.WriteLine($"{figure.Name,-58} {figure.Measured,9:0.##}{figure.Unit} {"<= " + figure.Target + figure.Unit,8}  {verdict}  {figure.Detail}");
        }
        return 0;
    }

    /// <summary>Checks the names that follow it and measures nothing.</summary>
    const string CheckArgument = "--check";

    static string Usage(List<Type> sources) =>
        "Usage: ./bench.sh [BENCHMARK...]\n"
        + "Measures the named benchmarks (all of them when none is named) and prints each figure beside its target.\n"
        + "Benchmarks:\n  " + string.Join("\n  ", sources.ConvertAll(source => source.Name));

    /// <summary>Every class that offers figures, in name order: each has a static <c>Figures()</c>.</summary>
    static List<Type> Sources()
    {
        var sources = new List<Type>();
        foreach (var type in typeof(Program).Assembly.GetTypes())
        {
            if (type.GetMethod("Figures", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes) is { } method && typeof(IEnumerable<Figure>).IsAssignableFrom(method.ReturnType))
                sources.Add(type);
        }
        sources.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        return sources;
    }
}
