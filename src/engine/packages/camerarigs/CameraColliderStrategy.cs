namespace KilnEngine;

/// <summary>How obstacles between camera and target are resolved.</summary>
public enum CameraColliderStrategy
{
    PullCameraForward = 0,
    PreserveCameraHeight = 1,
    PreserveCameraDistance = 2,
}
