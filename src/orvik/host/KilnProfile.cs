using System.Collections.Generic;
using KilnEngine;

namespace Orvik;

/// <summary>Named stopwatches around parts of the frame, logged when a part stops; off unless <see cref="profile"/> is on.</summary>
static class KilnProfile
{
    public static bool profile;

    /// <summary>The running profile of each part; a stopped part keeps its key with no profile.</summary>
    public static readonly Dictionary<string, SimpleProfile?> dic = new();

    public static void StartPart(string name)
    {
        if (profile)
            dic[name] = new SimpleProfile();
    }

    /// <summary>Logs the part's duration in whole milliseconds. A part stopped already, or never started, logs nothing.</summary>
    public static void StopPart(string name)
    {
        if (!profile || !dic.TryGetValue(name, out var part) || part is null)
            return;
        Log.Write("PROFILE part=" + name + " duration=" + part.Stop() + " ms");
        dic[name] = null;
    }
}
