namespace Orvik.Bench;

/// <summary>One measured figure beside its target. A ratio compares two things measured in the same run.</summary>
readonly record struct Figure(string Name, double Measured, double Target, string Unit, string Detail = "")
{
    /// <summary>Figures are upper bounds: met when the measurement is at most the target.</summary>
    public bool Met => Measured <= Target;

    /// <summary>
    /// An entry's loop against the empty call's, timed by turns (<see cref="Measure.ByTurns"/>), each loop making
    /// <paramref name="perRound"/> calls a round: the ratio, with both times a call beside it.
    /// </summary>
    public static Figure AgainstEmptyCall(string name, (double Run, double Baseline) times, int perRound, double target)
    {
        var entry = times.Run / perRound;
        var empty = times.Baseline / perRound;
        return new Figure(name, entry / empty, target, "x", $"{entry:F1} ns; empty call {empty:F1} ns");
    }
}
