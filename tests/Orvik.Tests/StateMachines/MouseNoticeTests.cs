/*
 * Posts mouse events to the loop, runs frames and checks what the engine made of them: the scene
 * object in MouseOverColliders.Hovered and the state the collider's machine has reached. The
 * positions come from the main camera's pixel rectangle, whose middle looks straight at the
 * colliders and whose corner misses the box. The first two tests follow a machine through a press
 * and a release. The last two have no machine and look only at which collider is hovered.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.StateMachines;

/// <summary>The mouse over a collider, seen by the main camera, moves the collider's state machine through its mouse events.</summary>
public sealed class MouseNoticeTests : StateMachineTest
{
    /// <summary>
    /// Each state but the last listens for one event only, so the chain reaches Gone only if the
    /// events arrive one by one in this order.
    /// </summary>
    const string Graph = """
        {
          "states": [
            { "name": "Idle", "transitions": [{ "event": "mouse enter", "to": "Over" }] },
            { "name": "Over", "transitions": [{ "event": "mouse down", "to": "Pressed" }] },
            { "name": "Pressed", "transitions": [{ "event": "mouse drag", "to": "Dragging" }] },
            { "name": "Dragging", "transitions": [{ "event": "mouse up over pressed", "to": "Clicked" }] },
            { "name": "Clicked", "transitions": [{ "event": "mouse exit", "to": "Gone" }] },
            { "name": "Gone" }
          ]
        }
        """;

    /// <summary>
    /// Posts the event without running a frame, so several calls can land in the same frame.
    /// Callers run Frame() before they look at the outcome.
    /// </summary>
    void Mouse(InputEventKind kind, Vector2 at) =>
        Loop.Post(SystemEvent.Of(new InputEvent { kind = kind, x = at.x, y = at.y, button = 1 }));

    [Fact]
    public void Entering_pressing_dragging_clicking_and_leaving_a_collider_are_its_machines_mouse_events()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var box = new SceneObject("box");
        // The box stays inactive until its collider and graph are in place, so the component first
        // becomes active with the graph it is to run.
        box.SetActive(false);
        box.Transform.Position = new Vector3(0f, 0f, 5f);
        box.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
        var component = box.AddComponent<StateMachineComponent>();
        component.Graph = Graph;
        box.SetActive(true);
        Frame();
        int machine = Bindings.ObjectStore.Store(component.Machine);
        // Asks slot 256 of part 11 afresh on every call and resolves the returned handle to the
        // active state's name.
        string State() => (string)Held(Int(11, 256, machine))!;
        Rect view = camera.PixelRect;
        // The camera is left where it was made, so the ray through the middle of its view meets
        // the box placed at z 5.
        var middle = new Vector2(view.x + view.width / 2f, view.y + view.height / 2f);

        var seen = new System.Collections.Generic.List<string>();
        Mouse(InputEventKind.MouseMove, middle);
        Frame();
        seen.Add(State());
        Mouse(InputEventKind.MouseButtonDown, middle);
        Frame();
        seen.Add(State());
        // No input is posted here: holding the button for one more frame is enough to send the
        // drag, even without a move.
        Frame();
        seen.Add(State());
        Mouse(InputEventKind.MouseButtonUp, middle);
        Frame();
        seen.Add(State());
        Assert.Same(box, MouseOverColliders.Hovered);
        // The corner's ray passes well beside the box.
        Mouse(InputEventKind.MouseMove, new Vector2(view.x + 1f, view.y + 1f));
        Frame();
        seen.Add(State());

        Assert.Equal(["Over", "Pressed", "Dragging", "Clicked", "Gone"], seen);
        Assert.Null(MouseOverColliders.Hovered);
    }

    [Fact]
    public void A_release_away_from_the_pressed_collider_is_no_click_and_a_disabled_machine_hears_nothing()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var box = new SceneObject("box");
        box.SetActive(false);
        box.Transform.Position = new Vector3(0f, 0f, 5f);
        box.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
        var component = box.AddComponent<StateMachineComponent>();
        // Pressed listens for both kinds of release, so the state reached tells a click (Clicked)
        // from a release elsewhere (Released).
        component.Graph = """
            { "states": [
                { "name": "Idle", "transitions": [{ "event": "mouse down", "to": "Pressed" }] },
                { "name": "Pressed", "transitions": [{ "event": "mouse up over pressed", "to": "Clicked" }, { "event": "mouse up", "to": "Released" }] },
                { "name": "Clicked" }, { "name": "Released" } ] }
            """;
        box.SetActive(true);
        Frame();
        Rect view = camera.PixelRect;
        var middle = new Vector2(view.x + view.width / 2f, view.y + view.height / 2f);
        var corner = new Vector2(view.x + 1f, view.y + 1f);

        Mouse(InputEventKind.MouseMove, middle);
        Mouse(InputEventKind.MouseButtonDown, middle);
        Frame();
        // Move and release fall in one frame, so the pointer has already left the box when the
        // button comes up. The pressed machine still hears the plain "mouse up".
        Mouse(InputEventKind.MouseMove, corner);
        Mouse(InputEventKind.MouseButtonUp, corner);
        Frame();
        Assert.Equal("Released", component.Machine.ActiveStateName);

        // Back in Idle, a press that was heard would lead to Pressed again; staying in Idle shows
        // that the disabled component passed nothing on.
        component.Machine.SetState("Idle");
        component.Enabled = false;
        Mouse(InputEventKind.MouseMove, middle);
        Mouse(InputEventKind.MouseButtonDown, middle);
        Frame();
        Assert.Equal("Idle", component.Machine.ActiveStateName);
    }

    [Fact]
    public void A_2D_collider_nearer_than_a_3D_one_takes_the_mouse()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var far = new SceneObject("far box");
        // Both colliders lie on the middle ray: the box's near face is at z 7.5 and the flat one
        // at z 4, so distance decides.
        far.Transform.Position = new Vector3(0f, 0f, 8f);
        far.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 1f);
        var flat = new SceneObject("flat");
        flat.Transform.Position = new Vector3(0f, 0f, 4f);
        flat.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
        Frame();
        Rect view = camera.PixelRect;
        Mouse(InputEventKind.MouseMove, new Vector2(view.x + view.width / 2f, view.y + view.height / 2f));
        Frame();
        Assert.Same(flat, MouseOverColliders.Hovered);

        // No new mouse event is needed: the next frame looks again under the last known position
        // and finds the box behind.
        flat.SetActive(false);
        Frame();
        Assert.Same(far, MouseOverColliders.Hovered);
    }

    [Fact]
    public void A_layer_left_out_of_the_cameras_event_mask_keeps_its_colliders_from_the_mouse()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var box = new SceneObject("box") { Layer = 8 };
        box.Transform.Position = new Vector3(0f, 0f, 5f);
        box.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
        Frame();
        Rect view = camera.PixelRect;
        // No frame runs between this move and the mask below, so the pointer is first looked up
        // with layer 8 already left out.
        Mouse(InputEventKind.MouseMove, new Vector2(view.x + view.width / 2f, view.y + view.height / 2f));
        int handle = Bindings.ObjectStore.Store(camera);
        // The camera still draws layer 8; it only takes no events there.
        Part14.Camera_SetEventMask(handle, ~(1 << 8));
        Frame();
        Assert.Null(MouseOverColliders.Hovered);

        // 1 << 8 is 256, the bit of layer 8 alone. The box is found on the next frame with the
        // mouse unmoved.
        Part14.Camera_SetEventMask(handle, 1 << 8);
        Frame();
        Assert.Same(box, MouseOverColliders.Hovered);
    }
}
