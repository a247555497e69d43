using KilnEngine;

namespace Orvik3D;

/// <summary>Finds the player that owns a scene object.</summary>
public static class Orvik3DUseFull
{
    /// <summary>The first player component on the object or one of its parents; none outside any player. An object destroyed already fails.</summary>
    public static UServerPlayer3D? GetServerPlayer3DFromSceneObjectOrParents(SceneObject target)
    {
        if (!target.IsAlive)
            throw new System.InvalidOperationException(target.Name + " has been destroyed: it belongs to no player");
        for (Transform? node = target.Transform; node is not null; node = node.Parent)
        {
            if (node.SceneObject?.GetComponent<UServerPlayer3D>() is { } player)
                return player;
        }
        return null;
    }
}
