/*
 * Exercises the scene object, component, message, primitive and UI event entries through int
 * handles, then checks the managed objects they act on. Part12 entries are called by name where
 * possible; the families with one entry per component kind or message form are reached as raw
 * function pointers from Slot. For kinds, the slot number is a base plus the kind's index in an
 * order list. H turns a managed object into a handle, Obj turns a handle back and Text makes a
 * string handle, so results can be compared by handle or by reference.
 */
using System;
using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Objects;

public unsafe class SceneObjectEntryTests : SceneTest
{
    /// <summary>
    /// The cast fixes the signature at one int in and one int out, and nothing checks it against
    /// the slot, so pass only slots of that shape. A kind at index 3 is added through 116 + 3 = 119
    /// and fetched from an object through 17 + 3 = 20.
    /// </summary>
    static int Call(int slot, int handle) => ((delegate* unmanaged[Cdecl]<int, int>)Slot(12, slot))(handle);

    /// <summary>
    /// A type missing from the order gives -1, which would silently pick the slot just before the
    /// block, so pass only listed kinds.
    /// </summary>
    static int Kind(Type type) => ComponentKinds.Order.IndexOf(type);

    [Fact]
    public void Every_concrete_component_kind_can_be_added_and_a_kind_that_stands_for_others_gives_0()
    {
        var refused = new List<string>();
        foreach (Type kind in ComponentKinds.Order)
        {
            var host = new SceneObject("host " + kind.Name);
            int added = Call(116 + Kind(kind), H(host));
            // Transform is expected to give 0 because a new object already has one. The attribute
            // is read without inheritance, so a concrete kind derived from an abstract one must
            // still be addable.
            bool abstractKind = kind.IsDefined(typeof(AbstractKindAttribute), false) || kind == typeof(Transform);
            // A mismatch in either direction is collected, an abstract kind added as well as a
            // concrete one refused, so one run names them all.
            if (abstractKind != (added == 0))
                refused.Add(kind.Name);
            if (added != 0)
            {
                Assert.IsAssignableFrom(kind, Obj<Component>(added));
                Assert.Equal(added, Call(17 + Kind(kind), H(host)));
            }
        }
        Assert.Empty(refused);
    }

