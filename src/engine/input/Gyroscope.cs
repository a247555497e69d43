namespace KilnEngine;

/// <summary>The device's gyroscope: a desktop has none, so its readings are zero (attitude: no turn) and it stays off.</summary>
public sealed class Gyroscope
{
    float updateInterval = 1f / 60f;

    public Vector3 RotationRate => default;
    public Vector3 RotationRateUnbiased => default;
    public Vector3 Gravity => default;
    public Vector3 UserAcceleration => default;
    public Quaternion Attitude => Quaternion.Identity;

    public bool Enabled
    {
        get => false;
        set { }
    }

    /// <summary>Seconds between readings; kept, with nothing to read.</summary>
    public float UpdateInterval
    {
        get => updateInterval;
        set => updateInterval = value;
    }
}
