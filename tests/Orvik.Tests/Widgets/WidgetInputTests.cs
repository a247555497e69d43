/*
 * Posts mouse, wheel and text events to the engine loop and checks that they reach the right
 * widget without its handlers being called directly. Posted input takes effect when Frame runs, so
 * every gesture is a series of posts with frames between them. Widgets meant to be found by the
 * pointer carry an Image as the graphic to hit. Relays, where a test adds one, record what the
 * library is told in Messages.
 */
using System.Linq;
using KilnEngine;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Widgets;

/// <summary>Widgets driven by input posted as the window system sends it: the event system brings it to them by itself.</summary>
public sealed unsafe class WidgetInputTests : ControlTest
{
    /// <summary>
    /// Every event carries button 1, moves and wheel turns included; the wheel amount stays 0
    /// unless it is given.
    /// </summary>
    void Mouse(InputEventKind kind, float x, float y, float wheel = 0f) =>
        Loop.Post(SystemEvent.Of(new InputEvent { kind = kind, x = x, y = y, button = 1, wheelY = wheel }));

    /// <summary>
    /// Moves the pointer onto the spot, then presses and releases there in separate frames. Both
    /// carry the same position, so the gesture is a click and not a drag.
    /// </summary>
    void Click(float x, float y)
    {
        Mouse(InputEventKind.MouseMove, x, y);
        Mouse(InputEventKind.MouseButtonDown, x, y);
        Frame();
        Mouse(InputEventKind.MouseButtonUp, x, y);
        Frame();
    }

    [Fact]
    public void A_mouse_drag_moves_a_slider_and_its_relay_tells_the_library_of_each_move()
    {
        RectangleTransform body = Box("slider", 100, 100, 200, 20);
        body.SceneObject!.AddComponent<Image>();
        // The area fills the slider's body and the handle sits inside it, so the pointer's place
        // along the 200 wide body sets the value.
        RectangleTransform handle = Filling("handle", Filling("handle area", body));
        handle.SizeDelta = new Vector2(10, 0);
        var slider = body.SceneObject.AddComponent<Slider>();
        slider.HandleRect = handle;
        Part9.EventManager_AddSliderHandler(H(slider));
        Mouse(InputEventKind.MouseMove, 150, 110);
        Mouse(InputEventKind.MouseButtonDown, 150, 110);
        Frame();
        // The body starts at 100 and is 200 wide: (150 - 100) / 200 = 0.25. The press alone
        // already moves the slider there.
        Assert.Equal(0.25f, slider.Value, 3);
        Mouse(InputEventKind.MouseMove, 250, 110);
        Frame();
        Mouse(InputEventKind.MouseButtonUp, 250, 110);
        Frame();
        // (250 - 100) / 200 = 0.75, reached by the move while the button was held.
        Assert.Equal(0.75f, slider.Value, 3);
        // One message for the press that jumps to 0.25 and one for the drag to 0.75. The release
        // changes no value and sends none.
        Assert.Equal(2, Messages.Count(m => m.Name == "onvaluechanged"));
    }

