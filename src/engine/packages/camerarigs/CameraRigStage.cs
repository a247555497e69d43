namespace KilnEngine;

/// <summary>A stage of a virtual camera's pipeline.</summary>
public enum CameraRigStage
{
    Body = 0,
    Aim = 1,
    Noise = 2,
    Finalize = 3,
}
