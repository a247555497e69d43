using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace KilnEngine;

/// <summary>
/// One 2D world: the simulation's world with the bodies and colliders of the engine in it. Scene number 0 is
/// the default world, which every scene uses unless it was given a world of its own. Changes to colliders
/// are gathered and made before the next step or query.
/// </summary>
sealed partial class PhysicsWorld2D
{
    static Kept State => AreaState<Physics2DState>.Current.PhysicsWorld2D;

    /// <summary>What the 2D worlds keep in one engine run, part of <see cref="Physics2DState"/>.</summary>
    internal sealed class Kept
    {
        // By scene number: 0 is the default world; the number of a freed world stays empty.
        public readonly List<PhysicsWorld2D?> worlds = [];
        public readonly Dictionary<Scene, PhysicsWorld2D> sceneWorlds = [];
        public bool watchingUnloads;
    }

    internal readonly World world;
    internal readonly int Handle;
    readonly List<RigidBody2D> bodies = [];
    readonly List<Collider2D> colliders = [];
    readonly List<Collider2D> dirty = [];
    readonly ShapeSink sink = new();
    readonly CollisionFilterDelegate filter;

    /// <summary>Overlaps, rays and casts against this world's colliders.</summary>
    internal readonly PhysicsQueries2D Queries;

    /// <summary>The pairs of colliders that touch, and the enter, stay and exit notices of each step.</summary>
    internal readonly PhysicsNotices2D Notices;

    PhysicsWorld2D(int handle)
    {
        Handle = handle;
        world = new World(Convert2D.A(Physics2D.Gravity));
        filter = ShouldCollide;
        world.ContactManager.ContactFilter = filter;
        Notices = new PhysicsNotices2D(this);
        world.ContactManager.BeginContact = Notices.OnBeginContact;
        world.ContactManager.EndContact = Notices.OnEndContact;
        preSolve = OnPreSolve;
        Queries = new PhysicsQueries2D(this);
    }

    /// <summary>Whether the default world has been made: until then no collider has joined it.</summary>
    internal static bool HasDefault
    {
        get
        {
            // Without 2D physics' state there is no world, and asking would make the state.
            if (AreaState<Physics2DState>.IfMade is not { } made)
                return false;
            List<PhysicsWorld2D?> worlds = made.PhysicsWorld2D.worlds;
            return worlds.Count > 0 && worlds[0] is not null;
        }
    }

    internal static PhysicsWorld2D Default
    {
        get
        {
            List<PhysicsWorld2D?> worlds = State.worlds;
            if (worlds.Count == 0)
                worlds.Add(new PhysicsWorld2D(0));
            return worlds[0]!;
        }
    }

    /// <summary>The world with this scene number; null for one that does not exist (or no longer does).</summary>
    internal static PhysicsWorld2D? Find(int handle)
    {
        if (handle == 0)
            return Default;
        List<PhysicsWorld2D?> worlds = State.worlds;
        return (uint)handle < (uint)worlds.Count ? worlds[handle] : null;
    }

    internal static PhysicsWorld2D Require(int handle) =>
        Find(handle) ?? throw new InvalidOperationException($"There is no 2D physics scene {handle}.");

    /// <summary>The world that the scene object's scene uses.</summary>
    internal static PhysicsWorld2D For(SceneObject sceneObject) => ForScene(sceneObject.Scene);

    // A scene made or loaded with the 2D local physics mode gets its world when it is first asked for one.
    internal static PhysicsWorld2D ForScene(Scene scene)
    {
        Dictionary<Scene, PhysicsWorld2D> sceneWorlds = State.sceneWorlds;
        if (sceneWorlds.Count > 0 && sceneWorlds.TryGetValue(scene, out var own))
            return own;
        return SceneManager.AsksOwnPhysics2D(scene) ? CreateFor(scene) : Default;
    }

    /// <summary>Gives the scene a world of its own, or answers the one it has.</summary>
    internal static PhysicsWorld2D CreateFor(Scene scene)
    {
        Kept state = State;
        if (state.sceneWorlds.TryGetValue(scene, out var existing))
            return existing;
        _ = Default;
        var created = new PhysicsWorld2D(state.worlds.Count);
        state.worlds.Add(created);
        state.sceneWorlds[scene] = created;
        if (!state.watchingUnloads)
        {
            state.watchingUnloads = true;
            SceneManager.Emptied += Free;
        }
        return created;
    }

