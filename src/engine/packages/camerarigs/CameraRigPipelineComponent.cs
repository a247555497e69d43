namespace KilnEngine;

/// <summary>A stage of a virtual camera's pipeline: the common base of body, aim and noise stages.</summary>
public class CameraRigPipelineComponent : ScriptComponent
{
}
