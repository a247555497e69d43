namespace KilnEngine;

/// <summary>When the camera-rig brain moves the camera.</summary>
public enum CameraBrainUpdateMethod
{
    PhysicsStep = 0,
    LateFrame = 1,
    Smart = 2,
    Manual = 3,
}
