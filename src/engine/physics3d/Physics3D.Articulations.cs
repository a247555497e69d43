/*
 * Ties the articulation bodies of scene objects into chains and carries poses between them and
 * their world bodies. Attaching, detaching or a joint change only sets a dirty flag;
 * BuildArticulations does the linking later, when PrepareArticulations runs ahead of the drives.
 * The build also sorts the shared live list by depth in the hierarchy, and WriteArticulations
 * leans on that order to write parents before children. Drive, clamp and write act on one world's
 * bodies, while building and reading cover the whole live list.
 */
using System;
using System.Collections.Generic;

namespace KilnEngine;

public sealed partial class Physics3D
{

    internal static void ArticulationsChanged() => State.articulationsDirty = true;

    internal static void DetachArticulation(ArticulationBody link)
    {
        // A link without a world body is not in a world, so a second detach does nothing.
        if (link.body is not { } b)
            return;
        foreach (ArticulationBody other in State.liveArticulations)
        {
            if (other.parent == link)
                other.Unlink();
        }
        link.Unlink();
        // The pushes not yet stepped leave with the world body: read back, they would never act.
        link.ClearAccumulated();
        // The colliders the body carried come back from the removal. They are rebuilt only once
        // the link has lost its body and left the live list, so the rebuild meets the finished
        // state.
        List<Collider> carried = RemoveFromWorld(b);
        link.body = null;
        State.liveArticulations.Remove(link);
        foreach (Collider c in carried)
            Rebuild(c);
        State.articulationsDirty = true;
    }

    /// <summary>Links every articulation body to its parent anew after the chains or their joints changed.</summary>
    internal static void BuildArticulations()
    {
        Kept state = State;
        if (!state.articulationsDirty)
            return;
        // Cleared before the work, so a change reported while linking sets it again and brings
        // another build.
        state.articulationsDirty = false;
        List<ArticulationBody> liveArticulations = state.liveArticulations;
        // Parents must come first: each link copies its root from its parent below. A link at
        // depth 2 reads the root its parent at depth 1 has just taken from depth 0.
        liveArticulations.Sort(static (a, b) => Depth(a).CompareTo(Depth(b)));
        foreach (ArticulationBody link in liveArticulations)
        {
            ArticulationBody? parent = link.ParentBody is { InWorld: true } p ? p : null;
            // Immovable counts for the root of a chain only; a link with a parent in the world is
            // dynamic whatever it says.
            link.body!.Motion = parent is null && link.Immovable ? BodyMotion.Static : BodyMotion.Dynamic;
            link.root = parent?.root ?? (parent is null ? link : null);
            link.Link(parent);
        }
        foreach (ArticulationBody link in liveArticulations)
        {
            // A second pass, since numbering asks whether a link has a parent and so needs the
            // whole list linked.
            if (link.parent is null)
            {
                int index = 0;
                Number(link.SceneObject!.Transform, link, ref index);
            }
        }
    }

    static int Depth(ArticulationBody link)
    {
        int depth = 0;
        for (Transform? at = link.SceneObject?.Transform.Parent; at is not null; at = at.Parent)
            depth++;
        return depth;
    }

    /// <summary>Numbers the bodies of one articulation in the order of the hierarchy, depth first.</summary>
    static void Number(Transform at, ArticulationBody root, ref int index)
    {
        // A body without a parent, other than the root, takes no number, but the walk goes on
        // below it. Its own numbering comes later, as deeper roots follow in the sorted list, and
        // overwrites what this walk set there. A root with children B and C, and D under B, gives
        // root 0, B 1, D 2, C 3.
        if (at.SceneObject!.GetComponent<ArticulationBody>() is { InWorld: true } link && (link == root || link.parent is not null))
        {
            link.root = root;
            link.index = index++;
        }
        for (int i = 0; i < at.ChildCount; i++)
            Number(at.GetChild(i), root, ref index);
    }

    /// <summary>The bodies whose root is <paramref name="root"/>, in index order; a list reused between calls.</summary>
    internal static List<ArticulationBody> ChainOf(ArticulationBody root)
    {
        // Does not build: roots and indices are those of the last BuildArticulations.
        Kept state = State;
        List<ArticulationBody> chain = state.chain;
        chain.Clear();
        foreach (ArticulationBody link in state.liveArticulations)
        {
            if (link.root == root && link.InWorld)
                chain.Add(link);
        }
        chain.Sort(static (a, b) => a.index.CompareTo(b.index));
        return chain;
    }

    static void PrepareArticulations(PhysicsWorld target, float step)
    {
        List<ArticulationBody> liveArticulations = State.liveArticulations;
        if (liveArticulations.Count == 0)
            return;
        BuildArticulations();
        foreach (ArticulationBody link in liveArticulations)
        {
            if (link.body?.World == target)
                link.Drive(step);
        }
    }

    static void ClampArticulations(PhysicsWorld target)
    {
        foreach (ArticulationBody link in State.liveArticulations)
        {
            if (link.body?.World == target)
                link.Clamp();
        }
    }

    internal static void AttachArticulation(ArticulationBody link)
    {
        // The motion chosen here holds until the next build, which sets it again from the parent
        // actually found.
        if (Place(link, link.Immovable && link.IsRoot ? BodyMotion.Static : BodyMotion.Dynamic, "articulation body", State.liveArticulations) is null)
            return;
        State.articulationsDirty = true;
    }

    static void ReadArticulations()
    {
        foreach (ArticulationBody link in State.liveArticulations)
        {
            if (link.body is not { } b || link.SceneObject is not { } owner)
                continue;
            b.FollowTransform(owner.Transform, asBefore: false);
        }
    }

    /// <summary>
    /// Writes moving articulation bodies to their transforms, parents first so that children land where they are; the
    /// pushes each body of the world was given are spent.
    /// </summary>
    static void WriteArticulations(PhysicsWorld target)
    {
        foreach (ArticulationBody link in State.liveArticulations)
        {
            if (link.body is not { } b || b.World != target)
                continue;
            // Comes before the motion test, so pushes on a body that did not move are dropped too
            // and do not add up into the next step.
            link.ClearAccumulated();
            if (b.Motion == BodyMotion.Dynamic && b.MovedInStep)
                WriteTransform(link);
        }
    }

    internal static void WriteTransform(ArticulationBody link)
    {
        if (link.body is not { } b || link.SceneObject is not { } owner)
            return;
        b.WriteTo(owner.Transform);
        // Children moved with the transform; what they wrote last is still their body's pose.
        for (int i = 0; i < owner.Transform.ChildCount; i++)
            RewriteBelow(owner.Transform.GetChild(i));
    }

    static void RewriteBelow(Transform at)
    {
        // An object without an articulation body is passed through, as links may sit further down.
        // Each is written before its children, because writing it moves them.
        if (at.SceneObject!.GetComponent<ArticulationBody>() is { body: { } b })
            b.WriteTo(at);
        for (int i = 0; i < at.ChildCount; i++)
            RewriteBelow(at.GetChild(i));
    }
}
