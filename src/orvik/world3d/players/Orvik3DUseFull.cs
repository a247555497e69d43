using KilnEngine;

namespace Orvik3D;

/// <summary>Finds the player that owns a scene object.</summary>
public static class Orvik3DUseFull
{
    public static UServerPlayer3D? GetServerPlayer3DFromSceneObjectOrParents(SceneObject target)
    {
        for (Transform? node = target.Transform; node is not null; node = node.Parent)
        {
            if (node.SceneObject?.GetComponent<UServerPlayer3D>() is { } player)
                return player;
        }
        return null;
    }
}
