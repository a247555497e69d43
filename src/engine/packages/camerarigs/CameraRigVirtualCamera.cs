namespace KilnEngine;

/// <summary>A virtual camera whose pipeline places and aims the real camera while it is live.</summary>
public class CameraRigVirtualCamera : CameraRigVirtualCameraBase
{
}
