namespace KilnEngine.Orvik3D.Tiles;

/// <summary>Keeps its object turned towards a camera: the halo of a light.</summary>
public class Billboard : ScriptComponent
{
    public Camera? cam;

    protected override void OnLateFrame()
    {
        var camera = cam is { IsAlive: true } ? cam : global::Orvik3D.SimpleLoadMap.cam;
        if (camera is not { IsAlive: true })
            return;
        Transform.Rotation = camera.Transform.Rotation;
    }
}
