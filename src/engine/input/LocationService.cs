namespace KilnEngine;

/// <summary>
/// The device's location service. A desktop has none: the user has not enabled it, starting it fails
/// (status <see cref="LocationServiceStatus.Failed"/>) and there is never a fix. Every object reaches the one service.
/// </summary>
public sealed class LocationService
{
    internal static Kept State => AreaState<InputState>.Current.LocationService;

    /// <summary>What LocationService keeps in one engine run, part of <see cref="InputState"/>.</summary>
    internal sealed class Kept
    {
        public LocationServiceStatus status;
    }

    public bool IsEnabledByUser => false;

    public LocationServiceStatus Status => State.status;

    public LocationInfo LastData => default;

    public float DesiredAccuracyInMeters { get; private set; } = 10f;
    public float UpdateDistanceInMeters { get; private set; } = 10f;

    public void Start(float desiredAccuracyInMeters = 10f, float updateDistanceInMeters = 10f)
    {
        DesiredAccuracyInMeters = desiredAccuracyInMeters;
        UpdateDistanceInMeters = updateDistanceInMeters;
        State.status = LocationServiceStatus.Failed;
    }

    public void Stop() => State.status = LocationServiceStatus.Stopped;
}
