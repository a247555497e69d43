using Zell3D.Client;
using System;
using System.Collections;
using System.IO;
using KilnEngine;
using KilnEngine.Orvik;
using NativeScript;
using Orvik.Android;

namespace Orvik.WEBGL;

/// <summary>
/// The browser build's downloads: the game archive from <see cref="baseURL"/>, kept as the local "Assets.zip" with
/// its sounds extracted and then announced, and the base 3D archive beside it.
/// </summary>
public sealed class WEBGLDownloadBaseAssets : ScriptComponent
{
    public const string Base3DAssetsFile = "base3dassets-webgl-.staticbundle";

    /// <summary>What WEBGLDownloadBaseAssets keeps in one engine run, part of <see cref="HostFilesState"/>.</summary>
    internal sealed partial class Kept
    {
        public WEBGLDownloadBaseAssets? Instance;
        public FileToOrvik? base3dassetsFileToOrvik;
        public int numberOf3DAssetDownloaded;
        public bool all3DAssetDownloaded;
    }

    static Kept State => AreaState<HostFilesState>.Current.WEBGLDownloadBaseAssets;
    public static FileToOrvik? base3dassetsFileToOrvik { get => State.base3dassetsFileToOrvik; set => State.base3dassetsFileToOrvik = value; }
    public static int numberOf3DAssetDownloaded { get => State.numberOf3DAssetDownloaded; set => State.numberOf3DAssetDownloaded = value; }
    public static bool all3DAssetDownloaded { get => State.all3DAssetDownloaded; set => State.all3DAssetDownloaded = value; }


    public FileToOrvik? Assets;

    /// <summary>The game archive's URL, set with the scene; it names the file "Assets.zip".</summary>
    public string baseURL = "";

    protected override void OnCreate() => State.Instance = this;

    protected override void OnDestroy()
    {
        if (State.Instance == this)
            State.Instance = null;
    }

    public void DoDownloadStreamingAssets() => StartTask(DownloadStreamingAssets());

    IEnumerator DownloadStreamingAssets()
    {
        InternalExtensions.ShowLoadingScreen(true);
        Assets = new FileToOrvik(StreamingAssetsToOrvik.LocalName, baseURL, GetWebGLDownloadBaseAssetsAutorizations(), OnStreamingAssetsDownloaded);
        StartTask(Assets.RetrieveFile("Assets"));
        while (Assets is { done: false, isDisposed: false })
            yield return null;
    }

    public void DoDownload3DAssets()
    {
        State.base3dassetsFileToOrvik = new FileToOrvik(Base3DAssetsFile, baseURL, GetWebGLDownloadBaseAssetsAutorizations(), On3DAssetsAssetsDownloaded);
        StartTask(State.base3dassetsFileToOrvik.RetrieveFile("base3dassets"));
    }

    /// <summary>Keeps a received archive as the local copy and extracts its sounds; an extraction error stops before the announcement.</summary>
    public void OnStreamingAssetsDownloaded(string filename, byte[] filebytes)
    {
        Log.Write("OnStreamingAssetsDownloaded filename=" + filename + " bytes.length=" + filebytes.Length);
        if (filebytes.Length != 0)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(StreamingAssetsToOrvik.LocalCopyPath)!);
            WholeFile.Write(StreamingAssetsToOrvik.LocalCopyPath, filebytes);
            StreamingAssetsToOrvik.ExtractAllMp3AndWavFromStreamingAssets(filebytes);
        }
        OnStreamingAssetsDownloadedFinalize();
    }

    /// <summary>Announces "Assets.zip" (also after a failed download), hides the loading screen and releases the retrieval.</summary>
    public void OnStreamingAssetsDownloadedFinalize()
    {
        NativeTypedDelegates.SendFileToNative(StreamingAssetsToOrvik.LocalName);
        InternalExtensions.ShowLoadingScreen(false);
        Assets?.Dispose();
    }

    public void On3DAssetsAssetsDownloaded(string filename, byte[] bytes)
    {
        State.numberOf3DAssetDownloaded++;
        Log.Write("On3DAssetsAssetsDownloaded filename=" + filename + " bytes.length=" + bytes.Length);
        if (State.numberOf3DAssetDownloaded != 1)
            return;
        Log.Write("On3DAssetsAssetsDownloaded all downloaded !!");
        State.all3DAssetDownloaded = true;
        // The bytes stay in the retrieval; the 3D world sets up its base scene and switches the view to it.
        Orvik3D.UOrvik3DBridge.Load3DAssets();
    }

    public static string GetWebGLDownloadBaseAssetsAutorizations() => SecureIds.GetWebGLDownloadBaseAssetsAutorizations();

    /// <summary>Announces a file name; the bytes stay here.</summary>
    public static void SendToNative(string filename, byte[] bytes) => NativeTypedDelegates.SendFileToNative(filename);

    public static void SendToNativeNoCopy(string filename, byte[] bytes) => NativeTypedDelegates.SendFileToNative(filename);
}
