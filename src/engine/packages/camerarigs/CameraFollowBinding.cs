namespace KilnEngine;

/// <summary>The frame in which a follow stage keeps its offset.</summary>
public enum CameraFollowBinding
{
    LockToTargetOnAssign = 0,
    LockToTargetWithWorldUp = 1,
    LockToTargetNoRoll = 2,
    LockToTarget = 3,
    WorldSpace = 4,
    SimpleFollowWithWorldUp = 5,
}
