namespace KilnEngine;

/// <summary>What starting a pass of the frame plan binds.</summary>
public enum PassBinding
{
    /// <summary>Nothing: the pass draws into what the work running it has bound.</summary>
    None,
    /// <summary>The pass's render texture (several together, for a camera given buffers).</summary>
    Target,
    /// <summary>The camera target: the off-screen target cameras draw into when one is set, else the window.</summary>
    CameraTarget,
    /// <summary>The window itself.</summary>
    Window,
}
