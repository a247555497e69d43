using NativeScript;

namespace KilnEngine.Orvik;

/// <summary>The loading screen, whether a handle still holds a live object, and the object-store dump.</summary>
public class InternalExtensions
{
    /// <summary>The scene object whose direct children make up the loading screen; it is placed in the scene, not made here.</summary>
    public const string LoadingScreenName = "CanvasLoadingScreen";

    /// <summary>What InternalExtensions keeps in one engine run, part of <see cref="HostComponentsState"/>.</summary>
    internal sealed partial class Kept
    {
        /// <summary>Gates requests to show the loading screen; hiding always applies. Off at start.</summary>
        public bool useLoadingScreen;
    }

    static Kept State => AreaState<HostComponentsState>.Current.InternalExtensions;
    public static bool useLoadingScreen { get => State.useLoadingScreen; set => State.useLoadingScreen = value; }

    /// <summary>Shows or hides the loading screen's parts; the screen's own object keeps its state.</summary>
    public static void ShowLoadingScreen(bool show)
    {
        if (show && !State.useLoadingScreen)
            return;
        if (SceneObject.Find(LoadingScreenName) is not { } screen)
            return;
        var parts = screen.Transform;
        for (var i = 0; i < parts.ChildCount; i++)
            parts.GetChild(i).SceneObject!.SetActive(show);
    }

    /// <summary>False for an empty handle or a destroyed engine object; true for anything else stored.</summary>
    public static bool Exists(int handle) => Bindings.ObjectStore.GetObject(handle) switch
    {
        null => false,
        EngineObject engineObject => engineObject.IsAlive,
        _ => true,
    };

    /// <summary>Logs the live objects of the store, counted by type, against its capacity.</summary>
    public static void DebugKilnHeapUsage() => Bindings.ObjectStore.DebugKilnHeapUsage();
}