    [Fact]
    public void Clicks_flip_a_toggle_and_press_a_button_and_typing_goes_into_the_field_that_was_clicked()
    {
        RectangleTransform box = Box("toggle", 10, 10, 30, 30);
        box.SceneObject!.AddComponent<Image>();
        var toggle = box.SceneObject.AddComponent<Toggle>();
        Click(20, 20);
        Assert.True(toggle.IsOn);
        Click(20, 20);
        Assert.False(toggle.IsOn);

        RectangleTransform fieldBody = Box("field", 10, 100, 200, 30);
        fieldBody.SceneObject!.AddComponent<Image>();
        var field = fieldBody.SceneObject.AddComponent<InputField>();
        field.TextComponent = Filling("text", fieldBody).SceneObject!.AddComponent<TextLabel>();
        Click(50, 110);
        Assert.True(field.IsFocused);
        // A text event has no position; it goes to the field that has the focus, which is why the
        // click must come first.
        Loop.Post(SystemEvent.Of(new InputEvent { kind = InputEventKind.Text, text = "hi" }));
        Frame();
        Assert.Equal("hi", field.Text);

        // Clicking elsewhere ends the edit.
        Click(400, 400);
        // The point (400, 400) lies outside both the toggle and the field, whose boxes end at (40,
        // 40) and (210, 130).
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void A_field_put_into_editing_by_the_library_takes_typed_keys_without_a_click()
    {
        RectangleTransform fieldBody = Box("field", 10, 100, 200, 30);
        fieldBody.SceneObject!.AddComponent<Image>();
        var field = fieldBody.SceneObject.AddComponent<InputField>();
        field.TextComponent = Filling("text", fieldBody).SceneObject!.AddComponent<TextLabel>();
        var other = Box("other", 10, 10, 30, 30).SceneObject!.AddComponent<Toggle>();
        // Another control holds the selection first, so the field has to take it over before typed
        // text can reach it.
        Events.SetSelectedObject(other.SceneObject);
        Frame();
        // Start editing, then ask whether the field has the focus.
        Part16.InputField_ActivateInputField(H(field));
        // The focus is reported at once, with no frame between the two calls.
        Assert.Equal(1, Part16.InputField_GetIsFocused(H(field)));
        Loop.Post(SystemEvent.Of(new InputEvent { kind = InputEventKind.Text, text = "ok" }));
        Frame();
        Assert.Equal("ok", field.Text);
        // Stop editing: typing no longer reaches it.
        Part16.InputField_DeactivateInputField(H(field));
        Loop.Post(SystemEvent.Of(new InputEvent { kind = InputEventKind.Text, text = "!" }));
        Frame();
        Assert.Equal("ok", field.Text);
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer_and_a_draggable_relay_reports_the_drag()
    {
        RectangleTransform body = Box("view", 0, 200, 100, 100);
        body.SceneObject!.AddComponent<Image>();
        // The content is 400 high in a view of 100, which leaves 300 to scroll. The 30 asked for
        // below is therefore not cut short by the clamping.
        RectangleTransform content = Box("content", 0, -300, 100, 400, body);
        content.SceneObject!.AddComponent<Image>();
        var view = body.SceneObject.AddComponent<ScrollView>();
        view.Content = content;
        view.Horizontal = false;
        view.MovementType = ScrollMovementKind.Clamped;
        view.ScrollSensitivity = 10f;
        // Lets the view settle its content first, so that the position read next is a sound
        // starting point for the comparison.
        Frame();
        float before = content.AnchoredPosition.y;
        Mouse(InputEventKind.MouseMove, 50, 250);
        Mouse(InputEventKind.MouseWheel, 50, 250, wheel: -3f);
        Frame();
        // Three steps down at a sensitivity of 10 move the content up by 3 * 10 = 30.
        Assert.Equal(before + 30f, content.AnchoredPosition.y, 3);

        // Placed at x 300, clear of the view that ends at 100, so the drag goes to the handle and
        // does not scroll.
        RectangleTransform handle = Box("handle", 300, 100, 40, 40);
        handle.SceneObject!.AddComponent<Image>();
        Part9.EventManager_AddDraggableEventsHandler(H(handle.SceneObject));
        Mouse(InputEventKind.MouseMove, 310, 110);
        Mouse(InputEventKind.MouseButtonDown, 310, 110);
        Frame();
        // The move of 50 happens in a frame of its own while the button is down; this one frame
        // brings both the begin and the first drag report.
        Mouse(InputEventKind.MouseMove, 360, 110);
        Frame();
        Mouse(InputEventKind.MouseButtonUp, 360, 110);
        Frame();
        // The scroll view has no relay, so the wheel left nothing in Messages and the three drag
        // stages are the whole list, in order.
        Assert.Equal(["onbegindrag", "ondrag", "onenddrag"], Messages.Select(m => m.Name));
        // The part after the bar describes the pointer event as a new object for the library to
        // build, headed by its type name.
        Assert.StartsWith("newobject,PointerEventData,", Messages[0].Text.Split('|')[1]);
    }
}
