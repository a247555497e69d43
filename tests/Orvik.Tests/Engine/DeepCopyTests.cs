/*
 * Checks how StoredFields describes a component's fields and how EngineObject.Instantiate uses
 * such fields to copy a tree of scene objects. Linked carries one field of each shape, with
 * Payload, Pair and Mood as the nested types it needs. The first test reads the description alone;
 * the others build an original, instantiate it, and compare the copy with the original by identity
 * as well as by value. The distinction that matters throughout is between what must be a new
 * object, what must be redirected into the copied tree, and what must stay shared. The engine is
 * started and shut down around each test by EngineTest.
 */
using System;
using System.Collections.Generic;
using KilnEngine;
using Xunit;
using static Orvik.Tests.Engine.MathTests;

namespace Orvik.Tests.Engine;

public class DeepCopyTests : EngineTest
{
    [Serializable]
    public class Payload
    {
        public int Count;
        public SceneObject? Target;
    }

    /// <summary>
    /// A struct that holds a reference: copying it bit by bit would leave Other pointing into the
    /// original tree, so its fields have to be visited one by one like those of a class.
    /// </summary>
    public struct Pair
    {
        public float Weight;
        public Component? Other;
    }

    public enum Mood { Calm = 0, Loud = 1 }

    /// <summary>A component with one field of each stored shape.</summary>
    public class Linked : ScriptComponent
    {
        public int Number;
        public string Text = "";
        public Mood Mood;
        public Vector3 Offset;
        public Linked? Partner;
        public SceneObject? Outside;
        public Transform? Anchor;
        public List<Linked> Friends = [];
        public int[] Scores = [];
        public Payload? Payload;
        public Pair Pair;
        /// <summary>
        /// The attribute is what gets this non-public field stored; notStored has the same access
        /// but no attribute, and is left out.
        /// </summary>
        [Stored] internal float secret;
        internal float notStored;
        public readonly int Fixed = 7;
        [NonSerialized] public int Skipped;
        public Action? Callback;
        public Dictionary<string, int>? Table;

        /// <summary>
        /// Counts this instance's own OnCreate calls. It must stay outside the stored fields, or a
        /// copy would start from the original's count and the tests could not tell whether its own
        /// OnCreate ran.
        /// </summary>
        [NonSerialized] public int Created;
        protected override void OnCreate() => Created++;
    }

    [Fact]
    public void The_description_lists_public_and_marked_fields_with_how_each_is_carried()
    {
        StoredFields description = StoredFields.Of(typeof(Linked));
        var byName = new Dictionary<string, StoredField>();
        foreach (StoredField field in description.Fields)
            byName[field.Name] = field;

        // The field inherited from the component base comes before those that Linked declares.
        Assert.Equal("enabled", description.Fields[0].Name);
        Assert.Equal(StoredFieldKind.Value, byName["Number"].Kind);
        Assert.Equal(StoredFieldKind.Value, byName["Offset"].Kind);
        Assert.Equal(StoredFieldKind.Value, byName["Mood"].Kind);
        Assert.Equal(StoredFieldKind.Reference, byName["Partner"].Kind);
        // For a container, Kind speaks of the items and Container of the wrapping: List<Linked> is
        // a list of references, while int[] is an array of plain values.
        Assert.Equal((StoredFieldKind.Reference, StoredContainer.List, typeof(Linked)),
            (byName["Friends"].Kind, byName["Friends"].Container, byName["Friends"].ItemType));
        Assert.Equal((StoredFieldKind.Value, StoredContainer.Array), (byName["Scores"].Kind, byName["Scores"].Container));
        Assert.Equal(StoredFieldKind.Nested, byName["Payload"].Kind);
        Assert.Equal(StoredFieldKind.Nested, byName["Pair"].Kind);
        Assert.True(byName.ContainsKey("secret"));
        // Each name is left out for a different cause: non-public without the mark, readonly,
        // NonSerialized, a delegate, and a dictionary. The second argument of Assert.False names
        // the culprit when one of them slips in.
        foreach (string left in new[] { "notStored", "Fixed", "Skipped", "Callback", "Table" })
            Assert.False(byName.ContainsKey(left), left);
        Assert.True(description.HasReferences);
        Assert.False(StoredFields.Of(typeof(Vector3)).HasReferences);
    }

