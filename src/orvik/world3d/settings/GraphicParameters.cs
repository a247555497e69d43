/// <summary>The fade of a house that stands between the camera and the player.</summary>
public static class GraphicParameters
{
    /// <summary>Seconds of a full fade.</summary>
    public static readonly float transparencyWhenInFrontOfCameraFadeDuration = 0.2f;
    public static readonly float transparencyWhenInFrontOfCameraFadeFinalAlpha = 0.5f;
}
