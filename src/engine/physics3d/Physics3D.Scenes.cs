using System;
using System.Collections.Generic;

namespace KilnEngine;

// Scenes with a physics world of their own: their objects touch only each other, answer only that world's
// queries, and move only when that world is stepped through its physics scene record. A scene made or loaded
// with the 3D local physics mode gets its world when it is first asked for one.
public sealed partial class Physics3D
{
    /// <summary>Gives <paramref name="scene"/> a world of its own (once); objects put into the world from then on go there.</summary>
    public static PhysicsScene GiveOwnWorld(Scene scene)
    {
        if (!scene.IsValid)
            throw new ArgumentException("The scene is not loaded: it cannot have a physics world of its own.", nameof(scene));
        return new PhysicsScene { handle = OwnWorld(scene).Handle };
    }

    static PhysicsWorld OwnWorld(Scene scene)
    {
        Kept state = State;
        if (!state.sceneWorlds.TryGetValue(scene.Handle, out PhysicsWorld? own) || own.IsDisposed)
            state.sceneWorlds[scene.Handle] = own = new PhysicsWorld { IsHeard = IsHeard };
        if (!state.watchingUnloads)
        {
            state.watchingUnloads = true;
            SceneManager.Emptied += FreeSceneWorld;
        }
        return own;
    }

    /// <summary>The physics scene that the objects of <paramref name="scene"/> live in: its own, or the default one.</summary>
    public static PhysicsScene GetPhysicsScene(Scene scene)
    {
        if (State.sceneWorlds.TryGetValue(scene.Handle, out PhysicsWorld? own) && !own.IsDisposed)
            return new PhysicsScene { handle = own.Handle };
        return SceneManager.AsksOwnPhysics3D(scene) ? new PhysicsScene { handle = OwnWorld(scene).Handle } : DefaultScene;
    }

    /// <summary>The world an object's colliders and bodies join.</summary>
    internal static PhysicsWorld WorldFor(SceneObject owner)
    {
        Dictionary<int, PhysicsWorld> sceneWorlds = State.sceneWorlds;
        if (sceneWorlds.Count > 0 && sceneWorlds.TryGetValue(owner.Scene.Handle, out PhysicsWorld? own) && !own.IsDisposed)
            return own;
        return SceneManager.AsksOwnPhysics3D(owner.Scene) ? OwnWorld(owner.Scene) : World;
    }

    /// <summary>
    /// An unloaded scene's own world goes with it, and its physics scene record then names no world. A world that
    /// still holds bodies (of objects moved to another scene first) stays for them.
    /// </summary>
    static void FreeSceneWorld(Scene scene)
    {
        Dictionary<int, PhysicsWorld> sceneWorlds = State.sceneWorlds;
        if (!sceneWorlds.TryGetValue(scene.Handle, out PhysicsWorld? own) || own.BodyCount > 0)
            return;
        sceneWorlds.Remove(scene.Handle);
        own.Dispose();
    }

}
