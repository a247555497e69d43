namespace KilnEngine;

/// <summary>
/// The device's location service. A desktop has none: the user has not enabled it, starting it fails
/// (status <see cref="LocationServiceStatus.Failed"/>) and there is never a fix. Every object reaches the one service.
/// </summary>
public sealed class LocationService
{
    static LocationServiceStatus status;

    public bool IsEnabledByUser => false;

    public LocationServiceStatus Status => status;

    public LocationInfo LastData => default;

    public float DesiredAccuracyInMeters { get; private set; } = 10f;
    public float UpdateDistanceInMeters { get; private set; } = 10f;

    public void Start(float desiredAccuracyInMeters = 10f, float updateDistanceInMeters = 10f)
    {
        DesiredAccuracyInMeters = desiredAccuracyInMeters;
        UpdateDistanceInMeters = updateDistanceInMeters;
        status = LocationServiceStatus.Failed;
    }

    public void Stop() => status = LocationServiceStatus.Stopped;

    internal static void Reset() => status = LocationServiceStatus.Stopped;
}
