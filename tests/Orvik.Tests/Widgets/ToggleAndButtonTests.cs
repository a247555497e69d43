/*
 * Drives toggles, a toggle group, a button and a dropdown through numbered slots, and checks both
 * their state and exactly what they report. Controls are built with Box or MakeToggle, turned into
 * handles with H, and worked through Call, Get and the named slot methods. Reports are gathered
 * either by listeners that append to a list or by relays whose output appears in Messages. Both
 * pile up over a whole test, so later assertions count what earlier steps left there.
 */
using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Widgets;

/// <summary>Buttons, toggles and toggle groups driven through their slots; what they report, and how often.</summary>
public unsafe class ToggleAndButtonTests : ControlTest
{
    /// <summary>
    /// The toggle covers 30 x 30 from (x, 10), so a pointer at (x + 10, 20) falls inside it.
    /// Without a group it stands alone.
    /// </summary>
    Toggle MakeToggle(string name, float x, ToggleGroup? group = null)
    {
        var toggle = Box(name, x, 10, 30, 30).SceneObject!.AddComponent<Toggle>();
        toggle.Group = group;
        return toggle;
    }

    [Fact]
    public void A_click_flips_a_toggle_and_its_event_fires_once_per_change_but_never_from_the_quiet_setter()
    {
        Toggle toggle = MakeToggle("toggle", 10);
        var heard = new List<bool>();
        toggle.ValueChanged.AddListener(heard.Add);
        int t = H(toggle);
        Call(16, 110, t, Pointer(20, 20));
        Assert.Equal(1, Get(16, 98, t));
        Call(16, 110, t, Pointer(20, 20, PointerButton.Right));
        Call(16, 99, t, 1);
        // The right button leaves the toggle as it is, and the 1 asks for the state it already
        // has, so the first call alone is heard.
        Assert.Equal([true], heard);

        // The state drops to 0 while the list keeps its single entry. The call after it turns the
        // toggle back on and adds the second true.
        Call(16, 109, t, 0);
        Assert.Equal(0, Get(16, 98, t));
        Call(16, 111, t, Plain());
        Assert.Equal([true, true], heard);

        // Not interactable, the control takes no click.
        Part15.Selectable_SetInteractable(t, 0);
        Call(16, 110, t, Pointer(20, 20));
        Assert.Equal([true, true], heard);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on_and_the_last_one_on_stays_on_unless_all_may_be_off()
    {
        var group = new SceneObject("group").AddComponent<ToggleGroup>();
        Toggle a = MakeToggle("a", 10, group), b = MakeToggle("b", 50, group), c = MakeToggle("c", 90, group);
        var changes = new List<string>();
        foreach (Toggle t in new[] { a, b, c })
            t.ValueChanged.AddListener(on => changes.Add(t.Name + (on ? " on" : " off")));
        int g = H(group);
        Call(16, 110, H(a), Pointer(20, 20));
        Call(16, 110, H(b), Pointer(60, 20));
        // Switching b on switches a off first, so "a off" is heard before "b on".
        Assert.Equal(["a on", "a off", "b on"], changes);
        Assert.Same(b, Obj<Toggle>(Get(15, 647, g)));

        // The last one on cannot be clicked off: no change, no event.
        Call(16, 110, H(b), Pointer(60, 20));
        Assert.True(b.IsOn);
        Assert.Equal(3, changes.Count);

        // 7 is passed on purpose: a non-zero number counts as true and reads back as exactly 1.
        Call(15, 641, g, 7);
        Assert.Equal(1, Get(15, 640, g));
        Call(16, 110, H(b), Pointer(60, 20));
        // The same click that was refused above now switches b off. No toggle is left on, so the
        // group hands back handle 0.
        Assert.Equal(0, Get(15, 646, g));
        Assert.Equal(0, Get(15, 647, g));

        // Switched on quietly, a toggle switches the others of its group off quietly too.
        a.SetIsOnWithoutNotify(true);
        c.SetIsOnWithoutNotify(true);
        Assert.False(a.IsOn);
        // The list still ends with the click on b: neither quiet switch, nor a going off because
        // of c, added an entry.
        Assert.Equal("b off", changes[^1]);
        Call(15, 648, g, 1);
        // Entries 0 to 2 come from the first two clicks. From index 3 on there is b's click and
        // then c, which this call switches off aloud.
        Assert.Equal(["b off", "c off"], changes[3..]);

        // A toggle that is not in the group is refused.
        Toggle stranger = MakeToggle("stranger", 130);
        Assert.Throws<EntryFailedException>(() => Native(() => Part15.ToggleGroup_NotifyToggleOn(g, H(stranger), 1)));
    }

    [Fact]
    public void A_button_relay_added_twice_reports_each_click_once_in_lower_case_with_the_sender_alone()
    {
        var button = Box("ok", 10, 10, 80, 30).SceneObject!.AddComponent<Button>();
        int b = H(button);
        Part9.EventManager_AddButtonHandler(b);
        Part9.EventManager_AddButtonHandler(b);
        // The second add finds the relay already there, so a click is not reported twice.
        Assert.Single(button.SceneObject!.Components, c => c is ButtonEvents);
        Call(16, 233, b, Pointer(20, 20));
        var (name, text) = Assert.Single(Messages);
        Assert.Equal("onclick", name);
        // The bar separates the sender from an argument, so its absence means the sender came
        // alone.
        Assert.DoesNotContain("|", text);
        Assert.Same(button.SceneObject, Obj<SceneObject>(HandleIn(text)));

        // Taken off, the relay says nothing more, even before it is gone at the frame's end.
        Part9.EventManager_RemoveButtonHandler(b);
        Call(16, 234, b, Plain());
        Frame();
        Assert.Single(Messages);
        Assert.DoesNotContain(button.SceneObject!.Components, c => c is ButtonEvents);
    }

    [Fact]
    public void Toggle_and_dropdown_relays_send_the_new_state_and_the_chosen_index()
    {
        Toggle toggle = MakeToggle("toggle", 10);
        Part9.EventManager_AddToggleHandler(H(toggle));
        toggle.IsOn = true;
        toggle.SetIsOnWithoutNotify(false);
        // The loud setter sends a message and the quiet one does not, so there is exactly one.
        var (name, text) = Assert.Single(Messages);
        Assert.Equal("onvaluechanged", name);
        string[] items = text.Split('|');
        Assert.Equal(2, items.Length);
        Assert.Equal(UReflection.GetStringFromObject(true), items[1]);

        var dropdown = Box("list", 10, 60, 100, 30).SceneObject!.AddComponent<Dropdown>();
        dropdown.AddOptions(new List<string> { "low", "middle", "high" });
        Part9.EventManager_AddDropdownHandler(H(dropdown));
        // Choosing 2 again changes nothing, and the last call moves the dropdown without a report.
        // With the toggle's message that makes two in all.
        Call(16, 187, H(dropdown), 2);
        Call(16, 187, H(dropdown), 2);
        Call(16, 188, H(dropdown), 0);
        Assert.Equal(2, Messages.Count);
        Assert.Equal(UReflection.GetStringFromObject(2), Messages[1].Text.Split('|')[1]);
    }
}
