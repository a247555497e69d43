using System;
using Orvik;
using Orvik.Android;
using Orvik.WEBGL;
using Scripting.File;

namespace Zell3D.Client;

/// <summary>
/// All that the file store keeps from one frame to the next, by the type that keeps it. The file store's area makes
/// it fresh with every start and shutdown of the engine.
/// </summary>
sealed class HostFilesState : IDisposable
{
    public readonly BundleAssetDictionary.Kept BundleAssetDictionary = new();
    public readonly Cipher.Kept Cipher = new();
    public readonly ExecuteTasks.Kept ExecuteTasks = new();
    public readonly HttpTransfer.Kept HttpTransfer = new();
    public readonly OrvikDownloadFileHttp.Kept OrvikDownloadFileHttp = new();
    public readonly ResourcesSystem.Kept ResourcesSystem = new();
    public readonly SettingsSections.Kept SettingsSections = new();
    public readonly StreamingAssetsToOrvik.Kept StreamingAssetsToOrvik = new();
    public readonly WEBGLDownloadBaseAssets.Kept WEBGLDownloadBaseAssets = new();
    public readonly WEBGLParamsFromOutside.Kept WEBGLParamsFromOutside = new();

    public void Dispose()
    {
        OrvikDownloadFileHttp.Dispose();
        BundleAssetDictionary.Dispose();
    }
}
