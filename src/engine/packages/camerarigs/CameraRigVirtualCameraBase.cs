namespace KilnEngine;

/// <summary>The common base of the virtual cameras: a camera that the camera rigs can make live.</summary>
public class CameraRigVirtualCameraBase : ScriptComponent
{
}
