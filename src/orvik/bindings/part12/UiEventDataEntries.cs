/*
 * Makes UI event data for an event system, which may be null, and forwards reads of its input
 * module and selected object.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 12)]
static class UiEventDataEntries
{
    [Entry(774, "G9851", NewHandle = true)] public static UiEventData New(EventSystem? eventSystem) => new(eventSystem);
    [Entry(775, "G9852")] public static InputSource? GetCurrentInputModule(UiEventData self) => self.CurrentInputModule;
    [Entry(776, "G9853")] public static SceneObject? GetSelectedObject(UiEventData self) => self.SelectedObject;
    /// <summary>
    /// Null is accepted by the signature, as the getter may also return it.
    /// </summary>
    [Entry(777, "G9854")] public static void SetSelectedObject(UiEventData self, SceneObject? value) => self.SelectedObject = value;
}
