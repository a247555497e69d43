using KilnEngine;
using Orvik;
using Orvik.Rendering;

namespace Orvik3D;

/// <summary>
/// The switch of the drawing between the 2D camera and the player camera: the 2D frame moves with it. After
/// either switch exactly one audio listener exists, on the camera that draws.
/// </summary>
public static class ViewSwitch
{
    public const string Camera3DName = OrvikC2DRenderer.Camera3DName;

    public static void DropListenerOfMainCamera()
    {
        if (Camera.Main?.SceneObject?.GetComponent<AudioListener>() is { } listener)
            EngineObject.DestroyNow(listener);
    }

    public static void To3DCamera() => SwitchTo(Camera3DName);

    public static void To2DCamera() => SwitchTo(BootScene.Camera2DName);

    /// <summary>
    /// The 2D renderer's switch (the six drawing buffers cleared, its camera's buffers removed and that camera
    /// off, the named one its camera and on), so that the 2D frame draws over the view that is shown; the camera
    /// it leaves stops being the main one.
    /// </summary>
    static void SwitchTo(string cameraName)
    {
        var was = Camera.Main;
        var next = OrvikC2DRenderer.MoveFrameTo(cameraName);
        if (was is { IsAlive: true } current && current != next)
        {
            current.RemoveAllCommandBuffers();
            current.Enabled = false;
            current.SceneObject!.Tag = SceneObject.UntaggedTag;
        }
        next.SceneObject!.Tag = Camera.MainCameraTag;
        foreach (var listener in EngineObject.FindObjectsOfKind<AudioListener>(FindInactiveOption.IncludeInactive))
        {
            if (listener.SceneObject != next.SceneObject)
                EngineObject.DestroyNow(listener);
        }
        if (next.SceneObject.GetComponent<AudioListener>() is null)
            next.SceneObject.AddComponent<AudioListener>();
    }
}
