namespace KilnEngine;

/// <summary>The body stage that follows a target from behind a shoulder.</summary>
public class CameraRigThirdPersonFollow : CameraRigPipelineComponent
{
}
