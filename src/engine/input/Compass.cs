namespace KilnEngine;

/// <summary>The device's compass: a desktop has none, so it reads 0 and cannot be switched on.</summary>
public sealed class Compass
{
    public float MagneticHeading => 0f;
    public float TrueHeading => 0f;
    public float HeadingAccuracy => 0f;
    public Vector3 RawVector => default;
    public double Timestamp => 0d;

    /// <summary>Stays off: there is no sensor to switch on.</summary>
    public bool Enabled
    {
        get => false;
        set { }
    }
}
