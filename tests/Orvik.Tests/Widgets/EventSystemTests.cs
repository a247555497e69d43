/*
 * Posts raw mouse, pen and key events to the engine loop and checks which UI handlers hear them,
 * in what order and with what data. Mouse and Key only queue input; a call to Frame lets the event
 * system work through it. Target makes an image whose trigger entries write "name Kind" into the
 * shared list heard, and Heard hands that list over and empties it, so each check covers what came
 * since the one before. Other tests use small components or entries of their own to read the
 * pointer data through its slots while an event is being handled.
 */
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Widgets;

/// <summary>
/// Input posted to the engine the way the window system sends it reaches UI elements through the event system by
/// itself: hover, press, click, drag, drop, scroll, selection and keys, heard by event triggers built through the slots.
/// </summary>
public sealed unsafe class EventSystemTests : ControlTest
{
    /// <summary>
    /// Filled by the entries Target makes and emptied by Heard. Events of several targets land here
    /// in the order they were sent, which the drag and drop test relies on.
    /// </summary>
    readonly List<string> heard = [];

    /// <summary>
    /// Queues the event without handling it. Every event carries its own position, so a release can
    /// land somewhere other than the last move; button is 1 unless given.
    /// </summary>
    void Mouse(InputEventKind kind, float x, float y, int button = 1, float wheel = 0f) =>
        Loop.Post(SystemEvent.Of(new InputEvent { kind = kind, x = x, y = y, button = button, wheelY = wheel }));

    // A tap within one frame, by the key's place: 81 down arrow, 40 Enter, 41 Escape.
    void Key(int scanCode)
    {
        Loop.Post(SystemEvent.Of(new InputEvent { kind = InputEventKind.KeyDown, scancode = scanCode }));
        Loop.Post(SystemEvent.Of(new InputEvent { kind = InputEventKind.KeyUp, scancode = scanCode }));
    }

    /// <summary>An image with an event trigger whose entries, made through the slots, note every kind of event by name.</summary>
    SceneObject Target(string name, float x, float y, float w, float h, Transform? parent = null)
    {
        // The image gives the pointer something to hit; without a ray cast target the trigger
        // would hear no pointer events.
        RectangleTransform rect = Box(name, x, y, w, h, parent);
        rect.SceneObject!.AddComponent<Image>();
        var trigger = rect.SceneObject.AddComponent<EventTrigger>();
        // Slot 1263 gives a handle to the trigger's own list, so entries added to it below take
        // effect without setting the list back.
        int triggers = Get(14, 1263, H(trigger));
        var list = Obj<List<EventTriggerEntry>>(triggers);
        foreach (UiTriggerKind kind in System.Enum.GetValues<UiTriggerKind>())
        {
            int entry = Part10.EventTriggerEntry_New();
            Call(10, 414, entry, (int)kind);
            // Slot 415 gives the entry's callback object, and slot 1016 of part 12 adds a listener
            // to it.
            int callbacks = Get(10, 415, entry);
            UiTriggerKind k = kind;
            UiActionEventDataCallback note = data => heard.Add($"{name} {k}");
            Call(12, 1016, callbacks, H(note));
            list.Add(Obj<EventTriggerEntry>(entry));
        }
        return rect.SceneObject;
    }

    /// <summary>
    /// Fills the list behind the results handle in place. Earlier contents are replaced, so one
    /// list can serve several calls.
    /// </summary>
    void RaycastAll(int pointer, int results) =>
        Part15.EventSystem_RaycastAll(H(Events), pointer, results);

    /// <summary>
    /// Returns what was heard since the last call, in order and without the ignored kinds, and
    /// empties the log. Ignored events are thrown away too, so a later call cannot bring them back.
    /// </summary>
    List<string> Heard(params UiTriggerKind[] ignore)
    {
        // The space before the kind makes the whole word match: ignoring Drag drops "handle Drag"
        // but keeps "handle BeginDrag".
        var kept = heard.FindAll(h => !System.Array.Exists(ignore, k => h.EndsWith(" " + k, System.StringComparison.Ordinal)));
        heard.Clear();
        return kept;
    }

