namespace Orvik.Bench;

/// <summary>One measured figure beside its target. A ratio compares two things measured in the same run.</summary>
readonly record struct Figure(string Name, double Measured, double Target, string Unit, string Detail = "")
{
    /// <summary>Figures are upper bounds: met when the measurement is at most the target.</summary>
    public bool Met => Measured <= Target;
}
