using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using KilnEngine;

namespace Orvik;

/// <summary>
/// The analytics service of a desktop: events are JSON lines in "analytics/events.jsonl" of the data folder,
/// nothing is uploaded. The file is bounded: past <see cref="MaxBytes"/> it becomes "events.1.jsonl" (the one
/// before that is dropped). An event switched off is not taken, nor one that cannot be written.
/// </summary>
sealed class AnalyticsFile(string folder) : IAnalyticsService
{
    public const long MaxBytes = 1 << 20;

    readonly object gate = new();
    readonly HashSet<string> disabled = new(StringComparer.Ordinal);

    public string Folder { get; } = folder;
    public string Current => Path.Combine(Folder, "events.jsonl");

    public bool Send(string eventName, IReadOnlyDictionary<string, string>? data)
    {
        lock (gate)
        {
            if (disabled.Contains(eventName))
                return false;
            var line = JsonSerializer.Serialize(new Dictionary<string, object?>
            {
                ["time"] = DateTime.UtcNow.ToString("O"),
                ["event"] = eventName,
                ["data"] = data,
            });
            try
            {
                Directory.CreateDirectory(Folder);
                // Each name is followed to the file it names: a link stays a link, and its file turns over.
                string current = WholeFile.Target(Current);
                var file = new FileInfo(current);
                if (file.Exists && file.Length + line.Length + 1 > MaxBytes)
                    File.Move(current, WholeFile.Target(Path.Combine(Folder, "events.1.jsonl")), overwrite: true);
                File.AppendAllText(current, line + "\n");
                told = false;
                return true;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // A full disk or a folder that cannot be written costs the event, said once until a write goes well again.
                if (!told)
                    Log.Error($"Analytics events cannot be written to {Current}: {failure.Message.TrimEnd('.')}; they are not kept.");
                told = true;
                return false;
            }
        }
    }

    bool told;

    public void EnableCustomEvent(string eventName, bool enabled)
    {
        lock (gate)
        {
            if (enabled)
                disabled.Remove(eventName);
            else
                disabled.Add(eventName);
        }
    }

    /// <summary>Lines are written as they come: nothing waits.</summary>
    public void Flush()
    {
    }
}
