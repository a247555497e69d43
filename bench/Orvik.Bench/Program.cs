using System;
using System.Linq;

namespace Orvik.Bench;

/// <summary>Prints each figure beside its baseline, measured in the same run, and its target ratio.</summary>
static class Program
{
    static int Main(string[] args)
    {
        if (args.Length == 1 && args[0] == BareWindow.Argument)
            return BareWindow.Run();

        Figure[] figures =
        [
            StartupFigure.Create(),
        ];

        Console.WriteLine($"{"figure",-48} {"measured",12} {"baseline",12} {"ratio",7} {"target",8}");
        var failed = 0;
        foreach (var figure in figures)
        {
            var result = figure.Measure();
            var ok = result.Ratio <= figure.MaximumRatio;
            if (!ok)
                failed++;
            Console.WriteLine($"{figure.Name,-48} {result.Measured,9:F1} {figure.Unit} {result.Baseline,9:F1} {figure.Unit} {result.Ratio,7:F2} {"<= " + figure.MaximumRatio,8} {(ok ? "ok" : "MISSED")}");
            if (result.Note is { Length: > 0 } note)
                Console.WriteLine("    " + note);
        }
        Console.WriteLine(failed == 0 ? "Every figure meets its target." : $"{failed} of {figures.Length} figures miss their target.");
        return figures.Length > 0 && failed == 0 ? 0 : 1;
    }
}
