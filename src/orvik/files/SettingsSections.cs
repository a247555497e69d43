using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using System.Threading;
using KilnEngine;

namespace Orvik;

/// <summary>
/// The host's objects of the settings file ("reportMail", "world3d", "samples"). A file that cannot be read, or is
/// not a JSON object, gives none of them: each reader keeps its defaults and the file is left as it is. One line
/// says so, once for the file, whichever reader came first; it is said again only after the file was read well.
/// </summary>
static class SettingsSections
{
    static readonly Lock gate = new();
    static readonly HashSet<string> told = new(StringComparer.Ordinal);

    /// <summary>A copy of the object named <paramref name="name"/> at the top of <paramref name="file"/>; null without one.</summary>
    public static JsonElement? Read(string? file, string name)
    {
        if (string.IsNullOrEmpty(file) || !File.Exists(file))
            return null;
        string? fault;
        try
        {
            // Read as text: bytes that are no UTF-8 become replacement characters, as they did in any reader before.
            using var json = JsonDocument.Parse(File.ReadAllText(file));
            if (json.RootElement.ValueKind == JsonValueKind.Object)
            {
                lock (gate)
                    told.Remove(file);
                return json.RootElement.TryGetProperty(name, out JsonElement section) && section.ValueKind == JsonValueKind.Object ? section.Clone() : null;
            }
            fault = "it holds no JSON object";
        }
        catch (JsonException e)
        {
            fault = $"it is not JSON: line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault = e.Message;
        }
        lock (gate)
        {
            if (told.Add(file))
                Log.Warning($"The settings file {file} could not be read ({fault}): the host goes on with its default settings and leaves the file as it is.");
        }
        return null;
    }
}
