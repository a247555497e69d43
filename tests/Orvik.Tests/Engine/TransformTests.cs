/*
 * Checks how an object's local position, rotation and scale combine with those of its parents into
 * a world pose, and how that relation is kept when the pose is set or the parent changes. The
 * tests build small trees of scene objects, set local or world values, then compare the other side
 * within a tolerance. The last tests cover the refusal of cycles, the enabling and disabling that
 * a move under an inactive parent brings, and the range of Euler angles read back.
 */
using System;
using KilnEngine;
using Xunit;
using static Orvik.Tests.Engine.MathTests;

namespace Orvik.Tests.Engine;

public class TransformTests : EngineTest
{
    /// <summary>
    /// Keeps the new object's local values as they are, so it starts at its parent's own pose and a
    /// test sets just the offsets it needs.
    /// </summary>
    static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return child;
    }

    [Fact]
    public void The_world_pose_goes_through_the_parents()
    {
        var root = new SceneObject("root");
        root.Transform.LocalPosition = new Vector3(10, 0, 0);
        root.Transform.LocalRotation = Quaternion.Euler(0, 90, 0);
        root.Transform.LocalScale = new Vector3(2, 2, 2);
        SceneObject child = Child(root, "child");
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        SceneObject grandchild = Child(child, "grandchild");
        grandchild.Transform.LocalPosition = new Vector3(0, 1, 0);
        grandchild.Transform.LocalRotation = Quaternion.Euler(0, 90, 0);

        // Forward 1 under a parent turned to the right and scaled 2: 2 to the right of the parent.
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        // The grandchild's 1 up is doubled by the root's scale, though the root is two levels
        // above: (12, 0, 0) plus (0, 2, 0). The turn about the vertical axis leaves up alone.
        Near(new Vector3(12, 2, 0), grandchild.Transform.Position);
        // Two turns of 90 degrees about the same axis add up to 180, so the grandchild faces
        // backward.
        Near(new Vector3(0, 180, 0), grandchild.Transform.EulerAngles, 0.01f);
        Near(-Vector3.Forward, grandchild.Transform.Forward);
        Near(new Vector3(2, 2, 2), grandchild.Transform.LossyScale);
        Near(new Vector3(12, 2, 0), grandchild.Transform.LocalToWorldMatrix.MultiplyPoint3x4(Vector3.Zero));
        Near(Vector3.Zero, grandchild.Transform.InverseTransformPoint(new Vector3(12, 2, 0)));
    }

    [Fact]
    public void Setting_the_world_pose_under_a_parent_sets_the_matching_local_pose()
    {
        var root = new SceneObject("root");
        root.Transform.LocalPosition = new Vector3(0, 5, 0);
        root.Transform.LocalRotation = Quaternion.Euler(0, 0, 90);
        SceneObject child = Child(root, "child");

        child.Transform.Position = new Vector3(1, 5, 0);
        child.Transform.Rotation = Quaternion.Identity;

        // The child lies (1, 0, 0) from the root in world space. Undoing the root's quarter turn
        // about z takes that to (0, -1, 0), and the same inverse gives the local rotation of -90.
        Near(new Vector3(0, -1, 0), child.Transform.LocalPosition);
        SameRotation(Quaternion.Euler(0, 0, -90), child.Transform.LocalRotation);
        Near(new Vector3(1, 5, 0), child.Transform.Position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_when_asked()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(3, 0, 0);
        parent.Transform.LocalRotation = Quaternion.Euler(0, 45, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var mover = new SceneObject("mover");
        mover.Transform.LocalPosition = new Vector3(1, 1, 1);
        mover.Transform.LocalRotation = Quaternion.Euler(10, 20, 30);

        mover.Transform.SetParent(parent.Transform, keepWorldPose: true);

        Near(new Vector3(1, 1, 1), mover.Transform.Position);
        SameRotation(Quaternion.Euler(10, 20, 30), mover.Transform.Rotation);
        // A world scale of 1 under a parent scaled 2 means that the move also rewrote the local
        // scale, to 0.5.
        Near(Vector3.One, mover.Transform.LossyScale);
        Assert.Same(parent.Transform, mover.Transform.Parent);
        Assert.Equal(1, parent.Transform.ChildCount);
    }

    [Fact]
    public void Reparenting_without_keeping_the_world_pose_keeps_the_local_values()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(3, 0, 0);
        var mover = new SceneObject("mover");
        mover.Transform.LocalPosition = new Vector3(1, 1, 1);

        mover.Transform.SetParent(parent.Transform, keepWorldPose: false);

        Near(new Vector3(1, 1, 1), mover.Transform.LocalPosition);
        // The same local values now count from the parent at x = 3, so the object jumps from x = 1
        // to x = 4.
        Near(new Vector3(4, 1, 1), mover.Transform.Position);

        mover.Transform.SetParent(null, keepWorldPose: true);
        Near(new Vector3(4, 1, 1), mover.Transform.Position);
        Assert.Null(mover.Transform.Parent);
        Assert.Equal(mover.Scene, parent.Scene);
    }

    [Fact]
    public void A_parent_cannot_go_below_its_own_child()
    {
        var parent = new SceneObject("parent");
        SceneObject child = Child(parent, "child");

        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(child.Transform));
        // An object is refused as its own parent as well, the shortest possible cycle.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(parent.Transform));
    }

    [Fact]
    public void Moving_under_an_inactive_parent_disables_and_moving_out_enables()
    {
        var inactive = new SceneObject("inactive");
        inactive.SetActive(false);
        var mover = new SceneObject("mover");
        mover.AddComponent<Recorder>();
        // Drops what was recorded while the component was added, so that the exact lists below
        // hold the two moves alone.
        Journal.Clear();

        mover.Transform.SetParent(inactive.Transform);
        Assert.Equal(["mover.disable"], Journal.Lines);

        mover.Transform.SetParent(null);
        Assert.Equal(["mover.disable", "mover.enable"], Journal.Lines);
    }

    [Fact]
    public void Local_euler_angles_round_trip_through_the_transform()
    {
        var holder = new SceneObject("a");

        holder.Transform.LocalEulerAngles = new Vector3(-30, 400, 10);

        // Each angle comes back within one turn: -30 becomes 330 and 400 becomes 40.
        Near(new Vector3(330, 40, 10), holder.Transform.LocalEulerAngles, 0.01f);
        // Writing back the values just read must change nothing, or code that edits one angle
        // would disturb the others.
        holder.Transform.LocalEulerAngles = holder.Transform.LocalEulerAngles;
        Near(new Vector3(330, 40, 10), holder.Transform.LocalEulerAngles, 0.01f);
    }
}
