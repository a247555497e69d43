namespace KilnEngine;

/// <summary>Keeps the target of a virtual camera in view by moving the camera in front of obstacles.</summary>
public class CameraRigColliderExtension : CameraRigExtension
{
}
