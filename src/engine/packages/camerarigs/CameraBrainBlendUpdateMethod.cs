namespace KilnEngine;

/// <summary>When the camera-rig brain advances its blends.</summary>
public enum CameraBrainBlendUpdateMethod
{
    PhysicsStep = 0,
    LateFrame = 1,
}
