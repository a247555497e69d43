using System;
using System.Collections.Generic;
using System.Globalization;

namespace Orvik.Bench;

/// <summary>Prints every benchmark figure beside its target.</summary>
static class Program
{
    static int Main(string[] args)
    {
        if (args is [BareWindow.Argument])
            return BareWindow.Run();

        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var figures = new List<Figure>();
        figures.AddRange(CallCost.Figures());
        figures.AddRange(StartupFigure.Figures());
        figures.AddRange(UdpRate.Figures());

        Console.WriteLine($"{"figure",-58} {"measured",10} {"target",8}  result");
        foreach (var figure in figures)
        {
            var verdict = double.IsNaN(figure.Measured) ? "not measured" : figure.Met ? "met" : "MISSED";
            Console.WriteLine($"{figure.Name,-58} {figure.Measured,9:0.##}{figure.Unit} {"<= " + figure.Target + figure.Unit,8}  {verdict}  {figure.Detail}");
        }
        return 0;
    }
}
