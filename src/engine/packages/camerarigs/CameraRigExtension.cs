namespace KilnEngine;

/// <summary>The common base of the extensions that post-process a virtual camera's state.</summary>
public class CameraRigExtension : ScriptComponent
{
}
