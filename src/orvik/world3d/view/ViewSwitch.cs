using KilnEngine;
using Orvik;
using Orvik.Rendering;

namespace Orvik3D;

/// <summary>
/// The switch of the drawing between the 2D camera and the player camera. After either switch exactly one
/// audio listener exists, on the camera that draws.
/// </summary>
public static class ViewSwitch
{
    public const string Camera3DName = "TPlayerCamera";

    public static void DropListenerOfMainCamera()
    {
        if (Camera.Main?.SceneObject?.GetComponent<AudioListener>() is { } listener)
            EngineObject.DestroyNow(listener);
    }

    public static void To3DCamera() => SwitchTo(Camera3DName);

    public static void To2DCamera() => SwitchTo(BootScene.Camera2DName);

    /// <summary>The six drawing buffers cleared, the current camera's buffers removed and it switched off; the named one draws.</summary>
    static void SwitchTo(string cameraName)
    {
        var next = SceneObject.Find(cameraName)?.GetComponent<Camera>()
            ?? throw new System.InvalidOperationException("there is no camera object named " + cameraName);
        for (var slot = 0; slot < 6; slot++)
            OrvikC2DRenderer.Drawing(slot)?.Clear();
        if (Camera.Main is { } current && current != next)
        {
            current.RemoveAllCommandBuffers();
            current.Enabled = false;
            current.SceneObject!.Tag = SceneObject.UntaggedTag;
        }
        next.SceneObject!.Tag = Camera.MainCameraTag;
        next.Enabled = true;
        foreach (var listener in EngineObject.FindObjectsOfKind<AudioListener>(FindInactiveOption.IncludeInactive))
        {
            if (listener.SceneObject != next.SceneObject)
                EngineObject.DestroyNow(listener);
        }
        if (next.SceneObject.GetComponent<AudioListener>() is null)
            next.SceneObject.AddComponent<AudioListener>();
    }
}
