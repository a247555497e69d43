using KilnEngine;

namespace Zell3D.Client;

/// <summary>
/// The file store's part of the program: no download, loaded archive or looked-up resource survives an engine,
/// and each start reads the archives' keys from its own assets folder.
/// </summary>
static class HostFilesArea
{
    internal static EngineArea Registration { get; } = new EngineArea("files")
        .Keeps<HostFilesState>()
        .Resets(ResourcesSystem.ReadKeys);
}
