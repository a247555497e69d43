using KilnEngine;
using Zell3D.Client;

namespace Orvik3D;

/// <summary>Fetches named assets from the asset archives for the native side; the 3D world fills it.</summary>
sealed class AssetsTool : ScriptComponent
{
    /// <summary>What AssetsTool keeps in one engine run, part of <see cref="HostWorld3DState"/>.</summary>
    internal sealed partial class Kept
    {
        public AssetsTool? Instance;
    }

    static Kept State => AreaState<HostWorld3DState>.Current.AssetsTool;
    public static AssetsTool? Instance { get => State.Instance; internal set => State.Instance = value; }

    protected override void OnCreate() => State.Instance = this;

    protected override void OnDestroy()
    {
        if (State.Instance == this)
            State.Instance = null;
    }

    /// <summary>The named asset of a registered archive as a <typeparamref name="T"/>, given the asked name; nothing when missing.</summary>
    public static T? LoadTemplate<T>(string bundlename, string name) where T : EngineObject
    {
        var archive = BundleAssetDictionary.GetAssetArchive(bundlename);
        if (archive is null)
        {
            Log.Write("bundlename=" + bundlename + " doesnt exist");
            return null;
        }
        var found = archive.Contains(name) ? ArchiveAssets.Load<T>(archive, name.ToLowerInvariant()) : null;
        if (found is null)
        {
            Log.Write("LoadTemplate DOESNT EXISTS IN bundlename=" + bundlename + " name=" + name + " obj=" + "" + " finalName=" + name);
            return null;
        }
        found.Name = name;
        return found;
    }
}
