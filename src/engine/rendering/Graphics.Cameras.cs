using System.Collections.Generic;

namespace KilnEngine;

public static partial class Graphics
{
    /// <summary>The draws submitted this frame, which the cameras draw like renderers.</summary>
    internal static List<DrawRecord> SubmittedDraws => State.submitted;
}
