using KilnEngine;

namespace Zell3D.Build;

/// <summary>
/// The 3D world's switches from the "world3d" object of the settings file: "graphicBatch" and "physicBatch"
/// (true or false) turn the streaming loop's batching on. A missing file, object or value leaves a switch off, and
/// so does a value of another kind, with a warning.
/// </summary>
static class WorldSettings
{
    public static bool Read(string name)
    {
        return Orvik.SettingsSections.Read(ApplicationPaths.SettingsFile, "world3d") is { } world && world.Switch(name);
    }
}
