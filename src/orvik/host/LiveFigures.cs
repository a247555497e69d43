using System;
using System.Text;
using KilnEngine;
using NativeScript;

namespace Orvik;

/// <summary>
/// Every so many frames logs one line of what the process holds: handles in use in the object store and in the
/// record stores, the log lines kept for the native side, live GL objects of each kind, live materials, managed bytes after a full
/// collection and the resident set. A leak shows as a figure that climbs from one line to the next. The frame's plan
/// follows, one line a pass.
/// </summary>
sealed class LiveFigures(int everyFrames)
{
    public const string Prefix = "figures ";

    int frames;

    // Last in the frame, once the objects due to go have gone.
    public void Join(EngineLoop loop) => loop.Steps.Add(FrameStep.Destruction, "live figures", Take, int.MaxValue);

    void Take()
    {
        if (++frames % everyFrames == 0)
        {
            Log.Write(Line(frames));
            Log.Write(FramePlan.Describe());
        }
    }

    /// <summary>The figures after <paramref name="frame"/> frames, as name=value pairs.</summary>
    public static string Line(int frame)
    {
        // Twice, with the finalisers between: what a finaliser lets go of is only collected by the second pass.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        var line = new StringBuilder(Prefix)
            .Append("frame=").Append(frame)
            .Append(" handles=").Append(Bindings.ObjectStore.Count)
            .Append(" records=").Append(Bindings.LiveRecords)
            .Append(" loglines=").Append(KilnMain.savedLog.Count);
        foreach (var kind in Enum.GetValues<DeviceObjectKind>())
            line.Append(' ').Append(kind.ToString().ToLowerInvariant()).Append('=').Append(DeviceObjects.Live(kind));
        // Materials hold no GL object of their own: one kept for good each time it is made shows only here.
        line.Append(" materials=").Append(EngineObject.FindObjectsOfKind<Material>(FindInactiveOption.IncludeInactive).Count);
        return line.Append(" managed=").Append(managed).Append(" rss=").Append(Environment.WorkingSet).ToString();
    }
}