    [Fact]
    public void Hover_press_and_release_over_one_element_are_a_click_and_leaving_it_exits()
    {
        Target("button", 100f, 100f, 80f, 40f);
        Mouse(InputEventKind.MouseMove, 120f, 110f);
        Frame();
        Assert.Equal(["button PointerEnter"], Heard());
        Mouse(InputEventKind.MouseButtonDown, 120f, 110f);
        Frame();
        // The potential drag is announced on the press itself, before the pointer has moved.
        // UpdateSelected is left out so that only the pointer's own events are compared.
        Assert.Equal(["button PointerDown", "button InitializePotentialDrag"], Heard(UiTriggerKind.UpdateSelected));
        Mouse(InputEventKind.MouseButtonUp, 120f, 110f);
        Frame();
        Assert.Equal(["button PointerUp", "button PointerClick"], Heard(UiTriggerKind.UpdateSelected));
        Mouse(InputEventKind.MouseMove, 300f, 300f);
        Frame();
        Assert.Equal(["button PointerExit"], Heard(UiTriggerKind.UpdateSelected));
        // Pressed here and released elsewhere is no click.
        Mouse(InputEventKind.MouseMove, 120f, 110f);
        Mouse(InputEventKind.MouseButtonDown, 120f, 110f);
        Frame();
        Mouse(InputEventKind.MouseMove, 121f, 111f);
        // The release is posted at 400, 400, outside the 80 x 40 button at 100, 100, so press and
        // release are over different things.
        Mouse(InputEventKind.MouseButtonUp, 400f, 400f);
        Frame();
        Assert.DoesNotContain("button PointerClick", Heard());
    }

    /// <summary>Notes what the pointer data says as the object hears its pointer leave and move, read through the slots.</summary>
    sealed class HoverNotes : ScriptComponent, IPointerExitHandler, IPointerMoveHandler
    {
        public readonly List<string> Notes = [];

        /// <summary>
        /// Slot 1043 is read while the exit is being handled, so the note holds what the data said
        /// at that moment. 1 means the pointer left the object altogether.
        /// </summary>
        public void OnPointerExit(PointerEventData eventData) => Notes.Add($"exit, fully {Get(13, 1043, H(eventData))}");

        /// <summary>
        /// Slot 1045 gives 1 when the pointer came back onto this object from one of its children.
        /// </summary>
        public void OnPointerMove(PointerEventData eventData) => Notes.Add($"move, re-entered {Get(13, 1045, H(eventData))}");
    }

    [Fact]
    public void The_pointer_data_tells_a_full_exit_and_a_return_from_a_child_onto_its_parent()
    {
        RectangleTransform panel = Box("panel", 100f, 100f, 200f, 200f);
        panel.SceneObject!.AddComponent<Image>();
        var notes = panel.SceneObject.AddComponent<HoverNotes>();
        // The child sits 50 in from the panel's corner, so on screen it covers 150 to 200 both
        // ways.
        Box("button", 50f, 50f, 50f, 50f, panel).SceneObject!.AddComponent<Image>();
        var child = panel.GetChild(0).SceneObject!.AddComponent<HoverNotes>();
        // The points are over the panel, over the child, twice over the panel alone, and outside
        // both.
        foreach ((float x, float y) in new[] { (120f, 120f), (160f, 160f), (125f, 120f), (130f, 120f), (400f, 400f) })
        {
            Mouse(InputEventKind.MouseMove, x, y);
            Frame();
        }
        // Going onto the child is no exit for the panel, which still hears the move at 160, 160.
        // Coming back sets the re-entered flag, which stays set for the next move, and only the
        // last point is an exit.
        Assert.Equal(["move, re-entered 0", "move, re-entered 0", "move, re-entered 1", "move, re-entered 1", "exit, fully 1"], notes.Notes);
        // For the child, going back to its parent already counts as a full exit.
        Assert.Equal(["move, re-entered 0", "exit, fully 1"], child.Notes);
    }

    /// <summary>Sets the hovered list of the pointer data to none through its slot each time the pointer moves over it.</summary>
    sealed class HoverDropper : ScriptComponent, IPointerMoveHandler
    {
        public int Moves;

        public void OnPointerMove(PointerEventData eventData)
        {
            Moves++;
            Call(13, 1052, H(eventData), 0);
            Assert.Equal(0, Get(13, 1051, H(eventData)));
        }
    }

