namespace KilnEngine;

/// <summary>The body stage that follows a target at a fixed offset.</summary>
public class CameraRigTransposer : CameraRigPipelineComponent
{
}
