/*
 * Tests how a control moves between its states and how each kind of transition shows them, then
 * how controls find their neighbours. Events are sent straight to the button's slots in part 15,
 * and the result is read from the image's renderer, its override sprite or the animator's
 * triggers. Tints and animator states need frames to pass before they can be checked, while
 * sprites and triggers change within the call. MakeButton gives the tests their controls, and
 * StatePerTrigger builds the controller for the animation test.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Animation;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Widgets;

/// <summary>The state machine of a control shown on its target graphic, and the navigation between controls, through their slots.</summary>
public unsafe class SelectableStateTests : ControlTest
{
    Button MakeButton(string name, float x)
    {
        RectangleTransform body = Box(name, x, 100, 60, 30);
        var image = body.SceneObject!.AddComponent<Image>();
        var button = body.SceneObject.AddComponent<Button>();
        // Slot 666 makes the image the control's target graphic; tints and sprites are shown on
        // it.
        Call(15, 666, H(button), H(image));
        return button;
    }

    /// <summary>
    /// The tint lives on the canvas renderer, so that is where it is read.
    /// </summary>
    static Color Shown(Button button) => button.Image!.CanvasRenderer!.GetColor();

    /// <summary>
    /// Compares the summed difference of the four channels, because a fade may end a rounding error
    /// away from its target.
    /// </summary>
    static void Near(Color expected, Color actual) =>
        Assert.True(System.MathF.Abs(expected.r - actual.r) + System.MathF.Abs(expected.g - actual.g) + System.MathF.Abs(expected.b - actual.b)
            + System.MathF.Abs(expected.a - actual.a) < 0.01f, $"expected {expected}, got {actual}");

    [Fact]
    public void Pointer_and_selection_move_a_control_through_its_states_and_its_tint_follows()
    {
        Button button = MakeButton("button", 10);
        int b = H(button);
        var block = new UiColorBlock
        {
            normalColor = Color.White,
            highlightedColor = Color.Yellow,
            pressedColor = Color.Red,
            selectedColor = Color.Blue,
            disabledColor = Color.Grey,
            colorMultiplier = 1f,
            fadeDuration = 0.2f,
        };
        Call(15, 656, b, Bindings.StructStore<UiColorBlock>.Store(block));
        Assert.Equal(Color.Yellow, Bindings.StructStore<UiColorBlock>.Get(Get(15, 655, b)).highlightedColor);

        // The slots used for the pointer are 678 for entering, 679 for leaving, 676 for pressing
        // and 677 for releasing.
        Call(15, 678, b, Pointer(20, 110));
        Frame(0.1f);
        Color halfway = Shown(button);
        // Half of the 0.2 second fade has passed. Blue is the channel to watch, as it falls from 1
        // to nearly 0 between white and yellow.
        Assert.InRange(halfway.b, 0.3f, 0.7f); // on its way from white to yellow
        Frames(6);
        Near(Color.Yellow, Shown(button));

        Call(15, 676, b, Pointer(20, 110));
        Frames(6);
        Near(Color.Red, Shown(button));
        // Pressing also selects the control, which is why it turns blue and not white once the
        // pointer has let go and left.
        Assert.Same(button.SceneObject, Events.CurrentSelectedObject);

        Call(15, 677, b, Pointer(20, 110));
        Call(15, 679, b, Pointer(20, 110));
        Frames(6);
        Near(Color.Blue, Shown(button));

        // Slot 664 switches whether the control can be used. Switching it off outranks the
        // selected state and also gives up the selection.
        Call(15, 664, b, 0);
        Frames(6);
        Near(Color.Grey, Shown(button));
        Assert.Equal(0, Get(15, 669, b));
        Assert.Null(Events.CurrentSelectedObject);
    }

    [Fact]
    public void A_sprite_swap_shows_the_pressed_sprite_and_goes_back_to_none()
    {
        Button button = MakeButton("button", 10);
        int b = H(button);
        var pressed = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        Call(15, 654, b, (int)SelectableTransition.SpriteSwap);
        // Only the pressed sprite is filled in, so whichever state follows the release has no
        // sprite and the override goes back to null.
        Call(15, 658, b, Bindings.StructStore<UiSpriteState>.Store(new UiSpriteState { pressedSprite = pressed }));
        Call(15, 676, b, Pointer(20, 110));
        Assert.Same(pressed, button.Image!.OverrideSprite);
        Call(15, 677, b, Pointer(20, 110));
        Assert.Null(button.Image.OverrideSprite);
    }

    /// <summary>
    /// A controller with one state per trigger name, reached from any state when its trigger is set, and one more
    /// trigger ("Wobble") that the control does not know; it starts in the first state.
    /// </summary>
    static AnimatorController StatePerTrigger(params string[] names)
    {
        // The first name is also the default state, so at least one name is needed.
        var controller = new AnimatorController { Name = "control states" };
        var layer = new ControllerLayer { Name = "Base", DefaultState = names[0] };
        foreach (string name in names)
        {
            controller.Parameters.Add(new AnimatorParameter { Name = name, Kind = AnimatorParameterKind.Trigger });
            layer.States.Add(new ControllerState { Name = name, Clip = Rig.SlideX(name, 0f, 0f) });
            // A duration of zero lets a single frame complete the change, so the test can check
            // the new state after one Frame call.
            var to = new ControllerTransition { Destination = name, Duration = 0f };
            to.Conditions.Add(new TransitionCondition(name, ConditionMode.If));
            layer.AnyStateTransitions.Add(to);
        }
        // No transition waits for this trigger, so nothing uses it up and it stays set until the
        // control clears it.
        controller.Parameters.Add(new AnimatorParameter { Name = "Wobble", Kind = AnimatorParameterKind.Trigger });
        controller.Layers.Add(layer);
        controller.Seal();
        return controller;
    }

    /// <summary>
    /// The state info is asked about one candidate name after another, since the tests have it only
    /// as a handle; "?" means that none fitted. A state with a new name must be added to this list
    /// to be recognised.
    /// </summary>
    static string StateOf(int animator)
    {
        int info = Part14.Animator_GetCurrentStateInfo(animator, 0);
        foreach (string name in new[] { "Normal", "Highlighted", "Pressed", "Selected", "Disabled", "Calm", "Lit" })
            if (Part3.LightBakingAndAnimatorInfo_IsName(info, Text(name)) == 1)
                return name;
        return "?";
    }

    /// <summary>
    /// Reads a trigger as a bool: 1 while it is set and no transition has used it up, 0 otherwise.
    /// </summary>
    static int Trigger(int animator, string name) => Part14.Animator_GetBoolById(animator, NameHash.Of(name));

    [Fact]
    public void An_animation_transition_sets_the_trigger_of_each_state_on_the_animator_and_clears_the_others()
    {
        Button button = MakeButton("button", 10);
        int b = H(button);
        var animator = button.SceneObject!.AddComponent<Animator>();
        int a = H(animator);
        Part14.Animator_SetController(a, H(StatePerTrigger("Normal", "Highlighted", "Pressed", "Selected", "Disabled")));
        Call(15, 654, b, (int)SelectableTransition.Animation);
        // The control was never handed an animator; it finds the one on its own scene object.
        Assert.Equal(a, Get(15, 667, b));
        Assert.Equal("Normal", Obj<AnimationTriggerNames>(Get(15, 659, b)).NormalTrigger);
        Frame();
        Assert.Equal("Normal", StateOf(a));

        Native(() => Call(15, 678, b, Pointer(20, 110)));
        Frame();
        Assert.Equal("Highlighted", StateOf(a));
        // Between two frames the pointer leaves, comes back and presses: only the last state's trigger is left
        // set, so the next frame cannot take a state the control has already left.
        Native(() => Call(15, 679, b, Pointer(20, 110)));
        Native(() => Call(15, 678, b, Pointer(20, 110)));
        Native(() => Call(15, 676, b, Pointer(20, 110)));
        // No frame has passed since the press, so this reads the triggers before the animator can
        // use them up.
        Assert.Equal((0, 0, 1), (Trigger(a, "Normal"), Trigger(a, "Highlighted"), Trigger(a, "Pressed")));
        Frame();
        Assert.Equal("Pressed", StateOf(a));
        Native(() => Call(15, 677, b, Pointer(20, 110)));
        Native(() => Call(15, 679, b, Pointer(20, 110)));
        Frame();
        Assert.Equal("Selected", StateOf(a));
        Native(() => Call(15, 664, b, 0));
        Frame();
        Assert.Equal("Disabled", StateOf(a));

        // Names of the library's own, some of which the controller lacks: those are passed over without a failure.
        var names = new AnimationTriggerNames { NormalTrigger = "Wobble", HighlightedTrigger = "Lit", DisabledTrigger = "Gone" };
        Native(() => Call(15, 660, b, H(names)));
        // Enabled again with neither pointer nor selection on it, the control returns to its
        // normal state, whose trigger is now "Wobble".
        Native(() => Call(15, 664, b, 1));
        Assert.Equal(1, Trigger(a, "Wobble"));
        Assert.Equal(0, Trigger(a, "Disabled"));

        // A copy of the control has trigger names of its own, the same ones.
        SceneObject copy = EngineObject.Instantiate(button.SceneObject!);
        AnimationTriggerNames copied = copy.GetComponent<Button>()!.AnimationTriggers!;
        Assert.NotSame(names, copied);
        // "Pressed" was not given above, so it shows the default name being copied along with the
        // changed ones.
        Assert.Equal(("Wobble", "Lit", "Pressed"), (copied.NormalTrigger, copied.HighlightedTrigger, copied.PressedTrigger));

        // Switched to a tint, the control leaves no trigger of its states set.
        Native(() => Call(15, 654, b, (int)SelectableTransition.ColorTint));
        Assert.Equal(0, Trigger(a, "Wobble"));
    }

    [Fact]
    public void Navigation_is_automatic_by_default_and_finds_the_nearest_control_in_a_direction()
    {
        Button left = MakeButton("left", 10), middle = MakeButton("middle", 100), right = MakeButton("right", 190);
        // This control stands in the same column as the middle one but 80 higher, so it lies off
        // to the side when looking right from the left control.
        MakeButton("above", 100).Transform.Position += new Vector3(0, 80, 0);
        int l = H(left), m = H(middle);
        UiNavigation navigation = Bindings.StructStore<UiNavigation>.Get(Get(15, 651, l));
        Assert.Equal(UiNavigationMode.Automatic, navigation.mode);
        // Slot 672 looks right, 671 left and 673 up; 0 means there is no control that way, as to
        // the left of the leftmost one.
        Assert.Same(middle, Obj<Selectable>(Get(15, 672, l)));
        Assert.Equal(0, Get(15, 671, l));
        Assert.Same(middle, Obj<Selectable>(Part15.Selectable_FindSelectable(l, V(1, 0, 0))));

        // A control that takes no navigation is passed over; an explicit one goes where it is told.
        Call(15, 652, m, Bindings.StructStore<UiNavigation>.Store(new UiNavigation { mode = UiNavigationMode.None }));
        // With the middle control out of navigation the search goes on to the right one, in line
        // with the start, and not to the one above.
        Assert.Same(right, Obj<Selectable>(Get(15, 672, l)));
        Call(15, 652, l, Bindings.StructStore<UiNavigation>.Store(new UiNavigation { mode = UiNavigationMode.Explicit, selectOnUp = right }));
        Assert.Same(right, Obj<Selectable>(Get(15, 673, l)));
        // Explicit mode does not fall back on the search: no control was named for the right, so
        // none is found, though one stands there.
        Assert.Equal(0, Get(15, 672, l));

        // A move event selects the neighbour.
        Call(15, 682, l);
        // The left control is selected first; moving up then follows its explicit link, so the
        // selection lands on the right control.
        Call(15, 675, l, H(new AxisEventData(Events) { MoveDir = MoveDirection.Up }));
        Assert.Same(right.SceneObject, Events.CurrentSelectedObject);
    }

    [Fact]
    public void The_active_controls_come_as_a_new_array_each_time_or_fill_one_as_far_as_it_goes()
    {
        MakeButton("a", 10);
        MakeButton("b", 80);
        MakeButton("c", 150);
        int first = Part15.Selectable_GetAllSelectables(), second = Part15.Selectable_GetAllSelectables();
        // Different handles mean different arrays, so a caller may change one without touching
        // another's.
        Assert.NotEqual(first, second);
        int count = Part15.Selectable_GetAllSelectableCount();
        Assert.Equal(count, Obj<Selectable[]>(first).Length);
        var into = new Selectable?[2];
        // The return value is the number written: 2 for an array too small for the three controls,
        // and the full count for one with room to spare.
        Assert.Equal(2, Part15.Selectable_AllSelectablesNoAlloc(H(into)));
        Assert.All(into, s => Assert.NotNull(s));
        Assert.Equal(count, Part15.Selectable_AllSelectablesNoAlloc(H(new Selectable?[count + 3])));
    }
}
