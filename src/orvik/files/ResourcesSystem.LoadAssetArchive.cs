using System;
using System.Collections;
using KilnEngine;
using static Orvik3D.BrevelPackageNamer;

namespace Zell3D.Client;

public static partial class ResourcesSystem
{
    /// <summary>One load of archive bytes: decrypted by kind, loaded from memory and registered under its name.</summary>
    public sealed class LoadAssetArchive : IDisposable
    {
        public string bundlename;
        public string bundleFileName = "";
        public bool fileFoundAndDecrypted;
        public AssetArchive? assetArchive;
        public bool sync;
        public bool loaded;
        public byte[]? bundleBytes;
        public BrevelResourceType brevelResourceType;
        public bool withPath;
        public Action<string, AssetArchive>? onLoaded;

        public LoadAssetArchive(string bundlename, byte[] bundleBytes, BrevelResourceType type, bool sync, Action<string, AssetArchive>? onLoaded)
        {
            this.bundlename = bundlename;
            this.bundleBytes = bundleBytes;
            brevelResourceType = type;
            this.sync = sync;
            this.onLoaded = onLoaded;
            withPath = false;
        }

        /// <summary>
        /// Loads at once on this thread (the synchronous mode every caller uses); level bundles and static archives
        /// are decrypted first, and a decryption failure reaches the caller. The asynchronous mode runs the same
        /// steps on the task component, decryption included.
        /// </summary>
        public void Load()
        {
            if (!sync)
            {
                var runner = Orvik.ExecuteTasks.Instance ?? throw new InvalidOperationException("No task component runs: the archive cannot be loaded in the background.");
                runner.ExecuteTask(Steps());
                return;
            }
            var steps = Steps();
            while (steps.MoveNext())
            {
            }
        }

        IEnumerator Steps()
        {
            LoadAndDecrypt(null);
            if (bundleBytes is not null && brevelResourceType is BrevelResourceType.LevelBundle or BrevelResourceType.StaticBundle)
                bundleBytes = Cipher.Decrypt(bundleBytes, State.key, withPath ? bundleFileName : bundlename);
            return PreloadResourceSystemTask();
        }

        public void LoadAndDecrypt(object? threadContext)
        {
            if (withPath)
                bundleBytes = System.IO.File.ReadAllBytes(bundleFileName);
            fileFoundAndDecrypted = true;
        }

        public IEnumerator PreloadResourceSystemTask()
        {
            while (!fileFoundAndDecrypted)
                yield return null;
            string? problem = "no bytes";
            assetArchive = bundleBytes is null ? null : AssetArchive.LoadFromMemory(bundleBytes, bundlename, out problem);
            if (assetArchive is null)
            {
                // Bytes that decrypt but hold nothing readable are a log line, not a failure.
                Log.Error("LoadAssetArchive " + bundlename + " is no asset archive: " + problem);
                loaded = false;
                yield break;
            }
            BundleAssetDictionary.AddToAssetArchivesLoaded(bundlename, assetArchive, bundleBytes!.Length);
            Log.Write("LoadAssetArchive " + bundlename + " loaded");
            onLoaded?.Invoke(bundlename, assetArchive);
            loaded = true;
        }

        /// <summary>Drops the bytes at once and asks for a collection, without blocking the frame for it.</summary>
        public void Dispose()
        {
            bundleBytes = null;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
        }
    }
}