    [Fact]
    public void A_hovered_list_set_to_none_is_taken_as_empty_and_the_pointer_goes_on_hovering()
    {
        RectangleTransform panel = Box("panel", 100f, 100f, 200f, 200f);
        panel.SceneObject!.AddComponent<Image>();
        var dropper = panel.SceneObject.AddComponent<HoverDropper>();
        foreach ((float x, float y) in new[] { (120f, 120f), (130f, 120f), (400f, 400f), (120f, 120f), (140f, 120f) })
        {
            Mouse(InputEventKind.MouseMove, x, y);
            Frame();
        }
        // Each hover starts a list again: the move after leaving and coming back reaches the panel once more.
        Assert.Equal(2, dropper.Moves);
    }

    [Fact]
    public void A_press_that_moves_past_the_threshold_drags_and_drops_instead_of_clicking()
    {
        Target("handle", 100f, 100f, 40f, 40f);
        Target("slot", 300f, 100f, 40f, 40f);
        // Slot 577 sets the drag threshold, here 10 pixels. The move to 115 is 5 away from the
        // press and stays below it; the move to 310 is 200 away.
        Call(15, 577, H(Events), 10);
        Mouse(InputEventKind.MouseMove, 110f, 110f);
        Mouse(InputEventKind.MouseButtonDown, 110f, 110f);
        Frame();
        Mouse(InputEventKind.MouseMove, 115f, 110f);
        Frame();
        // This check also empties the log of the enter and press events, so the next list starts
        // with the drag.
        Assert.DoesNotContain("handle BeginDrag", Heard());
        Mouse(InputEventKind.MouseMove, 310f, 110f);
        Frame();
        List<string> moving = Heard(UiTriggerKind.UpdateSelected, UiTriggerKind.PointerEnter, UiTriggerKind.PointerExit);
        // The handle took the press and is dragged itself, so its press goes on until the release.
        Assert.Equal(["handle BeginDrag", "handle Drag"], moving);
        Mouse(InputEventKind.MouseButtonUp, 310f, 110f);
        Frame();
        List<string> ending = Heard(UiTriggerKind.UpdateSelected, UiTriggerKind.PointerEnter, UiTriggerKind.PointerExit);
        // The order matters to handlers: the drop reaches the slot before the handle hears its
        // drag end. No PointerClick appears, since the press became a drag.
        Assert.Equal(["handle PointerUp", "slot Drop", "handle EndDrag"], ending);
    }

    [Fact]
    public void The_wheel_scrolls_what_is_under_the_pointer_and_keys_go_to_the_selected_object()
    {
        SceneObject list = Target("list", 100f, 100f, 100f, 100f);
        Mouse(InputEventKind.MouseMove, 150f, 150f);
        Mouse(InputEventKind.MouseWheel, 150f, 150f, wheel: 2f);
        Frame();
        Assert.Contains("list Scroll", Heard());
        // Slot 586 selects the object. No frame runs before the check, so Select is sent within
        // the call.
        Call(15, 586, H(Events), H(list));
        Assert.Equal(["list Select"], Heard());
        Assert.Equal(H(list), Get(15, 581, H(Events)));
        // Each key gets its own frame, so Move, Submit and Cancel are heard one by one in the
        // order pressed.
        Key(81);
        Frame();
        Key(40);
        Frame();
        Key(41);
        Frame();
        Assert.Equal(["list Move", "list Submit", "list Cancel"], Heard(UiTriggerKind.UpdateSelected));
        // A press on nothing takes the selection away.
        Mouse(InputEventKind.MouseMove, 600f, 600f);
        Mouse(InputEventKind.MouseButtonDown, 600f, 600f);
        Mouse(InputEventKind.MouseButtonUp, 600f, 600f);
        Frame();
        Assert.Contains("list Deselect", Heard());
        // With nothing selected, slot 581 gives handle 0.
        Assert.Equal(0, Get(15, 581, H(Events)));
    }