    /// <summary>
    /// An unloaded scene's own world goes with it: its handle then names no world, and is not handed out again. A
    /// world that still holds bodies or colliders (of objects moved to another scene first) stays for them.
    /// </summary>
    static void Free(Scene scene)
    {
        Kept state = State;
        if (!state.sceneWorlds.TryGetValue(scene, out PhysicsWorld2D? own) || !own.IsEmpty)
            return;
        state.sceneWorlds.Remove(scene);
        int handle = state.worlds.IndexOf(own);
        if (handle > 0)
            state.worlds[handle] = null;
    }

    internal static IReadOnlyList<PhysicsWorld2D?> All => State.worlds;

    internal bool IsEmpty => bodies.Count == 0 && colliders.Count == 0;

    // A list, not its interface, so that looping over it makes no enumerator on the heap.
    internal List<Collider2D> Colliders => colliders;

    internal void Join(RigidBody2D rigidBody)
    {
        if (rigidBody.world is not null)
            return;
        rigidBody.world = this;
        Transform t = rigidBody.SceneObject!.Transform;
        Vector3 p = t.Position;
        float angle = Convert2D.ZAngle(t.Rotation);
        if (!float.IsFinite(p.x) || !float.IsFinite(p.y) || !float.IsFinite(angle))
        {
            Log.Warning($"2D body '{rigidBody.Name}' starts at {p}, which is not finite; it starts at the origin instead.");
            p = default;
            angle = 0f;
        }
        Body b = world.CreateBody(new AVector2(p.x, p.y), angle * Convert2D.ToRadians, WorldBody2D.ToBodyType(rigidBody.BodyType));
        b.Tag = rigidBody;
        rigidBody.body.Body = b;
        rigidBody.ApplySettings();
        rigidBody.syncedPosition = rigidBody.previousPosition = rigidBody.currentPosition = new Vector2(p.x, p.y);
        rigidBody.syncedAngle = rigidBody.previousAngle = rigidBody.currentAngle = angle;
        bodies.Add(rigidBody);
        // Colliders on the object and below it now move with this body.
        MarkAllDirty();
    }

    internal void Leave(RigidBody2D rigidBody)
    {
        if (rigidBody.world != this)
            return;
        rigidBody.KeepState();
        KeepContacts();
        bodies.Remove(rigidBody);
        Body b = rigidBody.body.Body!;
        rigidBody.body.Body = null;
        rigidBody.world = null;
        Notices.shapesVersion++;
        foreach (Collider2D c in colliders)
        {
            if (c.attachedBody == rigidBody)
            {
                c.shapes.Fixtures.Clear();
                c.attachedBody = null;
                MarkDirty(c);
            }
        }
        world.Remove(b);
        MarkAllDirty();
    }

    internal void Join(Collider2D collider)
    {
        if (collider.world is not null)
            return;
        collider.world = this;
        colliders.Add(collider);
        MarkDirty(collider);
        collider.Composite?.Changed();
    }

    internal void Leave(Collider2D collider)
    {
        if (collider.world != this)
            return;
        KeepContacts();
        DropPairsOf(collider);
        Notices.leaving = collider;
        try
        {
            RemoveFixtures(collider);
            if (collider.shapes.OwnBody is { } own)
            {
                world.Remove(own);
                collider.shapes.OwnBody = null;
            }
        }
        finally
        {
            Notices.leaving = null;
        }
        colliders.Remove(collider);
        dirty.Remove(collider);
        collider.dirty = false;
        collider.attachedBody = null;
        collider.world = null;
        collider.Composite?.Changed();
    }

    internal void MarkDirty(Collider2D collider)
    {
        if (collider.dirty || collider.world != this)
            return;
        collider.dirty = true;
        dirty.Add(collider);
    }

    void MarkAllDirty()
    {
        foreach (Collider2D c in colliders)
            MarkDirty(c);
    }

    internal void MarkBodyDirty(RigidBody2D rigidBody)
    {
        foreach (Collider2D c in colliders)
        {
            if (c.attachedBody == rigidBody)
                MarkDirty(c);
        }
    }

    internal int CountColliders(RigidBody2D rigidBody)
    {
        int count = 0;
        foreach (Collider2D c in colliders)
        {
            if (c.attachedBody == rigidBody)
                count++;
        }
        return count;
    }