    /// <summary>
    /// The references form cycles on purpose: a and b are each other's Partner, and a is in its own
    /// Friends list. A copier that followed references naively would not end, and one that filled
    /// fields before knowing all the copies could not redirect those pointing forward to the child.
    /// </summary>
    [Fact]
    public void A_copy_points_references_into_the_copied_tree_and_leaves_outside_ones()
    {
        var outside = new SceneObject("outside");
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        child.Transform.LocalPosition = new Vector3(0, 2, 0);
        var a = root.AddComponent<Linked>();
        var b = child.AddComponent<Linked>();
        a.Number = 5;
        a.Text = "hello";
        a.Mood = Mood.Loud;
        a.Offset = new Vector3(1, 2, 3);
        a.Partner = b;
        a.Outside = outside;
        a.Anchor = child.Transform;
        a.Friends = [b, a];
        a.Scores = [1, 2, 3];
        a.Payload = new Payload { Count = 9, Target = child };
        a.Pair = new Pair { Weight = 0.5f, Other = b };
        a.secret = 4.5f;
        a.notStored = 1f;
        b.Partner = a;
        b.Enabled = false;

        SceneObject copy = EngineObject.Instantiate(root);

        var a2 = copy.GetComponent<Linked>()!;
        SceneObject child2 = copy.Transform.GetChild(0).SceneObject!;
        var b2 = child2.GetComponent<Linked>()!;
        // Only the object passed to Instantiate gets the "(Clone)" suffix; the child keeps its
        // plain name.
        Assert.Equal("root(Clone)", copy.Name);
        Assert.Equal("child", child2.Name);
        Assert.NotSame(a, a2);
        Assert.Same(b2, a2.Partner);
        Assert.Same(a2, b2.Partner);
        // The object outside is not under root, so it has no counterpart in the copy and the
        // reference is carried over unchanged.
        Assert.Same(outside, a2.Outside);
        Assert.Same(child2.Transform, a2.Anchor);
        // Both the items and the list are checked: the items must be the copies b2 and a2 in the
        // same order, and the list must be a new one, or adding a friend to the copy would also
        // add it to the original.
        Assert.Equal([b2, a2], a2.Friends);
        Assert.NotSame(a.Friends, a2.Friends);
        Assert.Equal([1, 2, 3], a2.Scores);
        Assert.NotSame(a.Scores, a2.Scores);
        // Payload is an ordinary class, not an engine object, so it is duplicated rather than
        // shared, and the Target inside it is redirected to the copied child.
        Assert.NotSame(a.Payload, a2.Payload);
        Assert.Equal(9, a2.Payload!.Count);
        Assert.Same(child2, a2.Payload.Target);
        Assert.Same(b2, a2.Pair.Other);
        Assert.Equal(0.5f, a2.Pair.Weight);
        // The last value is 0 although the original held 1: a field that is not stored keeps what
        // the new instance starts with.
        Assert.Equal((5, "hello", Mood.Loud, new Vector3(1, 2, 3), 4.5f, 0f),
            (a2.Number, a2.Text, a2.Mood, a2.Offset, a2.secret, a2.notStored));
        Assert.False(b2.Enabled);
        Near(new Vector3(0, 2, 0), child2.Transform.LocalPosition);
        // The original must come through untouched: redirecting references has to write to the
        // copies only.
        Assert.Same(b, a.Partner);
        Assert.Same(child, a.Payload.Target);
    }

    [Fact]
    public void The_copy_is_created_inside_the_instantiate_call()
    {
        var root = new SceneObject("root");
        root.AddComponent<Linked>();

        SceneObject copy = EngineObject.Instantiate(root);

        // No frame is stepped before this check, so OnCreate must have run before Instantiate
        // returned, and exactly once.
        Assert.Equal(1, copy.GetComponent<Linked>()!.Created);
        Assert.True(copy.ActiveInHierarchy);
    }

