using System.Collections.Generic;
using KilnEngine;

namespace Orvik;

/// <summary>Named stopwatches around parts of the frame, logged when a part stops; off unless <see cref="profile"/> is on.</summary>
static class KilnProfile
{
    /// <summary>What the stopwatches keep in one run of the engine.</summary>
    internal sealed class Kept
    {
        public bool profile;

        /// <summary>The running profile of each part; a stopped part keeps its key with no profile.</summary>
        public readonly Dictionary<string, SimpleProfile?> dic = new();
    }

    static Kept State => AreaState<HostShellState>.Current.KilnProfile;

    public static bool profile { get => State.profile; set => State.profile = value; }

    /// <summary>The running profile of each part; a stopped part keeps its key with no profile.</summary>
    public static Dictionary<string, SimpleProfile?> dic => State.dic;

    public static void StartPart(string name)
    {
        var kept = State;
        if (kept.profile)
            kept.dic[name] = new SimpleProfile();
    }

    /// <summary>Logs the part's duration in whole milliseconds. A part stopped already, or never started, logs nothing.</summary>
    public static void StopPart(string name)
    {
        var kept = State;
        if (!kept.profile || !kept.dic.TryGetValue(name, out var part) || part is null)
            return;
        Log.Write("PROFILE part=" + name + " duration=" + part.Stop() + " ms");
        kept.dic[name] = null;
    }
}
