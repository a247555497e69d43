/*
 * Adds and removes callbacks on UI events, keeping no list here: the event object holds its
 * listeners. The argument-less event arrives already typed, while the one-argument events arrive
 * as plain objects and are turned into their own event type by Arg.Is before the call. Only the
 * argument-less event can be invoked from here.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>Listeners of UI events: without argument (a button's click), and of one argument, a pair per argument type.</summary>
[Entries(Part = 12)]
static class UiEventEntries
{
    [Entry(771, "G9848")] public static void AddListener(UiEvent self, UiActionCallback? call) => self.AddListener(call);
    /// <summary>
    /// The callback is declared non-null here but nullable in AddListener; the other add and remove
    /// pairs follow the same rule.
    /// </summary>
    [Entry(772, "G9849")] public static void RemoveListener(UiEvent self, UiActionCallback call) => self.RemoveListener(call);
    [Entry(773, "G9850")] public static void Invoke(UiEvent self) => self.Invoke();
    // The callback is tested before the event, so with both wrong the failure names the callback.
    [Entry(1006, "G10152")] public static void AddBoolListener(object? self, UiActionBoolCallback? call) => Arg.Is<UiBoolEvent>(self).AddListener(call);
    /// <summary>
    /// Self is an object so that its type is tested inside the body, after the arguments have been
    /// read. Declaring it as UiBoolEvent would move that test ahead of the callback's and change
    /// which failure is reported.
    /// </summary>
    [Entry(1007, "G10153")] public static void RemoveBoolListener(object? self, UiActionBoolCallback call) => Arg.Is<UiBoolEvent>(self).RemoveListener(call);
    /// <summary>
    /// The type given to Arg.Is must match the callback's argument type: a new pair needs both
    /// changed together.
    /// </summary>
    [Entry(1008, "G10154")] public static void AddStringListener(object? self, UiActionStringCallback? call) => Arg.Is<UiStringEvent>(self).AddListener(call);
    [Entry(1009, "G10155")] public static void RemoveStringListener(object? self, UiActionStringCallback call) => Arg.Is<UiStringEvent>(self).RemoveListener(call);
    [Entry(1010, "G10156")] public static void AddIntListener(object? self, UiActionIntCallback? call) => Arg.Is<UiIntEvent>(self).AddListener(call);
    [Entry(1011, "G10157")] public static void RemoveIntListener(object? self, UiActionIntCallback call) => Arg.Is<UiIntEvent>(self).RemoveListener(call);
    [Entry(1012, "G10158")] public static void AddFloatListener(object? self, UiActionFloatCallback? call) => Arg.Is<UiFloatEvent>(self).AddListener(call);
    [Entry(1013, "G10159")] public static void RemoveFloatListener(object? self, UiActionFloatCallback call) => Arg.Is<UiFloatEvent>(self).RemoveListener(call);
    [Entry(1014, "G10160")] public static void AddVector2Listener(object? self, UiActionVector2Callback? call) => Arg.Is<UiVector2Event>(self).AddListener(call);
    [Entry(1015, "G10161")] public static void RemoveVector2Listener(object? self, UiActionVector2Callback call) => Arg.Is<UiVector2Event>(self).RemoveListener(call);
    [Entry(1016, "G10162")] public static void AddEventDataListener(object? self, UiActionEventDataCallback? call) => Arg.Is<UiEventDataEvent>(self).AddListener(call);
    [Entry(1017, "G10163")] public static void RemoveEventDataListener(object? self, UiActionEventDataCallback call) => Arg.Is<UiEventDataEvent>(self).RemoveListener(call);
}
