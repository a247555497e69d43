using System;

namespace Orvik.Bench;

/// <summary>One figure: a measurement against a baseline of the same run, and the largest ratio allowed.</summary>
sealed class Figure(string name, string unit, double maximumRatio, Func<FigureResult> measure)
{
    public string Name { get; } = name;
    public string Unit { get; } = unit;
    public double MaximumRatio { get; } = maximumRatio;
    public FigureResult Measure() => measure();
}

readonly record struct FigureResult(double Measured, double Baseline, string? Note = null)
{
    public double Ratio => Measured / Baseline;
}
