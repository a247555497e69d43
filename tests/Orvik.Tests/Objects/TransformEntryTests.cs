/*
 * Checks the transform entries of `Part13`: pose, conversions, parenting, sibling order, movement
 * and change flags. Vectors and rotations cross as int handles, made by `V` and `Q` and read back
 * by `ReadV` and `ReadQ`, while `H` gives the handle of an engine object. Tests mostly act through
 * an entry and then compare either the engine object or another entry's result with a pose worked
 * out by hand. Several share the parent and child built by `Pair`, so changing that pose changes
 * their expected numbers. Calls that should fail run inside `Native`, and some tests then check
 * that nothing was altered.
 */
using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Objects;

public unsafe class TransformEntryTests : SceneTest
{

    // A parent that moves, turns and scales evenly, with one child: the pose every conversion is checked on.
    static (Transform Parent, Transform Child) Pair()
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.Rotation = Quaternion.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child").Transform;
        // Keeping the local pose lets the child inherit the parent's turn and scale. Keeping the
        // world pose would give it a counter-turn and a scale of one half, and the expected values
        // below would no longer hold.
        child.SetParent(parent, keepWorldPose: false);
        child.LocalPosition = new Vector3(1, 0, 0);
        return (parent, child);
    }

    [Fact]
    public void World_and_local_pose_follow_the_parents_move_turn_and_scale()
    {
        var (parent, child) = Pair();
        int c = H(child);
        // (1,0,0) scaled by 2 and turned 90 degrees about y is (0,0,-2); the parent stands at (1,2,3).
        AssertNear(new Vector3(1, 2, 1), ReadV(Part13.Transform_GetPosition(c)));
        // The entry works back through the parent: (1,4,3) less (1,2,3) is (0,2,0), the turn about
        // y leaves that unchanged, and dividing by 2 gives a local (0,1,0).
        Part13.Transform_SetPosition(c, V(1, 4, 3));
        AssertNear(new Vector3(0, 1, 0), ReadV(Part13.Transform_GetLocalPosition(c)));
        AssertNear(new Vector3(2, 2, 2), ReadV(Part13.Transform_GetLossyScale(c)));
        parent.LocalScale = new Vector3(1, 3, 1);
        // Under a turned parent that scales unevenly, the lossy scale is read in the child's own axes.
        AssertNear(new Vector3(1, 3, 1), ReadV(Part13.Transform_GetLossyScale(c)));
    }

    [Theory]
    [InlineData(250, 252, false, false)] // directions: turned only
    [InlineData(254, 256, true, false)] // vectors: turned and scaled
    [InlineData(258, 260, true, true)] // points: turned, scaled and moved
    public void Each_conversion_and_its_inverse_take_a_value_there_and_back(int toWorld, int toLocal, bool scaled, bool moved)
    {
        var (_, child) = Pair();
        int c = H(child);
        // The pointer casts are unchecked, so the slots in the data rows must hold entries of
        // these shapes. The slot right after each to-world entry takes the same value as three
        // floats instead of a handle.
        var there = (delegate* unmanaged[Cdecl]<int, int, int>)Slot(13, toWorld);
        var back = (delegate* unmanaged[Cdecl]<int, int, int>)Slot(13, toLocal);
        var thereXyz = (delegate* unmanaged[Cdecl]<int, float, float, float, int>)Slot(13, toWorld + 1);

        Vector3 world = ReadV(there(c, V(0, 0, 1)));
        // Local +z under a parent turned 90 degrees about y points along world +x.
        float length = scaled ? 2 : 1;
        // For local (0,0,1) a direction gives (1,0,0) and a vector (2,0,0). A point also adds the
        // child's own world position, (1,2,3) + (0,0,-2), and ends at (3,2,1).
        AssertNear(new Vector3(length, 0, 0) + (moved ? new Vector3(1, 2, 3) + new Vector3(0, 0, -2) : Vector3.Zero), world);
        AssertNear(world, ReadV(thereXyz(c, 0, 0, 1)));
        // Feeding the world result to the inverse must return the starting value, which fails if
        // the two entries disagree on turning, scaling or moving.
        AssertNear(new Vector3(0, 0, 1), ReadV(back(c, V(world.x, world.y, world.z))));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_pose_as_asked_and_refuses_a_loop()
    {
        var (parent, child) = Pair();
        var other = new SceneObject("other").Transform;
        other.Position = new Vector3(10, 0, 0);
        Vector3 world = child.Position;

        // With the flag set, the child stays at world (1,2,1), so its local position under the new
        // parent at (10,0,0) becomes (-9,2,1).
        Part13.Transform_SetParentKeepingWorldPose(H(child), H(other), 1);
        AssertNear(world, child.Position);
        // With flag 0 the local (-9,2,1) is kept and the world position changes. Scaled by 2 it is
        // (-18,4,2), turned 90 degrees about y it is (2,4,18), and adding (1,2,3) gives (3,6,21).
        Part13.Transform_SetParentKeepingWorldPose(H(child), H(parent), 0);
        AssertNear(world - new Vector3(10, 0, 0), child.LocalPosition);
        Vector3 underParent = child.Position;
        AssertNear(new Vector3(3, 6, 21), underParent);
        // Handle 0 stands for no parent, and a flag of 2 counts as true like 1, so the child is
        // detached without moving.
        Part13.Transform_SetParentKeepingWorldPose(H(child), 0, 2);
        Assert.Null(child.Parent);
        AssertNear(underParent, child.Position);

        child.SetParent(parent);
        // The child already hangs under the parent, so this would close a loop. The entry must
        // refuse before changing anything, and it refuses a transform as its own parent as well.
        var loop = Assert.Throws<EntryFailedException>(() => Native(() => Part13.Transform_SetParentKeepingWorldPose(H(parent), H(child), 1)));
        Assert.Contains("loop", loop.Message);
        Assert.Null(parent.Parent);
        Assert.Throws<EntryFailedException>(() => Native(() => Part13.Transform_SetParentKeepingWorldPose(H(parent), H(parent), 1)));
    }

    [Fact]
    public void Siblings_keep_their_order_and_a_path_finds_a_child_of_a_child()
    {
        var root = new SceneObject("root").Transform;
        Transform Add(string name, Transform under)
        {
            var made = new SceneObject(name).Transform;
            made.SetParent(under);
            return made;
        }
        Transform a = Add("a", root), b = Add("b", root), c = Add("c", root);
        Transform hand = Add("hand", b);

        Part13.Transform_SetAsFirstSibling(H(c));
        // The index is beyond the last sibling and is clamped, not refused: a, b, c becomes c, a,
        // b after the line above, then c, b, a.
        Part13.Transform_SetSiblingIndex(H(a), 5);
        Assert.Equal([c, b, a], new[] { root.GetChild(0), root.GetChild(1), root.GetChild(2) });
        Assert.Equal(2, Part13.Transform_GetSiblingIndex(H(a)));
        Assert.Same(b, Obj<Transform>(Part13.Transform_GetChild(H(root), 1)));

        Assert.Same(hand, Obj<Transform>(Part13.Transform_Find(H(root), Text("b/hand"))));
        // A bare name is matched against direct children only, so "hand" needs the path through b.
        // Matching is also case-sensitive, and a miss returns handle 0 without failing.
        Assert.Equal(0, Part13.Transform_Find(H(root), Text("hand")));
        Assert.Equal(0, Part13.Transform_Find(H(root), Text("b/Hand")));
        // Counts the whole tree the transform belongs to, not what lies below it: root, a, b, c
        // and hand make 5, even when asked of a leaf.
        Assert.Equal(5, Part13.Transform_GetHierarchyCount(H(hand)));
        Assert.Equal(1, Part13.Transform_IsChildOf(H(hand), H(root)));
        Part13.Transform_DetachChildren(H(root));
        Assert.Equal(0, root.ChildCount);
        Assert.Null(b.Parent);
    }

    [Fact]
    public void Rotate_around_moves_and_turns_and_look_at_points_the_forward_axis()
    {
        var t = new SceneObject("t").Transform;
        t.Position = new Vector3(2, 0, 0);
        // The offset from the pivot, (1,0,0), turns to (0,0,-1), which puts the transform at
        // (1,0,-1). The same 90 degrees turn its forward axis from +z to +x.
        Part13.Transform_RotateAround(H(t), V(1, 0, 0), V(0, 1, 0), 90);
        AssertNear(new Vector3(1, 0, -1), t.Position);
        AssertNear(new Vector3(1, 0, 0), t.Forward);

        // The target is straight above, so the view direction runs along the y axis, a case where
        // an upward hint along y cannot settle the roll. Forward must still come out as +y.
        Part13.Transform_LookAt(H(t), V(1, 5, -1));
        AssertNear(new Vector3(0, 1, 0), t.Forward);
        var target = new SceneObject("target").Transform;
        target.Position = new Vector3(1, 0, 3);
        // A zero target handle leaves the rotation as it was and does not fail.
        Part13.Transform_LookAtTransform(H(t), 0);
        AssertNear(new Vector3(0, 1, 0), t.Forward);
        Part13.Transform_LookAtTransform(H(t), H(target));
        AssertNear(new Vector3(0, 0, 1), t.Forward);
    }

    [Fact]
    public void Moves_and_turns_go_along_the_space_or_the_transform_given()
    {
        var t = new SceneObject("t").Transform;
        t.Rotation = Quaternion.Euler(0, 90, 0);
        int h = H(t);
        // Turned 90 degrees about y, the transform's own +z is the world's +x.
        Part13.Transform_TranslateIn(h, V(0, 0, 1), (int)CoordinateSpace.Self);
        AssertNear(new Vector3(1, 0, 0), t.Position);
        Part13.Transform_TranslateIn(h, V(0, 0, 1), (int)CoordinateSpace.World);
        AssertNear(new Vector3(1, 0, 1), t.Position);
        Part13.Transform_TranslateXyzIn(h, 0, 1, 0, (int)CoordinateSpace.World);
        AssertNear(new Vector3(1, 1, 1), t.Position);
        // With handle 0 for the reference transform, the move goes along the world axes.
        Part13.Transform_TranslateRelativeTo(h, V(0, 0, 1), 0);
        AssertNear(new Vector3(1, 1, 2), t.Position);
        var other = new SceneObject("other").Transform;
        other.Rotation = Quaternion.Euler(0, -90, 0);
        // The reference is turned -90 degrees about y, so its +z is the world's -x and x drops
        // from 1 to 0. The moved transform's own turn plays no part.
        Part13.Transform_TranslateXyzRelativeTo(h, 0, 0, 1, H(other));
        AssertNear(new Vector3(0, 1, 2), t.Position);

        // Facing +x, a turn about its own x tips the nose down; a turn about the world's x then takes -y to -z.
        Part13.Transform_RotateXyzIn(h, 90, 0, 0, (int)CoordinateSpace.Self);
        AssertNear(new Vector3(0, -1, 0), t.Forward);
        Part13.Transform_RotateAboutAxisIn(h, V(1, 0, 0), 90, (int)CoordinateSpace.World);
        AssertNear(new Vector3(0, 0, -1), t.Forward);
        // A world turn about y takes -z to -x. Turning about the transform's own y would give
        // another result, since that axis is tilted by now.
        Part13.Transform_RotateIn(h, V(0, 90, 0), (int)CoordinateSpace.World);
        AssertNear(new Vector3(-1, 0, 0), t.Forward);
    }

    [Fact]
    public void Only_the_parent_property_of_a_rectangle_warns()
    {
        var parent = new SceneObject("panel").AddComponent<RectangleTransform>();
        var child = new SceneObject("label").AddComponent<RectangleTransform>();
        Part13.Transform_SetParent(H(child), H(parent));
        Assert.DoesNotContain(Logged, line => line.Kind == LogKind.Warning);
        // Detaching first makes the next assignment a real change of parent, so the two ways of
        // setting the same parent can be compared.
        Part13.Transform_SetParent(H(child), 0);
        Part13.Transform_SetParentProperty(H(child), H(parent));
        Assert.Same(parent, child.Parent);
        // The warning names the child being moved, which is how it is told apart from other logged
        // lines.
        Assert.Contains(Logged, line => line.Kind == LogKind.Warning && line.Text.Contains("label"));
    }

    [Fact]
    public void Moving_a_parent_flags_its_children_as_changed_until_each_is_cleared()
    {
        var (parent, child) = Pair();
        int p = H(parent), c = H(child);
        // A newly built transform already reads as changed, so both flags have to be cleared
        // before the moves below can show anything.
        Assert.Equal(1, Part13.Transform_GetHasChanged(c));
        Part13.Transform_SetHasChanged(p, 0);
        Part13.Transform_SetHasChanged(c, 0);
        Assert.Equal(0, Part13.Transform_GetHasChanged(c));
        // Renaming touches no pose and must leave the flag down.
        child.Name = "renamed";
        Assert.Equal(0, Part13.Transform_GetHasChanged(c));

        Part13.Transform_SetPosition(p, V(5, 5, 5));
        Assert.Equal(1, Part13.Transform_GetHasChanged(c));
        // Parent and child hold separate flags: clearing the child's leaves the parent's raised.
        Part13.Transform_SetHasChanged(c, 0);
        Assert.Equal(0, Part13.Transform_GetHasChanged(c));
        Assert.Equal(1, Part13.Transform_GetHasChanged(p));
        Part13.Transform_SetHasChanged(c, 1);
        Assert.Equal(1, Part13.Transform_GetHasChanged(c));
    }

    [Fact]
    public void Euler_angles_read_back_bit_for_bit_as_set_until_the_rotation_changes()
    {
        var t = new SceneObject("t").Transform;
        int h = H(t);
        // Angles are brought into one turn: 400 becomes 40 and -30.7 becomes 329.3, while 10.1 is
        // kept as given.
        Part13.Transform_SetLocalEulerAngles(h, V(10.1f, 400f, -30.7f));
        Vector3 first = ReadV(Part13.Transform_GetLocalEulerAngles(h)), second = ReadV(Part13.Transform_GetLocalEulerAngles(h));
        // Comparing bits demands the stored angle itself; one worked out again from the rotation
        // could differ in its last digits.
        Assert.Equal(BitConverter.SingleToInt32Bits(10.1f), BitConverter.SingleToInt32Bits(first.x));
        Assert.Equal(40f, first.y, 3);
        Assert.Equal(BitConverter.SingleToInt32Bits(360f - 30.7f), BitConverter.SingleToInt32Bits(first.z));
        Assert.Equal(first, second);
        // The transform has no parent, so world and local angles must agree exactly.
        Assert.Equal(first, ReadV(Part13.Transform_GetEulerAngles(h)));

        // Setting a rotation replaces the remembered angles, so this read is derived from the
        // rotation and needs a tolerance.
        Part13.Transform_SetLocalRotation(h, Q(Quaternion.Euler(0, 90, 0)));
        AssertNear(new Vector3(0, 90, 0), ReadV(Part13.Transform_GetLocalEulerAngles(h)), 1e-3f);
    }

    [Fact]
    public void Reading_the_pose_together_writes_two_new_handles_and_leaves_the_old_ones()
    {
        var (_, child) = Pair();
        int oldPosition = V(9, 9, 9), oldRotation = Q(Quaternion.Identity);
        // Copies are passed because the entry overwrites the handles at the two addresses; the old
        // values are needed for comparison afterwards.
        int p = oldPosition, r = oldRotation;
        Part13.Transform_GetPositionAndRotation(H(child), &p, &r);
        Assert.NotEqual(oldPosition, p);
        Assert.NotEqual(oldRotation, r);
        AssertNear(child.Position, ReadV(p));
        Assert.Equal(child.Rotation, ReadQ(r));
        // The entry stored a new record instead of writing into the one the old handle refers to.
        Assert.Equal(new Vector3(9, 9, 9), ReadV(oldPosition));

        // The records behind the two addresses are read first: a handle outside its store fails before either is written.
        int[] cells = [501, oldRotation];
        // Pins the array while the entry holds raw addresses into it. The addresses go into plain
        // locals because a lambda may not capture a fixed variable.
        fixed (int* at = cells)
        {
            int* position = at, rotation = at + 1;
            Assert.Throws<EntryFailedException>(() => Native(() => Part13.Transform_GetLocalPositionAndRotation(H(child), position, rotation)));
        }
        // The rotation handle was valid, yet it is unchanged too: a bad position handle stops both
        // writes.
        Assert.Equal([501, oldRotation], cells);
    }

    [Fact]
    public void A_huge_finite_direction_axis_or_rotation_turns_the_transform_as_its_unit_length_would()
    {
        var t = new SceneObject("t").Transform;
        int h = H(t);
        // Each call turns the forward axis to +x; the squares of these values overflow single precision.
        var turns = new (string What, Action Call)[]
        {
            ("rotation", () => Part13.Transform_SetRotation(h, Q(new Quaternion(0, 1e20f, 0, 1e20f)))),
            ("local rotation", () => Part13.Transform_SetLocalRotation(h, Q(new Quaternion(0, 3e38f, 0, 3e38f)))),
            ("forward", () => Part13.Transform_SetForward(h, V(1e20f, 0, 0))),
            ("right", () => Part13.Transform_SetRight(h, V(0, 0, -3e38f))),
            ("axis", () => Part13.Transform_RotateAboutAxis(h, V(0, 1e20f, 0), 90)),
            ("look at", () => Part13.Transform_LookAt(h, V(3e38f, 0, 0))),
        };
        foreach (var (what, call) in turns)
        {
            // Starts every case from forward +z, so a call that did nothing, or a turn left over
            // from the previous case, cannot pass.
            t.Rotation = Quaternion.Identity;
            Native(call);
            Quaternion q = t.Rotation;
            // Checks for unit length as well as direction, since a rotation stored at its huge
            // size would spoil later calculations.
            Assert.True(MathF.Abs(q.x * q.x + q.y * q.y + q.z * q.z + q.w * q.w - 1f) < 1e-4f, $"{what}: {q}");
            AssertNear(new Vector3(1, 0, 0), ReadV(Part13.Transform_GetForward(h)));
        }
        // Squaring 1e20 directly gives 1e40, beyond the float maximum of about 3.4e38, so a plain
        // root of squares would return infinity.
        Assert.Equal(1e20f, new Vector3(0, 1e20f, 0).Magnitude, 1e14f);
    }

    [Fact]
    public void Bad_values_and_handles_fail_the_entry_and_leave_the_transform_as_it_was()
    {
        var t = new SceneObject("t").Transform;
        t.Position = new Vector3(1, 2, 3);
        int h = H(t);
        var nan = Assert.Throws<EntryFailedException>(() => Native(() => Part13.Transform_SetPosition(h, V(float.NaN, 0, 0))));
        Assert.Contains("finite", nan.Message);
        // A rotation of four zeros has no length to divide by, so it cannot be brought to unit
        // length and is refused.
        Assert.Throws<EntryFailedException>(() => Native(() => Part13.Transform_SetRotation(h, Q(new Quaternion(0, 0, 0, 0)))));
        Assert.Throws<EntryFailedException>(() => Native(() => Part13.Transform_RotateAboutAxis(h, V(0, 1, 0), float.PositiveInfinity)));
        // The handle is valid but refers to the scene object, not its transform; the entry checks
        // the type and names the one it wanted.
        var wrongKind = Assert.Throws<EntryFailedException>(() => Native(() => Part13.Transform_GetPosition(H(t.SceneObject!))));
        Assert.Contains("not a Transform", wrongKind.Message);
        Assert.Throws<EntryFailedException>(() => Native(() => Part13.Transform_GetChild(h, 3)));
        Assert.Throws<EntryFailedException>(() => Native(() => Part13.Transform_SetHierarchyCapacity(h, -1)));
        // One comparison after the refused calls shows that none of them moved the transform, the
        // NaN position included.
        Assert.Equal(new Vector3(1, 2, 3), t.Position);
    }
}
