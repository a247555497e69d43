using KilnEngine;
using KilnEngine.Orvik3D;

namespace Orvik3D;

/// <summary>Keeps its object turned towards the player camera about the vertical axis only.</summary>
public class LookAtCam : ScriptComponent
{
    protected override void OnFrame()
    {
        if (PlayerCamera.Instance is not { IsAlive: true, cam: { IsAlive: true } camera })
            return;
        var at = camera.Transform.Position;
        Transform.LookAt(new Vector3(at.x, Transform.Position.y, at.z));
    }
}
