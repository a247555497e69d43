using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Android;
using Orvik.Rendering;
using Orvik3D;
using IAPComponent = Orvik.IAP.IAP;

namespace Orvik;

/// <summary>
/// The boot scene, as one list. Objects are built inactive and switched on together at the end, so that
/// every component is created, in list order, before any of them starts.
/// </summary>
static class BootScene
{
    public const string Name = "Boot";

    /// <summary>The 2D camera object; the renderer finds it by this name.</summary>
    public const string Camera2DName = "MainCameraOrvik2D";

    public static void Build()
    {
        // What asset archives may hold is known before any component can load one.
        ArchiveLoaders.Register();
        var objects = new List<SceneObject>();
        SceneObject Add(string name)
        {
            var added = new SceneObject(name);
            added.SetActive(false);
            objects.Add(added);
            return added;
        }

        // The host shell. The boot component's object survives scene loads.
        var host = Add("Orvik");
        host.AddComponent<BootScript>();
        // The packaged archive's size is a fact of the build, recorded beside the archive.
        var main = host.AddComponent<KilnMain>();
        main.StreamingAssetsSize = StreamingAssetsReader.BuildSize();
        main.sceneGraphCanvasGO = KilnEngine.Orvik.InspectorTemplate.Build();
        host.AddComponent<KilnRender>();
        host.AddComponent<KilnInputs>();
        host.AddComponent<KilnCursors>().cursors.AddRange(CursorPictures.All());
        host.AddComponent<ExecuteTasks>();
        host.AddComponent<KilnExceptionHandler>();
        Templates3D.Fill(host.AddComponent<TemplateManager>());

        // Files and platform services.
        var platform = Add("Platform");
        platform.AddComponent<StreamingAssetsToOrvik>();
        platform.AddComponent<MultiTouch>();
        platform.AddComponent<VirtualKeyboard>();
        platform.AddComponent<IAPComponent>();
        platform.AddComponent<AndroidAutorotationFixAndroid>();

        // The 2D renderer.
        var renderer = Add("Rendering");
        renderer.AddComponent<RenderingPlugin>();
        renderer.AddComponent<TileRenderer>();
        renderer.AddComponent<OrvikObjectRenderer>();
        renderer.AddComponent<Experimental3DMode>();

        // The 2D camera, which also hears the sound.
        var camera = Add(Camera2DName);
        Backdrop.Apply(camera.AddComponent<Camera>());
        camera.AddComponent<AudioListener>();

        // The 3D world.
        var world = Add("Orvik3D");
        world.AddComponent<LoadBase3DAssets>();
        world.AddComponent<AssetsTool>();

        // The loading screen, whose parts the host and the native side show and hide; they start hidden.
        LoadingScreen.Build(Add(KilnEngine.Orvik.InternalExtensions.LoadingScreenName));

        // The in-game log viewer, which keeps lines from the start and builds its panel when first shown.
        Add(LogViewer.ObjectName).AddComponent<LogViewer>();

        // The objects stay in the boot scene, where its listing shows them; only the boot component's object
        // leaves it to survive scene loads, when the main component boots the bridge.
        foreach (var built in objects)
            built.SetActive(true);
    }
}
