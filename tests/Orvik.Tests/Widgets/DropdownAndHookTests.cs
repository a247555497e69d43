/*
 * Drives a dropdown, the purchase hook, static widget slots and the value relays through numbered
 * binding slots, then checks the managed objects behind them. Objects cross as integer handles: H
 * stores an object and the slot gets its number, with 0 for none. MakeDropdown builds the widget
 * tree the two list tests share, and the other tests make what they need. Fading and removing a
 * list take frames, so where a test calls Frame or Frames is part of what it checks. Messages and
 * Logged gather up over a test, so later counts include earlier steps.
 */
using System.Collections.Generic;
using System.Linq;
using KilnEngine;
using KilnEngine.Orvik;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Widgets;

/// <summary>The dropdown's list opened, picked from and closed through its slots; the purchase hook and the static widget slots.</summary>
public unsafe class DropdownAndHookTests : ControlTest
{
    /// <summary>
    /// Builds the tree by hand, body with caption and template, template with content, content with
    /// item, and passes the caption out so that tests can read the chosen text. The item carries
    /// the Toggle and the label that each listed option is later read through.
    /// </summary>
    Dropdown MakeDropdown(out TextLabel caption)
    {
        RectangleTransform body = Box("dropdown", 10, 300, 160, 30);
        body.SceneObject!.AddComponent<Image>();
        var dropdown = body.SceneObject.AddComponent<Dropdown>();
        caption = Filling("caption", body).SceneObject!.AddComponent<TextLabel>();
        RectangleTransform template = Box("template", 0, -150, 160, 150, body);
        RectangleTransform content = Box("content", 0, 120, 160, 30, template);
        RectangleTransform item = Box("item", 0, 0, 160, 30, content);
        item.SceneObject!.AddComponent<Image>();
        item.SceneObject.AddComponent<Toggle>();
        TextLabel itemLabel = Filling("item label", item).SceneObject!.AddComponent<TextLabel>();
        // The template is only a pattern and stays hidden. Opening makes a separate object named
        // "Dropdown List", which the tests look up by that name.
        template.SceneObject!.SetActive(false);
        int d = H(dropdown);
        // Slots 171, 173 and 177 set the template, the caption label and the item label. Opening
        // without a template fails, so this wiring comes before any test opens the list.
        Call(16, 171, d, H(template));
        Call(16, 173, d, H(caption));
        Call(16, 177, d, H(itemLabel));
        return dropdown;
    }

    [Fact]
    public void A_dropdown_lists_its_options_opens_and_closes_and_reports_a_pick_once()
    {
        Dropdown dropdown = MakeDropdown(out TextLabel caption);
        int d = H(dropdown);
        // Adding options leaves the value at 0, so the caption shows the first text before
        // anything is picked.
        Call(16, 191, d, H(new List<string> { "Low", "Medium", "High" }));
        Assert.Equal("Low", caption.Text);
        var picked = new List<int>();
        dropdown.ValueChanged.AddListener(picked.Add);

        // Slot 194 is the pointer click. The point 20, 310 lies inside the body, which starts at
        // 10, 300 and is 160 x 30.
        Native(() => Call(16, 194, d, Pointer(20, 310)));
        Assert.True(dropdown.IsExpanded);
        Assert.Equal(["Low", "Medium", "High"], dropdown.Items.Select(t => t.GetComponentInChildren<TextLabel>()!.Text));
        Assert.True(dropdown.Items[0].IsOn);
        // The items stack downwards from the template's item, one item high apart.
        Assert.Equal(30f, dropdown.Items[0].Transform.Position.y - dropdown.Items[1].Transform.Position.y, 3);

        // Picking the third item chooses it and closes the list, which is gone once it has faded out.
        dropdown.Items[2].OnPointerClick(new PointerEventData(Events));
        Frame();
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, Get(16, 186, d));
        Assert.Equal("High", caption.Text);
        Assert.Equal([2], picked);
        // IsExpanded turns false before the list object is gone, so the object is looked for only
        // after four more frames.
        Frames(4);
        Assert.Null(SceneObject.Find("Dropdown List"));

