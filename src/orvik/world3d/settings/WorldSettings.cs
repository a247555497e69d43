using System;
using System.IO;
using System.Text.Json;
using KilnEngine;

namespace Zell3D.Build;

/// <summary>
/// The 3D world's switches from the "world3d" object of the settings file: "graphicBatch" and "physicBatch"
/// (booleans) turn the streaming loop's batching on. A missing file, object or value leaves a switch off.
/// </summary>
static class WorldSettings
{
    public static bool Read(string name)
    {
        var file = ApplicationPaths.SettingsFile;
        if (string.IsNullOrEmpty(file) || !File.Exists(file))
            return false;
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(file));
            return json.RootElement.ValueKind == JsonValueKind.Object && json.RootElement.TryGetProperty("world3d", out var world)
                && world.ValueKind == JsonValueKind.Object && world.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.True;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Warning("The 3D world settings could not be read from the settings file: " + e.GetType().Name);
            return false;
        }
    }
}
