/*
 * Lets callers drive a ScrollView through static methods that take the view first and forward to
 * one member on it. Settings and positions are property reads and writes, while drags, wheel
 * turns, rebuilds and layout steps are method calls on the view. The view holds all the state, so
 * a getter shows whatever the view reports after a write, which need not be the number passed in.
 * No method here calls another, so the order of steps, such as begin, drag and end, is up to the
 * caller.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>The scroll view: its content, viewport, bars, motion settings and position, and the drags and wheel turns it takes.</summary>
[Entries(Part = 15)]
static class ScrollViewEntries
{
    [Entry(481, "G14042")] public static RectangleTransform? GetContent(ScrollView self) => self.Content;
    /// <summary>
    /// Null passes through to the property, so a caller can detach the content as well as assign
    /// it. GetContent may return null for the same reason.
    /// </summary>
    [Entry(482, "G14043")] public static void SetContent(ScrollView self, RectangleTransform? value) => self.Content = value;
    [Entry(483, "G14045")] public static bool GetHorizontal(ScrollView self) => self.Horizontal;
    /// <summary>
    /// The two axis flags are written apart: turning horizontal scrolling off leaves Vertical as it
    /// was.
    /// </summary>
    [Entry(484, "G14046")] public static void SetHorizontal(ScrollView self, bool value) => self.Horizontal = value;
    [Entry(485, "G14048")] public static bool GetVertical(ScrollView self) => self.Vertical;
    [Entry(486, "G14049")] public static void SetVertical(ScrollView self, bool value) => self.Vertical = value;
    [Entry(487, "G14051")] public static ScrollMovementKind GetMovementType(ScrollView self) => self.MovementType;
    [Entry(488, "G14052")] public static void SetMovementType(ScrollView self, ScrollMovementKind value) => self.MovementType = value;
    [Entry(489, "G14054")] public static float GetElasticity(ScrollView self) => self.Elasticity;
    /// <summary>
    /// Written whatever the movement type is, as MovementType is not looked at first.
    /// </summary>
    [Entry(490, "G14055")] public static void SetElasticity(ScrollView self, float value) => self.Elasticity = value;
    [Entry(491, "G14057")] public static bool GetInertia(ScrollView self) => self.Inertia;
    [Entry(492, "G14058")] public static void SetInertia(ScrollView self, bool value) => self.Inertia = value;
    [Entry(493, "G14059")] public static float GetDecelerationRate(ScrollView self) => self.DecelerationRate;
    /// <summary>
    /// No range is enforced here, so a rate of -1 or 5 reaches the property unchanged. Inertia is a
    /// separate flag and is not switched on by setting a rate.
    /// </summary>
    [Entry(494, "G14060")] public static void SetDecelerationRate(ScrollView self, float value) => self.DecelerationRate = value;
    [Entry(495, "G14062")] public static float GetScrollSensitivity(ScrollView self) => self.ScrollSensitivity;
    /// <summary>
    /// A plain multiplier or limit is not applied here; zero and negative numbers are passed on
    /// like any other.
    /// </summary>
    [Entry(496, "G14063")] public static void SetScrollSensitivity(ScrollView self, float value) => self.ScrollSensitivity = value;
    [Entry(497, "G14065")] public static RectangleTransform? GetViewport(ScrollView self) => self.Viewport;
    [Entry(498, "G14066")] public static void SetViewport(ScrollView self, RectangleTransform? value) => self.Viewport = value;
    [Entry(499, "G14068")] public static Scrollbar? GetHorizontalScrollbar(ScrollView self) => self.HorizontalScrollbar;
    /// <summary>
    /// Each bar is set by itself and may be null. Visibility and spacing are separate properties,
    /// so swapping the bar does not reset them from here.
    /// </summary>
    [Entry(500, "G14069")] public static void SetHorizontalScrollbar(ScrollView self, Scrollbar? value) => self.HorizontalScrollbar = value;
    [Entry(501, "G14071")] public static Scrollbar? GetVerticalScrollbar(ScrollView self) => self.VerticalScrollbar;
    [Entry(502, "G14072")] public static void SetVerticalScrollbar(ScrollView self, Scrollbar? value) => self.VerticalScrollbar = value;
    [Entry(503, "G14074")] public static ScrollbarShowRule GetHorizontalScrollbarVisibility(ScrollView self) => self.HorizontalScrollbarVisibility;
    /// <summary>
    /// The rule can be set before a bar is assigned, because this method does not test
    /// HorizontalScrollbar.
    /// </summary>
    [Entry(504, "G14075")] public static void SetHorizontalScrollbarVisibility(ScrollView self, ScrollbarShowRule value) => self.HorizontalScrollbarVisibility = value;
    [Entry(505, "G14077")] public static ScrollbarShowRule GetVerticalScrollbarVisibility(ScrollView self) => self.VerticalScrollbarVisibility;
    [Entry(506, "G14078")] public static void SetVerticalScrollbarVisibility(ScrollView self, ScrollbarShowRule value) => self.VerticalScrollbarVisibility = value;
    [Entry(507, "G14080")] public static float GetHorizontalScrollbarSpacing(ScrollView self) => self.HorizontalScrollbarSpacing;
    [Entry(508, "G14081")] public static void SetHorizontalScrollbarSpacing(ScrollView self, float value) => self.HorizontalScrollbarSpacing = value;
    [Entry(509, "G14083")] public static float GetVerticalScrollbarSpacing(ScrollView self) => self.VerticalScrollbarSpacing;
    [Entry(510, "G14084")] public static void SetVerticalScrollbarSpacing(ScrollView self, float value) => self.VerticalScrollbarSpacing = value;
    [Entry(511, "G14086")] public static UiVector2Event GetValueChanged(ScrollView self) => self.ValueChanged;
    /// <summary>
    /// Assigns a whole event object and does not add a listener, so to listen, get the event first
    /// and work on that. The exclamation mark only quiets the nullable warning and does no check at
    /// run time: a null value is passed to the property as null.
    /// </summary>
    [Entry(512, "G14087")] public static void SetValueChanged(ScrollView self, UiVector2Event? value) => self.ValueChanged = value!;
    [Entry(513, "G14089")] public static Vector2 GetVelocity(ScrollView self) => self.Velocity;
    /// <summary>
    /// Writes both axes at once. To change one, read the vector, alter that part and write it back.
    /// </summary>
    [Entry(514, "G14090")] public static void SetVelocity(ScrollView self, Vector2 value) => self.Velocity = value;
    [Entry(515, "G14091")] public static Vector2 GetNormalizedPosition(ScrollView self) => self.NormalizedPosition;
    /// <summary>
    /// Sets both axes from one vector. To move only the vertical position to 0.5,
    /// SetVerticalNormalizedPosition does it without reading the vector first.
    /// </summary>
    [Entry(516, "G14092")] public static void SetNormalizedPosition(ScrollView self, Vector2 value) => self.NormalizedPosition = value;
    [Entry(517, "G14094")] public static float GetHorizontalNormalizedPosition(ScrollView self) => self.HorizontalNormalizedPosition;
    /// <summary>
    /// Takes a single float and does not clamp it to 0 through 1, so a value of 1.2 goes to the
    /// view as it is.
    /// </summary>
    [Entry(518, "G14095")] public static void SetHorizontalNormalizedPosition(ScrollView self, float value) => self.HorizontalNormalizedPosition = value;
    [Entry(519, "G14097")] public static float GetVerticalNormalizedPosition(ScrollView self) => self.VerticalNormalizedPosition;
    [Entry(520, "G14098")] public static void SetVerticalNormalizedPosition(ScrollView self, float value) => self.VerticalNormalizedPosition = value;
    /// <summary>
    /// The layout sizes and the priority are read-only in this class. A LayoutElement, by contrast,
    /// has setters for its sizes.
    /// </summary>
    [Entry(521, "G14100")] public static float GetMinWidth(ScrollView self) => self.MinWidth;
    [Entry(522, "G14101")] public static float GetPreferredWidth(ScrollView self) => self.PreferredWidth;
    [Entry(523, "G14102")] public static float GetFlexibleWidth(ScrollView self) => self.FlexibleWidth;
    [Entry(524, "G14103")] public static float GetMinHeight(ScrollView self) => self.MinHeight;
    [Entry(525, "G14104")] public static float GetPreferredHeight(ScrollView self) => self.PreferredHeight;
    [Entry(526, "G14105")] public static float GetFlexibleHeight(ScrollView self) => self.FlexibleHeight;
    [Entry(527, "G14106")] public static int GetLayoutPriority(ScrollView self) => self.LayoutPriority;
    /// <summary>
    /// The stage is passed straight on, so what a call does depends on the view's handling of that
    /// stage. Call it once for each stage wanted.
    /// </summary>
    [Entry(528, "G14107")] public static void Rebuild(ScrollView self, CanvasUpdateStage executing) => self.Rebuild(executing);
    [Entry(529, "G14108")] public static void LayoutComplete(ScrollView self) => self.LayoutComplete();
    [Entry(530, "G14109")] public static void GraphicUpdateComplete(ScrollView self) => self.GraphicUpdateComplete();
    /// <summary>
    /// A method call on the view, not a stored flag, so ask again when the answer matters and do
    /// not keep an old result.
    /// </summary>
    [Entry(531, "G14110")] public static bool IsActive(ScrollView self) => self.IsActive();
    /// <summary>
    /// Leaves the stopping to the view's own method, which is not the same call as writing a zero
    /// vector through SetVelocity.
    /// </summary>
    [Entry(532, "G14111")] public static void StopMovement(ScrollView self) => self.StopMovement();
    /// <summary>
    /// The data is declared nullable for callers, but the view's method expects a real object. The
    /// exclamation mark adds no guard, so pass null only if the view is known to accept it. The
    /// drag methods below follow the same rule.
    /// </summary>
    [Entry(533, "G14112")] public static void OnScroll(ScrollView self, PointerEventData? data) => self.OnScroll(data!);
    [Entry(534, "G14113")] public static void OnInitializePotentialDrag(ScrollView self, PointerEventData? eventData) => self.OnInitializePotentialDrag(eventData!);
    /// <summary>
    /// Begin, drag and end each forward one event and keep no record here, so a missed end is not
    /// noticed or made up for by this class.
    /// </summary>
    [Entry(535, "G14114")] public static void OnBeginDrag(ScrollView self, PointerEventData? eventData) => self.OnBeginDrag(eventData!);
    [Entry(536, "G14115")] public static void OnEndDrag(ScrollView self, PointerEventData? eventData) => self.OnEndDrag(eventData!);
    [Entry(537, "G14116")] public static void OnDrag(ScrollView self, PointerEventData? eventData) => self.OnDrag(eventData!);
    [Entry(538, "G14117")] public static void CalculateLayoutInputHorizontal(ScrollView self) => self.CalculateLayoutInputHorizontal();
    [Entry(539, "G14118")] public static void CalculateLayoutInputVertical(ScrollView self) => self.CalculateLayoutInputVertical();
    /// <summary>
    /// The set calls are distinct from the calculate calls above. Neither this method nor the
    /// vertical one calculates first, so inputs that are out of date are not refreshed from here.
    /// </summary>
    [Entry(540, "G14119")] public static void SetLayoutHorizontal(ScrollView self) => self.SetLayoutHorizontal();
    [Entry(541, "G14120")] public static void SetLayoutVertical(ScrollView self) => self.SetLayoutVertical();
}
