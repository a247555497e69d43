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
        return Orvik.SettingsSections.Read(ApplicationPaths.SettingsFile, "world3d") is { } world
            && world.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.True;
    }
}
