/*
 * Gives static access to the Selectable base class, so the same methods work on an instance of any
 * control derived from it. Three of them use static members that cover selectables as a whole and
 * take no self; the rest act on the one passed in. Input methods hand event data directly to the
 * control, which decides how to react, and the find methods return a neighbour without selecting
 * it from here. To move selection by hand, a caller finds a neighbour, tests it for null and then
 * calls Select on it.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>The selectable control: navigation, state transitions, target graphic and the pointer, move and selection input of every control.</summary>
[Entries(Part = 15)]
static class SelectableEntries
{
    /// <summary>
    /// Carries NewHandle = true like the New methods in other bindings, although it reads a static
    /// property and does not call new.
    /// </summary>
    [Entry(649, "G14245", NewHandle = true)] public static Selectable[] GetAllSelectables() => Selectable.AllSelectablesArray;
    /// <summary>
    /// Read separately from the array, so if controls come or go between the two calls the count
    /// and the array length may differ.
    /// </summary>
    [Entry(650, "G14246")] public static int GetAllSelectableCount() => Selectable.AllSelectableCount;
    [Entry(651, "G14247")] public static UiNavigation GetNavigation(Selectable self) => self.Navigation;
    /// <summary>
    /// Navigation is written as one whole value. To alter one part, read it, change it and pass the
    /// full value back, or the other parts are replaced too. Colors and the sprite state work the
    /// same way.
    /// </summary>
    [Entry(652, "G14248")] public static void SetNavigation(Selectable self, UiNavigation value) => self.Navigation = value;
    [Entry(653, "G14250")] public static SelectableTransition GetTransition(Selectable self) => self.Transition;
    /// <summary>
    /// Sets the kind of transition only. The colours, sprites and triggers have their own setters
    /// and are not filled in by this call.
    /// </summary>
    [Entry(654, "G14251")] public static void SetTransition(Selectable self, SelectableTransition value) => self.Transition = value;
    [Entry(655, "G14253")] public static UiColorBlock GetColors(Selectable self) => self.Colors;
    [Entry(656, "G14254")] public static void SetColors(Selectable self, UiColorBlock value) => self.Colors = value;
    [Entry(657, "G14255")] public static UiSpriteState GetSpriteState(Selectable self) => self.SpriteState;
    [Entry(658, "G14256")] public static void SetSpriteState(Selectable self, UiSpriteState value) => self.SpriteState = value;
    [Entry(659, "G14258")] public static AnimationTriggerNames? GetAnimationTriggers(Selectable self) => self.AnimationTriggers;
    [Entry(660, "G14259")] public static void SetAnimationTriggers(Selectable self, AnimationTriggerNames? value) => self.AnimationTriggers = value;
    [Entry(661, "G14261")] public static UiGraphic? GetTargetGraphic(Selectable self) => self.TargetGraphic;
    [Entry(662, "G14262")] public static void SetTargetGraphic(Selectable self, UiGraphic? value) => self.TargetGraphic = value;
    [Entry(663, "G14264")] public static bool GetInteractable(Selectable self) => self.Interactable;
    /// <summary>
    /// Writes the property, while IsInteractable calls a method on the control. Use the method to
    /// ask the control for its answer, since the two are different members.
    /// </summary>
    [Entry(664, "G14265")] public static void SetInteractable(Selectable self, bool value) => self.Interactable = value;
    [Entry(665, "G14267")] public static Image? GetImage(Selectable self) => self.Image;
    [Entry(666, "G14268")] public static void SetImage(Selectable self, Image? value) => self.Image = value;
    [Entry(667, "G14269")] public static Animator? GetAnimator(Selectable self) => self.Animator;
    /// <summary>
    /// The caller supplies the array, whose elements may be null, and gets an int back. The
    /// exclamation mark does not test for null, so a null array goes through to the engine call.
    /// </summary>
    [Entry(668, "G14270")] public static int AllSelectablesNoAlloc(Selectable?[]? selectables) => Selectable.AllSelectablesNoAlloc(selectables!);
    [Entry(669, "G14271")] public static bool IsInteractable(Selectable self) => self.IsInteractable();
    /// <summary>
    /// The direction is not normalized or checked for zero here. The result can be null, as with
    /// the four fixed directions below.
    /// </summary>
    [Entry(670, "G14272")] public static Selectable? FindSelectable(Selectable self, Vector3 dir) => self.FindSelectable(dir);
    [Entry(671, "G14273")] public static Selectable? FindSelectableOnLeft(Selectable self) => self.FindSelectableOnLeft();
    [Entry(672, "G14274")] public static Selectable? FindSelectableOnRight(Selectable self) => self.FindSelectableOnRight();
    [Entry(673, "G14275")] public static Selectable? FindSelectableOnUp(Selectable self) => self.FindSelectableOnUp();
    [Entry(674, "G14276")] public static Selectable? FindSelectableOnDown(Selectable self) => self.FindSelectableOnDown();
    /// <summary>
    /// Event data may be null by signature but is forwarded without a guard, here and in the
    /// pointer and select methods that follow.
    /// </summary>
    [Entry(675, "G14277")] public static void OnMove(Selectable self, AxisEventData? eventData) => self.OnMove(eventData!);
    [Entry(676, "G14278")] public static void OnPointerDown(Selectable self, PointerEventData? eventData) => self.OnPointerDown(eventData!);
    [Entry(677, "G14279")] public static void OnPointerUp(Selectable self, PointerEventData? eventData) => self.OnPointerUp(eventData!);
    [Entry(678, "G14280")] public static void OnPointerEnter(Selectable self, PointerEventData? eventData) => self.OnPointerEnter(eventData!);
    [Entry(679, "G14281")] public static void OnPointerExit(Selectable self, PointerEventData? eventData) => self.OnPointerExit(eventData!);
    [Entry(680, "G14282")] public static void OnSelect(Selectable self, UiEventData? eventData) => self.OnSelect(eventData!);
    [Entry(681, "G14283")] public static void OnDeselect(Selectable self, UiEventData? eventData) => self.OnDeselect(eventData!);
    /// <summary>
    /// Takes no event data, unlike OnSelect, which only passes a select event to the control.
    /// </summary>
    [Entry(682, "G14284")] public static void Select(Selectable self) => self.Select();
}
