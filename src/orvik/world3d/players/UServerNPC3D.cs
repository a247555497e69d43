namespace Orvik3D;

/// <summary>A non-player character: it never moves by itself, and its visibility is not recorded.</summary>
public class UServerNPC3D : UServerPlayer3D
{
    public override void SetVisible(bool visible)
    {
        RequireAlive("shown or hidden");
        SceneObject?.SetActive(visible);
    }

    public override void Upd()
    {
        if (Orvik3DBridge.Instance is { displayDebugInfosInEditor: true })
            DisplayDebugInfos();
        Move();
    }

    public override void Init() { }

    public override void DisplayDebugInfos() { }

    public override void Move() { }
}