    [Fact]
    public void A_ray_cast_lists_the_hits_front_most_first_and_skips_what_is_not_a_target()
    {
        SceneObject back = Target("back", 100f, 100f, 100f, 100f);
        SceneObject front = Target("front", 120f, 120f, 40f, 40f);
        SceneObject ghost = Target("ghost", 100f, 100f, 100f, 100f);
        // The ghost was made last and covers the same place as back, so it would be listed if it
        // were still a target.
        ghost.GetComponent<Image>()!.RaycastTarget = false;
        var upper = new SceneObject("upper canvas");
        upper.AddComponent<Canvas>().SortingOrder = 10;
        SceneObject overlay = Target("overlay", 0f, 0f, 400f, 400f, upper.Transform);
        Frame();
        // Slot 588 tells whether the pointer is over an element. No mouse event was posted, and
        // the overlay starts at 0, 0, so the resting pointer is over it.
        Assert.Equal(1, Get(15, 588, H(Events)));
        var results = new List<UiRayResult>();
        RaycastAll(Pointer(130f, 130f), H(results));
        // The canvas's sorting order comes first, so the overlay leads. Within one canvas the
        // element made later lies in front, and has the greater depth.
        Assert.Equal([overlay, front, back], results.ConvertAll(r => r.sceneObject!));
        Assert.True(results[1].depth > results[2].depth, $"front {results[1].depth}, back {results[2].depth}");
        // The padding moves the hit area in: a point near the edge no longer hits.
        front.GetComponent<Image>()!.RaycastPadding = new Vector4(15f, 15f, 0f, 0f);
        upper.SetActive(false);
        RaycastAll(Pointer(130f, 130f), H(results));
        Assert.Equal([back], results.ConvertAll(r => r.sceneObject!));
        // The mouse rests at the corner: over the upper canvas's element while it was there, over nothing since.
        Frame();
        Assert.Equal(0, Get(15, 588, H(Events)));
    }

    [Fact]
    public void A_world_canvas_is_hit_through_its_camera_where_its_element_is_seen()
    {
        // The screen canvas is switched off so that only the world canvas can take the clicks.
        CanvasObject.SetActive(false);
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var world = new SceneObject("world canvas");
        Canvas canvas = world.AddComponent<Canvas>();
        // Slot 734 sets the render mode and 768 the camera through which screen points are turned
        // into rays.
        Call(14, 734, H(canvas), (int)CanvasRenderMode.WorldSpace);
        Call(14, 768, H(canvas), H(camera));
        // Read after the canvas is added, because the cast needs the object's transform to be a
        // RectangleTransform by then.
        var rect = (RectangleTransform)world.Transform;
        rect.SizeDelta = new Vector2(400f, 400f);
        // At this scale 400 units become 4 in the world, so the canvas spans -2 to 2 around the
        // origin.
        rect.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        // A 100 x 100 element at the lower left of the canvas: world x and y from -2 to -1.
        Target("sign", 0f, 0f, 100f, 100f, world.Transform);
        Frame();
        // The middle of the sign. Asking the camera for the screen point keeps the test free of
        // the window's size.
        Vector3 seen = camera.WorldToScreenPoint(new Vector3(-1.5f, -1.5f, 0f));
        Mouse(InputEventKind.MouseMove, seen.x, seen.y);
        Mouse(InputEventKind.MouseButtonDown, seen.x, seen.y);
        Mouse(InputEventKind.MouseButtonUp, seen.x, seen.y);
        Frame();
        Assert.Contains("sign PointerClick", Heard());
        // This point is on the canvas but outside the sign. The earlier click was emptied out by
        // Heard, so it cannot be mistaken for a new one.
        Vector3 beside = camera.WorldToScreenPoint(new Vector3(0.5f, 0.5f, 0f));
        Mouse(InputEventKind.MouseMove, beside.x, beside.y);
        Mouse(InputEventKind.MouseButtonDown, beside.x, beside.y);
        Mouse(InputEventKind.MouseButtonUp, beside.x, beside.y);
        Frame();
        Assert.DoesNotContain("sign PointerClick", Heard());
    }

