using System.Globalization;
using System.IO;
using System.Threading;
using KilnEngine;
using KilnEngine.Orvik3D;
using NativeScript;
using Orvik;
using Zell3D.Client;
using static Orvik3D.BrevelPackageNamer;

namespace Orvik3D;

/// <summary>Places the fixed objects of the 3D world (its root, the local player, the player camera) from the template list.</summary>
sealed class LoadBase3DAssets : ScriptComponent
{
    /// <summary>What LoadBase3DAssets keeps in one engine run, part of <see cref="HostWorld3DState"/>.</summary>
    internal sealed partial class Kept
    {
        public LoadBase3DAssets? Instance;
    }

    static Kept State => AreaState<HostWorld3DState>.Current.LoadBase3DAssets;
    public static LoadBase3DAssets? Instance { get => State.Instance; internal set => State.Instance = value; }

    public bool preloadAtStart;
    public bool threeDAssetsLoaded;
    public bool loading;
    public ResourcesSystem.LoadAssetArchive? base3dassetsLoad;

    protected override void OnCreate() => State.Instance = this;

    protected override void OnStart()
    {
        if (preloadAtStart)
            LoadBase3DAssetsNow();
    }

    protected override void OnDestroy()
    {
        if (State.Instance == this)
            State.Instance = null;
    }

    /// <summary>Loads the base archive once from the packaged assets, then places the templates.</summary>
    public void LoadBase3DAssetsNow()
    {
        if (threeDAssetsLoaded || loading)
            return;
        loading = true;
        Thread.CurrentThread.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        var file = Path.Combine(ApplicationPaths.AssetsPath, GetFileNameForDownload(BundleAssetDictionary.base3dassetsstring, BrevelResourceType.StaticBundle, null));
        var bytes = File.ReadAllBytes(file);
        base3dassetsLoad = new ResourcesSystem.LoadAssetArchive(BundleAssetDictionary.base3dassetsstring, bytes, BrevelResourceType.StaticBundle, true, (_, archive) => OnBase3dAssetsAssetsLoaded(archive));
        base3dassetsLoad.Load();
        base3dassetsLoad.Dispose();
    }

    /// <summary>The 3D root, the player and the camera, announced to the native side; each call places another set.</summary>
    public void OnBase3dAssetsAssetsLoaded(AssetArchive? archive)
    {
        var templates = TemplateManager.Instance ?? throw new System.InvalidOperationException("the 3D world has no template list");
        var root = EngineObject.Instantiate(templates.Orvik3D ?? throw new System.InvalidOperationException("the 3D root template is missing"));
        root.SetActive(true);
        Templates3D.PlaceSky(root);
        var bridge = Orvik3DBridge.Instance ?? throw new System.InvalidOperationException("the 3D root carries no bridge");
        var player = EngineObject.Instantiate(templates.TPlayer ?? throw new System.InvalidOperationException("the player template is missing"), bridge.Transform);
        player.Name = "TPlayer";
        player.SetActive(true);
        var camera = EngineObject.Instantiate(templates.TPlayerCamera ?? throw new System.InvalidOperationException("the player camera template is missing"), bridge.Transform);
        camera.Name = ViewSwitch.Camera3DName;
        camera.SetActive(true);
        // The offset to the player is taken now, while the player stands where its template puts it.
        camera.GetComponent<PlayerCamera>()?.AttachToPlayer();
        if (TextManager.Instance is { } texts)
        {
            texts.Test();
            var seen = PlayerCamera.Instance?.cam;
            if (texts.canvasWorldSpace is not null)
                texts.canvasWorldSpace.WorldCamera = seen;
            if (texts.canvasScreenSpace is not null)
                texts.canvasScreenSpace.WorldCamera = seen;
        }
        if (NativeTypedDelegates.canSendEventsToOrvik)
            NativeTypedDelegates.base3DAssetsLoadedFromKiln();
        threeDAssetsLoaded = true;
        loading = false;
    }

    public void OnLevelContentAssetsLoaded(AssetArchive? archive)
    {
        ResourcesSystem.SetLevelscontentAssetArchive(archive);
        threeDAssetsLoaded = base3dassetsLoad?.loaded ?? false;
        loading = !threeDAssetsLoaded;
    }
}