    [Fact]
    public void Adding_a_rectangle_transform_puts_it_in_the_place_of_the_transform()
    {
        var parent = new SceneObject("parent");
        var panel = new SceneObject("panel");
        panel.Transform.SetParent(parent.Transform);
        panel.Transform.LocalPosition = new Vector3(1, 2, 3);
        var child = new SceneObject("child");
        child.Transform.SetParent(panel.Transform);
        // Keep the old transform now, because panel.Transform yields the new one after the add.
        Transform old = panel.Transform;

        var rect = Obj<RectangleTransform>(Call(116 + Kind(typeof(RectangleTransform)), H(panel)));
        Assert.Same(rect, panel.Transform);
        Assert.Same(rect, panel.Components[0]);
        Assert.False(old.IsAlive);
        Assert.Same(parent.Transform, rect.Parent);
        Assert.Same(rect, parent.Transform.GetChild(0));
        Assert.Same(rect, child.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), rect.LocalPosition);
        // A second add gives 0, as the object already has its rectangle transform; asking for
        // plain Transform finds it, since the lookup accepts derived kinds.
        Assert.Equal(0, Call(116 + Kind(typeof(RectangleTransform)), H(panel)));
        Assert.Equal(H(rect), Call(17 + Kind(typeof(Transform)), H(panel)));
    }

    [Fact]
    public void Components_are_found_beside_a_component_and_below_it_among_active_objects()
    {
        var root = new SceneObject("root");
        var holder = root.AddComponent<Holder>();
        var below = new SceneObject("below");
        below.Transform.SetParent(root.Transform);
        var house = below.AddComponent<TileHouse>();
        var hidden = new SceneObject("hidden");
        hidden.Transform.SetParent(root.Transform);
        hidden.AddComponent<TileDoor>();
        hidden.SetActive(false);

        // Slots from 239 look on the component's own object, those from 336 reach below it.
        // TileHouse answers to Tile, so the first gives 0 and the second gives house; TileDoor is
        // there too, but its object is inactive, so it gives 0.
        Assert.Equal(H(root.Transform), Call(239 + Kind(typeof(Transform)), H(holder)));
        Assert.Equal(0, Call(239 + Kind(typeof(Tile)), H(holder)));
        Assert.Equal(H(house), Call(336 + Kind(typeof(Tile)), H(holder)));
        Assert.Equal(0, Call(336 + Kind(typeof(TileDoor)), H(holder)));
        Assert.Equal(H(house), Part12.SceneObject_GetComponentByName(H(below), Text("TileHouse")));
        Assert.Equal(H(house), Part12.Component_GetComponentByName(H(house.Transform), Text("KilnEngine.Orvik3D.Tiles.TileHouse")));
        // Only registered kinds resolve: a test's own kind and a framework type do not.
        Assert.Equal(0, Part12.SceneObject_GetComponentByName(H(root), Text("Holder")));
        Assert.Equal(0, Part12.SceneObject_GetComponentByName(H(root), Text("System.String")));
    }

    // The slots of each direction and form, in the order each part lays them out.
    public static TheoryData<int, string, string> MessageForms => new()
    {
        { 228, "to", "name" }, { 227, "to", "value" }, { 226, "to", "value options" }, { 217, "to", "options" },
        { 225, "up", "name" }, { 224, "up", "value" }, { 223, "up", "value options" }, { 216, "up", "options" },
        { 231, "down", "name" }, { 230, "down", "value" }, { 229, "down", "value options" }, { 218, "down", "options" },
        { 440, "to", "name" }, { 439, "to", "value" }, { 441, "to", "value options" }, { 442, "to", "options" },
        { 437, "up", "name" }, { 436, "up", "value" }, { 435, "up", "value options" }, { 438, "up", "options" },
        { 445, "down", "name" }, { 444, "down", "value" }, { 443, "down", "value options" }, { 446, "down", "options" },
    };

    [Theory]
    [MemberData(nameof(MessageForms))]
    public void A_message_reaches_the_object_its_parents_or_its_tree_with_its_argument(int slot, string direction, string form)
    {
        var top = new SceneObject("top").AddComponent<Holder>();
        var middle = new SceneObject("middle").AddComponent<Holder>();
        var bottom = new SceneObject("bottom").AddComponent<Holder>();
        middle.Transform.SetParent(top.Transform);
        bottom.Transform.SetParent(middle.Transform);
        // Slots from 435 up take a component's handle and those up to 231 an object's; 433 only
        // has to fall between the two blocks.
        int receiver = slot >= 433 ? H(middle) : H(middle.SceneObject!);
        int name = Text("Ping"), value = Text("hi");
        // The value and options forms share one pointer type, yet the third int is a string handle
        // in one and the options number in the other, so the form and not the signature tells them
        // apart.
        switch (form)
        {
            case "name": ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(12, slot))(receiver, name); break;
            case "value": ((delegate* unmanaged[Cdecl]<int, int, int, void>)Slot(12, slot))(receiver, name, value); break;
            case "value options": ((delegate* unmanaged[Cdecl]<int, int, int, int, void>)Slot(12, slot))(receiver, name, value, 0); break;
            default: ((delegate* unmanaged[Cdecl]<int, int, int, void>)Slot(12, slot))(receiver, name, 0); break;
        }
        string expected = form.StartsWith("value") ? "ping hi" : "ping";
        Assert.Equal([expected], middle.Heard);
        // Middle hears the message in every case, top only on the way up and bottom only on the
        // way down. For slot 440, direction to, both lists stay empty.
        Assert.Equal(direction == "up" ? [expected] : [], top.Heard);
        Assert.Equal(direction == "down" ? [expected] : [], bottom.Heard);
    }

    [Fact]
    public void A_message_nobody_receives_is_an_error_line_unless_the_options_allow_it()
    {
        var lonely = new SceneObject("lonely");
        Part12.SceneObject_SendMessageWithOptions(H(lonely), Text("Ping"), 0);
        Assert.Contains(Logged, line => line.Kind == LogKind.Error && line.Text.Contains("no receiver"));
        Logged.Clear();
        Part12.SceneObject_SendMessageWithOptions(H(lonely), Text("Ping"), 1);
        Assert.DoesNotContain(Logged, line => line.Kind == LogKind.Error);
        var inactive = new SceneObject("inactive").AddComponent<Holder>();
        inactive.SceneObject!.SetActive(false);
        // A Holder is present here, but its object is inactive, so the message is not delivered.
        Part12.SceneObject_SendMessageWithOptions(H(inactive.SceneObject!), Text("Ping"), 1);
        Assert.Empty(inactive.Heard);
    }

    [Fact]
    public void Deactivating_a_parent_switches_its_tree_off_and_out_of_searches_and_back()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        child.Tag = "Enemy";
        var holder = child.AddComponent<Holder>();
        Frame();
        Assert.Equal(1, Part13.Behaviour_GetIsActiveAndEnabled(H(holder)));

        Part12.SceneObject_SetActive(H(parent), 0);
        // The child's own flag stays 1 while its state in the hierarchy falls to 0, which is why
        // switching the parent back on is enough to restore the child.
        Assert.Equal(1, Part12.SceneObject_GetActiveSelf(H(child)));
        Assert.Equal(0, Part12.SceneObject_GetActiveInHierarchy(H(child)));
        Assert.Equal(0, Part13.Behaviour_GetIsActiveAndEnabled(H(holder)));
        Assert.Equal(0, Part12.SceneObject_FindWithTag(Text("Enemy")));
        // This block is indexed by ObjectKinds.Order, not ComponentKinds.Order, so Kind must not
        // be used here.
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int>)Slot(9, 667 + ObjectKinds.Order.IndexOf(typeof(ScriptComponent))))());

        Part12.SceneObject_SetActive(H(parent), 1);
        Assert.Equal(1, Part13.Behaviour_GetIsActiveAndEnabled(H(holder)));
        Assert.Equal(H(child), Part12.SceneObject_FindWithTag(Text("Enemy")));
    }

    [Fact]
    public void A_search_by_name_passes_over_inactive_objects_and_what_lies_below_them()
    {
        // The hidden Twin is created before the shown one, so a search that ignored the active
        // state could return the wrong one.
        var hidden = new SceneObject("Twin");
        hidden.SetActive(false);
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var below = new SceneObject("Below");
        below.Transform.SetParent(parent.Transform);
        var shown = new SceneObject("Twin");

        Assert.Equal(H(shown), Part12.SceneObject_Find(Text("Twin")));
        Assert.Equal(0, Part12.SceneObject_Find(Text("Below")));
        parent.SetActive(true);
        Assert.Equal(H(below), Part12.SceneObject_Find(Text("Below")));
        Assert.Equal(0, Part12.SceneObject_Find(Text("Nobody")));
    }

    [Fact]
    public void Tags_are_set_compared_and_searched_among_active_objects()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var off = new SceneObject("off");
        foreach (SceneObject o in new[] { a, b, off })
            Part12.SceneObject_SetTag(H(o), Text("Enemy"));
        // The object keeps its Enemy tag, so only its inactive state can keep it out of the
        // results.
        off.SetActive(false);

        Assert.Same(a, Obj<SceneObject>(Part12.SceneObject_FindWithTag(Text("Enemy"))));
        Assert.Same(a, Obj<SceneObject>(Part12.SceneObject_FindOneWithTag(Text("Enemy"))));
        Assert.Equal([a, b], Obj<SceneObject[]>(Part12.SceneObject_FindAllWithTag(Text("Enemy"))));
        // The list starts with off in it and ends as a, b: the entry replaces the contents instead
        // of appending.
        var list = new List<SceneObject> { off };
        Part12.SceneObject_FindAllWithTagInto(Text("Enemy"), H(list));
        Assert.Equal([a, b], list);
        Assert.Equal(0, Part12.SceneObject_FindWithTag(Text("Friend")));
        Assert.Equal(1, Part12.SceneObject_CompareTag(H(a), Text("Enemy")));
        // Defining the same name again gives the same index, so the stored id matches a tag that
        // was set by text.
        int tag = Bindings.StructStore<TagId>.Store(TagId.Define("Enemy"));
        Assert.Equal(1, Part12.SceneObject_CompareTagId(H(b), tag));
        Assert.Equal(0, Part12.Component_CompareTagId(H(b.Transform), Bindings.StructStore<TagId>.Store(TagId.Define("Player"))));
        Assert.Equal(TagId.Define("Enemy").index, Bindings.StructStore<TagId>.Get(tag).index);
    }

    [Fact]
    public void Primitives_carry_the_components_of_their_shape()
    {
        var cube = Obj<SceneObject>(Part12.SceneObject_CreatePrimitive((int)PrimitiveShape.Cube));
        Assert.Equal("Cube", cube.Name);
        Assert.NotNull(cube.GetComponent<MeshFilter>());
        Assert.NotNull(cube.GetComponent<MeshRenderer>());
        Assert.NotNull(cube.GetComponent<BoxCollider>());
        Assert.NotNull(Obj<SceneObject>(Part12.SceneObject_CreatePrimitive((int)PrimitiveShape.Sphere)).GetComponent<SphereCollider>());
        Assert.NotNull(Obj<SceneObject>(Part12.SceneObject_CreatePrimitive((int)PrimitiveShape.Quad)).GetComponent<MeshCollider>());
        Assert.Throws<EntryFailedException>(() => Native(() => Part12.SceneObject_CreatePrimitive(99)));
    }

    [Fact]
    public void Constructors_give_new_handles_and_a_free_component_fails_cleanly_beyond_its_fields()
    {
        Assert.NotEqual(Part12.SceneObject_NewUnnamed(), Part12.SceneObject_NewUnnamed());
        var named = Obj<SceneObject>(Part12.SceneObject_New(Text("named")));
        Assert.Equal("named", named.Name);
        Assert.Equal(H(named), Part12.SceneObject_GetSceneObject(H(named)));
        Assert.Equal(H(named.Transform), Part12.SceneObject_GetTransform(H(named)));
        int scene = Part12.SceneObject_GetScene(H(named));
        // A Scene is stored anew on each call, so the handles differ and the contents must be
        // compared; the object and its transform above keep one handle each.
        Assert.NotEqual(scene, Part12.SceneObject_GetScene(H(named)));
        Assert.Equal(SceneManager.ActiveScene, Bindings.StructStore<KilnEngine.Scene>.Get(scene));
        Assert.Equal(SceneManager.ActiveScene, Bindings.StructStore<KilnEngine.Scene>.Get(Part12.SceneObject_GetSceneOfInstance(named.InstanceId)));

        // A component made without an object answers 0 for its scene object but fails when asked
        // for its transform.
        int free = Part12.Component_New();
        Assert.Equal(0, Part12.Component_GetSceneObject(free));
        var failure = Assert.Throws<EntryFailedException>(() => Native(() => Part12.Component_GetTransform(free)));
        Assert.Contains("on no scene object", failure.Message);
        Assert.Throws<EntryFailedException>(() => Native(() => Part12.SceneObject_SetLayer(H(named), 32)));
    }

    [Fact]
    public void Ui_event_listeners_are_added_called_and_removed_and_a_call_survives_changes_made_in_it()
    {
        var button = new SceneObject("button").AddComponent<Button>();
        int clicks = 0;
        UiActionCallback click = () => clicks++;
        UiActionCallback? selfRemoving = null;
        selfRemoving = () => button.Clicked.RemoveListener(selfRemoving!);
        int e = H(button.Clicked), c = H(click);

        Part12.UiEvent_AddListener(e, H(selfRemoving));
        Part12.UiEvent_AddListener(e, c);
        Part12.UiEvent_AddListener(e, c);
        // Releasing the handle before the call shows that the event holds the delegate itself and
        // not the handle.
        NativeSide.ReleaseObject(c);
        // The listeners are the self-remover, click, click. An index loop over the live list would
        // lose the first entry mid-call, shift the rest down and skip one click, giving 1; the
        // expected 2 rules that out.
        Part12.UiEvent_Invoke(e);
        Assert.Equal(2, clicks);
        // H is asked again because c was released. One removal takes out both registrations, and
        // with the self-remover already gone the count is 0.
        Part12.UiEvent_RemoveListener(e, H(click));
        Part12.UiEvent_Invoke(e);
        Assert.Equal(2, clicks);
        Assert.Equal(0, button.Clicked.ListenerCount);

        var toggled = new UiBoolEvent();
        bool last = false;
        UiActionBoolCallback onToggle = value => last = value;
        Part12.UiEvent_AddBoolListener(H(toggled), H(onToggle));
        toggled.Invoke(true);
        Assert.True(last);
        var wrong = Assert.Throws<EntryFailedException>(() => Native(() => Part12.UiEvent_AddBoolListener(H(toggled), H(new UiActionFloatCallback(_ => { })))));
        Assert.Contains("not a UiActionBoolCallback", wrong.Message);
        // With both wrong, the callback is the one named.
        var both = Assert.Throws<EntryFailedException>(() => Native(() => Part12.UiEvent_AddBoolListener(Text("not an event"), H(new UiActionFloatCallback(_ => { })))));
        Assert.Contains("not a UiActionBoolCallback", both.Message);
        Assert.Contains("a UiBoolEvent is needed", Assert.Throws<EntryFailedException>(() => Native(() => Part12.UiEvent_AddBoolListener(Text("not an event"), H(onToggle)))).Message);
        // The refused adds left the one valid listener in place and added nothing.
        Assert.Equal(1, toggled.ListenerCount);
        Assert.Throws<EntryFailedException>(() => Native(() => Part12.UiEvent_AddListener(H(toggled), H(click))));
        Part12.UiEvent_RemoveBoolListener(H(toggled), H(onToggle));
        Assert.Equal(0, toggled.ListenerCount);
    }
}
