namespace KilnEngine;

/// <summary>Which parts of a particle curve value are used.</summary>
public enum ParticleCurveMode
{
    Constant = 0,
    Curve = 1,
    TwoCurves = 2,
    TwoConstants = 3,
}
