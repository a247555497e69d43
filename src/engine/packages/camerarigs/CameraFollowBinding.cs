namespace KilnEngine;

/// <summary>The frame in which a follow stage keeps its offset.</summary>
public enum CameraFollowBinding
{
}