    [Fact]
    public void A_press_a_pen_makes_carries_its_pressure_twist_tilt_and_status_and_a_mouse_press_none()
    {
        var button = Target("button", 100f, 100f, 80f, 40f);
        var pressed = new List<(float Pressure, float Twist, int Status, Vector2 Tilt, float Altitude, float Azimuth)>();
        var entry = new EventTriggerEntry { EventId = UiTriggerKind.PointerDown };
        entry.Callback!.AddListener(data =>
        {
            int h = H(data);
            // The numbers are copied out while the press is being handled, so nothing written into
            // the data later can alter what is compared.
            pressed.Add((GetF(13, 1025, h), GetF(13, 1033, h), Get(13, 1037, h), Bindings.StructStore<Vector2>.Get(Get(13, 1035, h)), GetF(13, 1029, h), GetF(13, 1031, h)));
        });
        // This entry joins those Target made; both PointerDown entries run on one press.
        button.GetComponent<EventTrigger>()!.Triggers.Add(entry);
        var pen = new InputEvent { pen = true, x = 120f, y = 110f, pressure = 0.4f, twist = 30f, tiltX = 45f, penStatus = (int)PenStateFlags.Contact };
        Loop.Post(SystemEvent.Of(pen with { kind = InputEventKind.PenDown }));
        // The pen's contact and the button press it causes are separate events. The press is
        // marked as the pen's too, and it is the one that raises PointerDown.
        Loop.Post(SystemEvent.Of(pen with { kind = InputEventKind.MouseButtonDown, button = 1 }));
        Frame();
        // The pen has to leave before the next press, or that press could not stand for a plain
        // mouse.
        Loop.Post(SystemEvent.Of(pen with { kind = InputEventKind.PenLeft, penStatus = 0 }));
        Mouse(InputEventKind.MouseButtonUp, 120f, 110f);
        Frame();
        Mouse(InputEventKind.MouseButtonDown, 120f, 110f);
        Frame();

        Assert.Equal(2, pressed.Count);
        var (byPen, byMouse) = (pressed[0], pressed[1]);
        Assert.Equal((0.4f, 30f, (int)PenStateFlags.Contact, new Vector2(45f, 0f)), (byPen.Pressure, byPen.Twist, byPen.Status, byPen.Tilt));
        // Leaning 45 degrees toward +x: 45 degrees above the screen, leaning along +x.
        Assert.Equal(System.MathF.PI / 4f, byPen.Altitude, 4);
        Assert.Equal(0f, byPen.Azimuth, 4);
        Assert.Equal((0f, 0f, 0, 0f), (byMouse.Pressure, byMouse.Twist, byMouse.Status, byMouse.Altitude));
    }

    [Fact]
    public void A_state_machine_hears_the_event_systems_pointer_events_and_its_buttons_click()
    {
        RectangleTransform rect = Box("button", 100f, 100f, 80f, 40f);
        var owner = rect.SceneObject!;
        // Kept inactive while it is put together, so the state machine has its graph before the
        // object becomes active.
        owner.SetActive(false);
        owner.AddComponent<Image>();
        owner.AddComponent<Button>();
        var component = owner.AddComponent<StateMachineComponent>();
        // Each state has a single way out, so an event that is missing or out of order leaves the
        // machine standing and shows in the list of states seen.
        component.Graph = """
            { "states": [
                { "name": "Idle", "transitions": [{ "event": "ui pointer entered", "to": "In" }] },
                { "name": "In", "transitions": [{ "event": "ui pointer down", "to": "Down" }] },
                { "name": "Down", "transitions": [{ "event": "ui click", "to": "Clicked" }] },
                { "name": "Clicked", "transitions": [{ "event": "ui pointer left", "to": "Out" }] },
                { "name": "Out" } ] }
            """;
        owner.SetActive(true);
        Frame();
        var seen = new List<string>();
        foreach (var (kind, x) in new[] { (InputEventKind.MouseMove, 120f), (InputEventKind.MouseButtonDown, 120f), (InputEventKind.MouseButtonUp, 120f), (InputEventKind.MouseMove, 400f) })
        {
            Mouse(kind, x, 110f);
            Frame();
            seen.Add(component.Machine.ActiveStateName);
        }
        Assert.Equal(["In", "Down", "Clicked", "Out"], seen);
        // Only the relays the machine needs are there: none for drags or drops.
        Assert.Null(owner.GetComponent<StateMachineDragRelay>());
        Assert.Null(owner.GetComponent<StateMachinePointerUpRelay>());
        // Drags wanted later, through the machine's UI event flags, bring their relay.
        int machine = H(component.Machine);
        // The flags are read and written back with Drag added, which keeps those the graph already
        // asked for. The relay is there as soon as the call returns.
        Call(11, 342, machine, Get(11, 341, machine) | (int)StateMachineUiEvent.Drag);
        Assert.NotNull(owner.GetComponent<StateMachineDragRelay>());
    }
}
