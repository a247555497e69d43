namespace KilnEngine;

/// <summary>What starting a pass of the frame plan binds.</summary>
public enum PassBinding
{
    /// <summary>Nothing: the pass draws into what the work running it has bound.</summary>
    None,
    /// <summary>A render texture, several together, or the camera target.</summary>
    Target,
    /// <summary>The window itself.</summary>
    Window,
}