    /// <summary>Makes the shapes of every changed collider. Cheap when nothing changed.</summary>
    internal void Flush()
    {
        if (dirty.Count == 0)
            return;
        if (world.IsLocked)
            throw new InvalidOperationException("The 2D world cannot change shapes in the middle of its step.");
        // Rebuilding may mark a composite; go on until nothing is left.
        for (int i = 0; i < dirty.Count; i++)
        {
            Collider2D c = dirty[i];
            c.dirty = false;
            if (c.world == this)
                Rebuild(c);
        }
        dirty.Clear();
    }

    void RemoveFixtures(Collider2D collider)
    {
        if (collider.shapes.Fixtures.Count > 0)
            KeepContacts();
        foreach (Fixture f in collider.shapes.Fixtures)
        {
            if (f.Body is { World: not null } owner)
                owner.Remove(f);
        }
        collider.shapes.Fixtures.Clear();
    }

    void Rebuild(Collider2D collider)
    {
        Notices.shapesVersion++;
        collider.TakeTiling();
        RemoveFixtures(collider);
        RigidBody2D? previous = collider.attachedBody;
        RigidBody2D? rigidBody = collider.FindBody();
        collider.attachedBody = rigidBody;
        Transform t = collider.SceneObject!.Transform;
        Vector3 lossy = t.LossyScale;
        var scale = new Vector2(lossy.x, lossy.y);
        collider.builtScale = scale;
        Vector3 p3 = t.Position;
        var at = new Vector2(p3.x, p3.y);
        float angle = Convert2D.ZAngle(t.Rotation);
        if (!Convert2D.IsFinite(at) || !float.IsFinite(angle))
        {
            Log.Warning($"2D collider '{collider.Name}' stands at {p3}, which is not finite; it makes no shapes until it is moved.");
            collider.errorState = Collider2DErrorState.NoShapes;
            collider.shapeCount = 0;
            return;
        }

        Body target;
        if (rigidBody is not null)
        {
            if (collider.shapes.OwnBody is { } own)
            {
                world.Remove(own);
                collider.shapes.OwnBody = null;
            }
            target = rigidBody.body.Body!;
            Vector2 bodyAt = Convert2D.K(target.Position);
            float bodyAngle = target.Rotation * Convert2D.ToDegrees;
            collider.placedAt = Convert2D.Rotate(at - bodyAt, -bodyAngle);
            collider.placedAngle = angle - bodyAngle;
            collider.placedChain.Clear();
            for (Transform? link = t; link is not null && link != rigidBody.SceneObject!.Transform; link = link.Parent)
                collider.placedChain.Add((link.LocalPosition, link.LocalRotation));
            sink.Begin(collider.Name, collider.placedAt, collider.placedAngle, collider.Density, collider.contactOffset);
        }
        else
        {
            if (collider.shapes.OwnBody is null)
            {
                collider.shapes.OwnBody = world.CreateBody(Convert2D.A(at), angle * Convert2D.ToRadians, BodyType.Static);
                collider.shapes.OwnBody.Tag = collider;
            }
            else
            {
                collider.shapes.OwnBody.SetTransform(Convert2D.A(at), angle * Convert2D.ToRadians);
            }
            collider.syncedPosition = at;
            collider.syncedAngle = angle;
            target = collider.shapes.OwnBody;
            collider.placedChain.Clear();
            collider.placedAt = default;
            collider.placedAngle = 0f;
            sink.Begin(collider.Name, default, 0f, collider.Density, collider.contactOffset);
        }

        if (collider.Composite is null)
            collider.AddShapes(sink, scale);
        PhysicsMaterial2D? material = collider.EffectiveMaterial;
        collider.materialVersion = material?.Version ?? -1;
        foreach (var shape in sink.Shapes)
        {
            Fixture f = target.CreateFixture(shape);
            f.Tag = collider;
            f.IsSensor = collider.IsTrigger;
            f.Friction = collider.Friction;
            f.Restitution = collider.Bounciness;
            collider.shapes.Fixtures.Add(f);
        }
        collider.shapeCount = sink.Count;
        collider.errorState = sink.Refused > 0
            ? (sink.Count == 0 ? Collider2DErrorState.NoShapes : Collider2DErrorState.RemovedShapes)
            : (sink.Count == 0 && collider.Composite is null ? Collider2DErrorState.NoShapes : Collider2DErrorState.None);
        rigidBody?.ApplyMass();
        if (previous is not null && previous != rigidBody)
            previous.ApplyMass();
    }
}
