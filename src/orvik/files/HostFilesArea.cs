using KilnEngine;
using Orvik.WEBGL;

namespace Zell3D.Client;

/// <summary>The file store's part of the program: no download, loaded archive or looked-up resource survives an engine.</summary>
static class HostFilesArea
{
    internal static EngineArea Registration { get; } = new EngineArea("files")
        .Resets(static () =>
        {
            OrvikDownloadFileHttp.Reset();
            BundleAssetDictionary.UnloadAll();
            ResourcesSystem.Reset();
        });
}
