namespace KilnEngine;

/// <summary>Drives the real camera from the live virtual camera and blends between them.</summary>
public class CameraRigBrain : ScriptComponent
{
}
