/*
 * Builds a level from two files of the native store and makes it the current one, or undoes the
 * attempt and returns false. LoadLevel instantiates the map-loader template, hands it the bytes
 * and runs its Load; success puts the loader into the level cache and currentLevel. SetActiveScene
 * calls it for levels that are not cached, and does the entering and the notices itself after a
 * true result.
 */
using System;
using System.IO;
using KilnEngine;
using Orvik;
using Zell3D.Client;
using static Orvik3D.BrevelPackageNamer;

namespace Orvik3D;

public partial class MapLoadingManager
{
    /// <summary>
    /// Fetches a level's bundle and asset archive from the native file store and builds it. A missing file, a
    /// damaged bundle or map file fails the load: it is logged, the level object goes, and the archive that
    /// was current stays current, so the level shown before keeps running.
    /// </summary>
    public bool LoadLevel(string level, string? path)
    {
        if (State.DEBUGLEVELLOAD)
            Log.Write("MapLoadingManager.LoadLevel=" + level + " path=" + path);
        // Both file names are derived from the level name; path only appears in the log lines.
        var bundleName = GetFileNameForDownload(level, BrevelResourceType.LevelBundle, null);
        var archiveName = GetFileNameForDownload(level, BrevelResourceType.AssetArchive, null);
        if (State.DEBUGLEVELLOAD)
            Log.Write("MapLoadingManager.LoadLevel=" + level + " path=" + path + " mapFullName=" + bundleName + " levelBundleName=" + archiveName);
        // A missing template or loader component throws out of the method, unlike a missing file,
        // which ends in false.
        var template = TemplateManager.Instance?.MapLoader ?? throw new InvalidOperationException("the 3D world has no map-loader template");
        var made = EngineObject.Instantiate(template);
        made.SetActive(true);
        var loader = made.GetComponent<SimpleLoadMap>() ?? throw new InvalidOperationException("the map-loader template carries no level loader");
        // Remembered before Load runs, so that the failure branch can put it back.
        var archiveBefore = ResourcesSystem.levelAssetArchive;
        var bundle = UOrvikKilnBridge.getFileAsTStream(bundleName)?._data;
        var archive = UOrvikKilnBridge.getFileAsTStream(archiveName)?._data;
        if (State.DEBUGLEVELLOAD)
        {
            Log.Write("MapLoadingManager.LoadLevel=" + level + " bytes size=" + (bundle?.Length ?? 0) + " bytes2.size=" + (archive?.Length ?? 0));
            Log.Write("MapLoadingManager.LoadLevel mapFullName=" + bundleName + " bytes.length=" + (bundle?.Length ?? 0));
        }
        ResourcesSystem.USELEVELCONTENT = false;
        loader.mapName = level;
        loader.bytes = bundle;
        loader.bytes2 = archive;
        loader.loadFromBytes = true;
        bool loaded;
        try
        {
            // Checked inside the try so that a missing file takes the same cleanup route as a
            // failed load. When both are missing, the message names the bundle.
            if (bundle is null || archive is null)
                throw new FileNotFoundException("the file store has no " + (bundle is null ? bundleName : archiveName));
            if (State.DEBUGLEVELLOAD)
                Log.Write("MapLoadingManager.LoadLevel before loader.Load()=" + level + " path=" + path);
            loaded = loader.Load();
            if (State.DEBUGLEVELLOAD)
                Log.Write("MapLoadingManager.LoadLevel after loader.Load()=" + level + " path=" + path);
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // Running out of memory is not caught here and passes on to the caller.
            Log.Error("the 3D level " + level + " cannot be loaded: " + failure.Message);
            loaded = false;
        }
        // A false result from Load and a caught exception both end here.
        if (!loaded)
        {
            loader.Dispose();
            EngineObject.DestroyNow(made);
            ResourcesSystem.levelAssetArchive = archiveBefore;
            return false;
        }
        // currentLevel is still the previous level at this point, so this feeds only if that one
        // is alive; Enter feeds again once the new one is set.
        FeedSimpleLoadMap();
        // Stored under the lower-cased name, the key SetActiveScene looks up; a dead loader left
        // under that key is replaced.
        State.levelBridge[Key(level)] = loader;
        currentLevel = loader;
        if (State.DEBUGLEVELLOAD)
        {
            Log.Write("MapLoadingManager.LoadLevel=" + level + " path=" + path + " -2");
            Log.Write("MapLoadingManager.LoadLevel=" + level + " path=" + path + " END");
        }
        return true;
    }
}