    [Fact]
    public void A_copy_of_an_inactive_object_stays_inactive_and_uncreated()
    {
        var root = new SceneObject("root");
        // Deactivated before the component is added, so that the original does not hear OnCreate
        // either; the copy takes over the inactive state and its component waits likewise.
        root.SetActive(false);
        root.AddComponent<Linked>();

        SceneObject copy = EngineObject.Instantiate(root);

        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, copy.GetComponent<Linked>()!.Created);
    }

    /// <summary>
    /// Instantiate given a component copies the whole scene object that holds it, then returns the
    /// component in the copy that corresponds to the one passed in.
    /// </summary>
    [Fact]
    public void Copying_a_component_copies_its_object_and_answers_the_copied_component()
    {
        var root = new SceneObject("root");
        var original = root.AddComponent<Linked>();
        original.Number = 3;

        Linked copy = EngineObject.Instantiate(original);

        Assert.NotSame(original, copy);
        Assert.Equal(3, copy.Number);
        Assert.NotSame(root, copy.SceneObject);
    }

    [Fact]
    public void A_copy_can_be_placed_at_a_pose_under_a_parent()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        var original = new SceneObject("thing");
        original.Transform.LocalPosition = new Vector3(1, 1, 1);

        // The three calls treat the pose differently under a parent at (10, 0, 0). The given pose
        // is in world space, so (0, 5, 0) becomes local (-10, 5, 0). Without a pose, the
        // original's local (1, 1, 1) is kept and lands at world (11, 1, 1). With keepWorldPose,
        // the world position stays (1, 1, 1).
        SceneObject atPose = EngineObject.Instantiate(original, new Vector3(0, 5, 0), Quaternion.Euler(0, 90, 0), parent.Transform);
        SceneObject local = EngineObject.Instantiate(original, parent.Transform);
        SceneObject world = EngineObject.Instantiate(original, parent.Transform, keepWorldPose: true);

        Assert.Same(parent.Transform, atPose.Transform.Parent);
        Near(new Vector3(0, 5, 0), atPose.Transform.Position);
        Near(new Vector3(-10, 5, 0), atPose.Transform.LocalPosition);
        SameRotation(Quaternion.Euler(0, 90, 0), atPose.Transform.Rotation);
        Near(new Vector3(11, 1, 1), local.Transform.Position);
        Near(new Vector3(1, 1, 1), world.Transform.Position);
    }

    [Fact]
    public void Layer_tag_and_active_state_of_children_are_copied()
    {
        var root = new SceneObject("root") { Layer = 5, Tag = "Player" };
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        // Switched off on the child alone, so the check below reads its own ActiveSelf and not a
        // state inherited from the root.
        child.SetActive(false);

        SceneObject copy = EngineObject.Instantiate(root);

        Assert.Equal(5, copy.Layer);
        Assert.True(copy.CompareTag("Player"));
        Assert.False(copy.Transform.GetChild(0).SceneObject!.ActiveSelf);
    }

    [Fact]
    public void The_engine_components_copy_their_settings_and_the_assets_they_share()
    {
        var original = new SceneObject("speaker");
        var mesh = new Mesh { Name = "cone" };
        original.AddComponent<MeshFilter>().SharedMesh = mesh;
        var source = original.AddComponent<AudioSource>();
        var clip = AudioClip.Create("hum", 100, 1, 8000, stream: false);
        source.Clip = clip;
        source.Volume = 0.25f;
        source.Loop = true;
        source.PlayOnCreate = false;
        var video = original.AddComponent<VideoPlayer>();
        video.IsLooping = true;
        video.AspectRatio = VideoFitKind.Stretch;

        var copy = (SceneObject)EngineObject.Instantiate(original);
        // The mesh and the clip are assets outside the copied tree, so the copy refers to the same
        // instances instead of duplicating them.
        Assert.Same(mesh, copy.GetComponent<MeshFilter>()!.SharedMesh);
        AudioSource copied = copy.GetComponent<AudioSource>()!;
        Assert.Same(clip, copied.Clip);
        Assert.Equal((0.25f, true, false), (copied.Volume, copied.Loop, copied.PlayOnCreate));
        VideoPlayer copiedVideo = copy.GetComponent<VideoPlayer>()!;
        Assert.Equal((true, VideoFitKind.Stretch), (copiedVideo.IsLooping, copiedVideo.AspectRatio));
        // An auto-property's field goes by the property's name.
        Assert.Contains("\"isLooping\":true", StoredJson.ToJson(copiedVideo));
    }

    [Fact]
    public void A_rectangle_transform_is_copied_as_one_with_its_anchors()
    {
        var panel = new SceneObject("panel");
        var label = new SceneObject("label");
        label.Transform.SetParent(panel.Transform);
        // Adding a RectangleTransform takes the place of the label's plain transform, and the
        // label stays the panel's first child, which is why the copy is looked up through
        // GetChild(0). IsType demands the exact type, so a copy that fell back to a plain
        // Transform fails.
        var rect = label.AddComponent<RectangleTransform>();
        rect.AnchorMin = new Vector2(0.25f, 0.5f);

        var copy = (SceneObject)EngineObject.Instantiate(panel);
        var copied = Assert.IsType<RectangleTransform>(copy.Transform.GetChild(0));
        Assert.Equal(new Vector2(0.25f, 0.5f), copied.AnchorMin);
    }
}