        // A cancel closes an open list; the value stays; the quiet setter tells nothing.
        Call(16, 197, d);
        Call(16, 196, d, Plain());
        Frame();
        Assert.False(dropdown.IsExpanded);
        Call(16, 188, d, 0);
        Assert.Equal([2], picked);
        Call(16, 187, d, 7); // beyond the list: the last option, a real change from the quiet 0
        // The 7 was already brought down to 2, so this is no change and tells nobody. That leaves
        // two entries in picked: the click and the call with 7.
        Call(16, 187, d, 2);
        Assert.Equal(2, Get(16, 186, d));
        Assert.Equal([2, 2], picked);

        Call(16, 193, d);
        Assert.Equal("", caption.Text);
        // A list of another element type is refused before anything changes.
        var refused = Assert.Throws<EntryFailedException>(() => Native(() => Call(16, 191, d, H(new List<int> { 1 }))));
        Assert.EndsWith("holds a List<Int32>, not a List<String>", refused.Message);
        // Slot 190 wants a list of options, so the string list that slot 191 accepts is refused
        // here.
        refused = Assert.Throws<EntryFailedException>(() => Native(() => Call(16, 190, d, H(new List<string> { "Low" }))));
        Assert.EndsWith("holds a List<String>, not a List<DropdownOption>", refused.Message);
    }

    [Fact]
    public void The_list_fades_in_over_the_fade_time_and_out_before_it_goes_taking_no_clicks_meanwhile()
    {
        Dropdown dropdown = MakeDropdown(out _);
        int d = H(dropdown);
        Call(16, 191, d, H(new List<string> { "Low", "High" }));
        CallF(16, 185, d, 0.2f);
        Assert.Equal(0.2f, GetF(16, 184, d));
        Call(16, 197, d);
        Toggle item = dropdown.Items[1];
        CanvasRenderer drawn = item.GetComponent<CanvasRenderer>()!;
        Assert.Equal(0f, drawn.GetAlpha());
        Frame();
        // A frame here lasts 0.05 s, so one frame of a 0.2 s fade gives 0.05 / 0.2 = 0.25.
        // Changing the frame length or the fade time changes this number and the 0.75 below.
        Assert.Equal(0.25f, drawn.GetAlpha(), 3);
        // Four more frames make 0.25 s in all, past the fade time, and the alpha stops at exactly
        // 1.
        Frames(4);
        Assert.Equal(1f, drawn.GetAlpha());

        Call(16, 198, d);
        Assert.False(dropdown.IsExpanded);
        Frame();
        Assert.Equal(0.75f, drawn.GetAlpha(), 3);
        Assert.NotNull(SceneObject.Find("Dropdown List"));
        // The fading list can still be seen but must not be picked from, so its images stop being
        // ray cast targets as soon as it closes.
        Assert.False(item.GetComponent<Image>()!.RaycastTarget);
        // Opening again while the old list fades out replaces it at once.
        Call(16, 197, d);
        Frame();
        Assert.False(drawn.IsAlive);
        Transform root = CanvasObject.Transform;
        // Counts the canvas's children by name, because Find gives back a single object and would
        // not show a second list left behind.
        Assert.Single(Enumerable.Range(0, root.ChildCount), i => root.GetChild(i).SceneObject!.Name == "Dropdown List");
        Call(16, 198, d);
        Frames(5);
        Assert.Null(SceneObject.Find("Dropdown List"));

        // With no fade time the list shows at once and goes at once.
        CallF(16, 185, d, 0f);
        Call(16, 197, d);
        Assert.Equal(1f, dropdown.Items[0].GetComponent<CanvasRenderer>()!.GetAlpha());
        Call(16, 198, d);
        Frame();
        Assert.Null(SceneObject.Find("Dropdown List"));
    }

    [Fact]
    public void A_dropdown_without_a_template_fails_clearly_when_opened()
    {
        var dropdown = Box("bare", 10, 10, 100, 30).SceneObject!.AddComponent<Dropdown>();
        // The failure has to come out as an exception and also leave the dropdown closed, or later
        // calls would take it for open.
        Assert.Throws<EntryFailedException>(() => Native(() => Call(16, 197, H(dropdown))));
        Assert.False(dropdown.IsExpanded);
    }

    [Fact]
    public void The_purchase_hook_opens_nothing_and_its_notice_stops_at_the_stub_with_a_logged_error()
    {
        var called = new List<int>();
        ActionIntCallback completed = called.Add;
        // The callback is handed over as a handle but is not run, so called stays empty.
        Part9.StorePurchaseExtensions_OpenPurchaseUi(Text("token"), 5, H(completed));
        Assert.Empty(called);
        // The first argument must be the handle of a text; a scene object's handle there makes the
        // entry fail.
        Assert.Throws<EntryFailedException>(() => Native(() => Part9.StorePurchaseExtensions_OpenPurchaseUi(H(new SceneObject("x")), 5, 0)));

        var sender = new SceneObject("store");
        Part9.StorePurchaseExtensions_AddStorePurchaseEventHandlerTo(H(sender));
        // The handler's object is held in a static field, so it is shared by all callers and not
        // kept per sender.
        Assert.Same(sender, StorePurchaseExtensions.handlerSceneObject);
        Part9.StorePurchaseExtensions_OnRestrictedPaymentMethod(3);
        // The notice ends in a logged error instead of an exception, and no message reaches the
        // sender.
        Assert.Contains(Logged, l => l.Kind == LogKind.Error && l.Text.Contains("LOADLIBRARY"));
        Assert.Empty(Messages);
    }

    [Fact]
    public void The_static_slots_take_no_widget()
    {
        // The pivot comes back as a handle to a stored Vector2 with x running left to right and y
        // bottom to top, so lower right is (1, 0).
        int pivot = Part16.TextLabel_GetTextAnchorPivot((int)TextAnchor.LowerRight);
        Assert.Equal(new Vector2(1f, 0f), ReadV2(pivot));
        Assert.Equal(new Vector2(0.5f, 0.5f), ReadV2(Part16.TextLabel_GetTextAnchorPivot((int)TextAnchor.MiddleCenter)));
        Assert.IsType<Material>(Obj<Material>(Part16.Image_GetDefaultAlphaSplitMaterial()));
    }

    [Fact]
    public void Slider_scroll_view_and_input_field_relays_send_their_values_and_a_field_sends_end_and_change()
    {
        var slider = Box("slider", 10, 10, 100, 20).SceneObject!.AddComponent<Slider>();
        Part9.EventManager_AddSliderHandler(H(slider));
        slider.Value = 0.5f;
        // The quiet setter must not reach the relay; Assert.Single below fails if it does. The
        // value sent is the second field of the text split at '|'.
        slider.SetValueWithoutNotify(0.25f);
        Assert.Equal(UReflection.GetStringFromObject(0.5f), Assert.Single(Messages).Text.Split('|')[1]);

        RectangleTransform body = Box("field", 10, 50, 100, 20);
        var field = body.SceneObject!.AddComponent<InputField>();
        field.TextComponent = Filling("text", body).SceneObject!.AddComponent<TextLabel>();
        Part9.EventManager_AddInputFieldHandler(H(field));
        field.ActivateInputField();
        field.ProcessEvent(new GuiEvent { Type = GuiEventKind.KeyDown, Character = 'x' });
        field.DeactivateInputField();
        // The slider's message is still the first in the list. The typed 'x' gives the second and
        // the end of editing the third.
        Assert.Equal(["onvaluechanged", "onvaluechanged", "onendedit"], Messages.Select(m => m.Name));
        Assert.EndsWith(UReflection.GetStringFromObject("x"), Messages[2].Text);

        // A scroll bar's relay has no remove; a second add keeps one.
        var bar = Box("bar", 200, 10, 10, 100).SceneObject!.AddComponent<Scrollbar>();
        Part9.EventManager_AddScrollbarHandler(H(bar));
        Part9.EventManager_AddScrollbarHandler(H(bar));
        bar.Value = 1f;
        Assert.Equal("onvaluechanged", Messages[^1].Name);
        // Three messages were there before the bar moved, so a total of four shows that adding the
        // relay twice still sends once.
        Assert.Equal(4, Messages.Count);
        // A scroll bar is not a scroll view, so its handle is refused.
        Assert.Throws<EntryFailedException>(() => Native(() => Part9.EventManager_AddScrollViewHandler(H(bar))));
    }
}
