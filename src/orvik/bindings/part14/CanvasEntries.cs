/*
 * Presents the UI canvas as flat static entries for layout, sorting, shader channels, cameras and
 * rendering callbacks. Instance entries take the canvas as self and forward a single read or
 * write, while the callback, material and forced-update entries act on static members and concern
 * no particular canvas. Nothing is validated or remembered here, so ranges and side effects are
 * decided by the canvas. Callbacks need paired calls: each Add should be matched by a Remove with
 * an equal delegate.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 14)]
static class CanvasEntries
{
    /// <summary>
    /// Entry numbers are consecutive while the G strings leave gaps, so a new entry's string cannot
    /// be worked out from its number: 732 goes with 12662, but 741 goes with 12672 and not 12671.
    /// </summary>
    [Entry(732, "G12662", NewHandle = true)] public static Canvas New() => new();
    [Entry(733, "G12663")] public static CanvasRenderMode GetRenderMode(Canvas self) => self.RenderMode;
    [Entry(734, "G12664")] public static void SetRenderMode(Canvas self, CanvasRenderMode value) => self.RenderMode = value;
    /// <summary>
    /// Read-only through these entries, as are the pixel rectangle, render order, cached layer
    /// value, root canvas and display size; their values can be influenced only by way of other
    /// members.
    /// </summary>
    [Entry(735, "G12665")] public static bool GetIsRootCanvas(Canvas self) => self.IsRootCanvas;
    [Entry(736, "G12666")] public static Rect GetPixelRect(Canvas self) => self.PixelRect;
    [Entry(737, "G12667")] public static float GetScaleFactor(Canvas self) => self.ScaleFactor;
    [Entry(738, "G12668")] public static void SetScaleFactor(Canvas self, float value) => self.ScaleFactor = value;
    [Entry(739, "G12669")] public static float GetReferencePixelsPerUnit(Canvas self) => self.ReferencePixelsPerUnit;
    [Entry(740, "G12670")] public static void SetReferencePixelsPerUnit(Canvas self, float value) => self.ReferencePixelsPerUnit = value;
    [Entry(741, "G12672")] public static bool GetOverridePixelPerfect(Canvas self) => self.OverridePixelPerfect;
    [Entry(742, "G12673")] public static void SetOverridePixelPerfect(Canvas self, bool value) => self.OverridePixelPerfect = value;
    [Entry(743, "G12675")] public static bool GetVertexColorAlwaysGammaSpace(Canvas self) => self.VertexColorAlwaysGammaSpace;
    [Entry(744, "G12676")] public static void SetVertexColorAlwaysGammaSpace(Canvas self, bool value) => self.VertexColorAlwaysGammaSpace = value;
    [Entry(745, "G12678")] public static bool GetPixelPerfect(Canvas self) => self.PixelPerfect;
    [Entry(746, "G12679")] public static void SetPixelPerfect(Canvas self, bool value) => self.PixelPerfect = value;
    [Entry(747, "G12681")] public static float GetPlaneDistance(Canvas self) => self.PlaneDistance;
    [Entry(748, "G12682")] public static void SetPlaneDistance(Canvas self, float value) => self.PlaneDistance = value;
    /// <summary>
    /// Distinct from the sorting order further down: this one can only be read, whereas
    /// SortingOrder has a setter too.
    /// </summary>
    [Entry(749, "G12684")] public static int GetRenderOrder(Canvas self) => self.RenderOrder;
    [Entry(750, "G12685")] public static bool GetOverrideSorting(Canvas self) => self.OverrideSorting;
    [Entry(751, "G12686")] public static void SetOverrideSorting(Canvas self, bool value) => self.OverrideSorting = value;
    [Entry(752, "G12688")] public static int GetSortingOrder(Canvas self) => self.SortingOrder;
    [Entry(753, "G12689")] public static void SetSortingOrder(Canvas self, int value) => self.SortingOrder = value;
    [Entry(754, "G12690")] public static int GetTargetDisplay(Canvas self) => self.TargetDisplay;
    [Entry(755, "G12691")] public static void SetTargetDisplay(Canvas self, int value) => self.TargetDisplay = value;
    /// <summary>
    /// The sorting layer can be addressed by this id or by name through another pair of entries,
    /// and each pair goes to its own property, with no translation between them done here.
    /// </summary>
    [Entry(756, "G12692")] public static int GetSortingLayerId(Canvas self) => self.SortingLayerId;
    [Entry(757, "G12693")] public static void SetSortingLayerId(Canvas self, int value) => self.SortingLayerId = value;
    [Entry(758, "G12694")] public static int GetCachedSortingLayerValue(Canvas self) => self.CachedSortingLayerValue;
    [Entry(759, "G12695")] public static CanvasShaderChannels GetAdditionalShaderChannels(Canvas self) => self.AdditionalShaderChannels;
    /// <summary>
    /// The whole enum value is assigned, so to add a channel to those already set, read the current
    /// value, combine and write back.
    /// </summary>
    [Entry(760, "G12696")] public static void SetAdditionalShaderChannels(Canvas self, CanvasShaderChannels value) => self.AdditionalShaderChannels = value;
    [Entry(761, "G12698")] public static string GetSortingLayerName(Canvas self) => self.SortingLayerName;
    /// <summary>
    /// The parameter admits null although the property is declared non-null. The exclamation mark
    /// only quiets the compiler and does nothing at run time, so a null name reaches the property's
    /// setter as it is.
    /// </summary>
    [Entry(762, "G12699")] public static void SetSortingLayerName(Canvas self, string? value) => self.SortingLayerName = value!;
    [Entry(763, "G12700")] public static Canvas GetRootCanvas(Canvas self) => self.RootCanvas;
    [Entry(764, "G12701")] public static Vector2 GetRenderingDisplaySize(Canvas self) => self.RenderingDisplaySize;
    [Entry(765, "G12702")] public static StandaloneRenderResize GetUpdateRectTransformForStandalone(Canvas self) => self.UpdateRectTransformForStandalone;
    [Entry(766, "G12703")] public static void SetUpdateRectTransformForStandalone(Canvas self, StandaloneRenderResize value) => self.UpdateRectTransformForStandalone = value;
    /// <summary>
    /// May return null, unlike GetRootCanvas, whose result type is non-nullable.
    /// </summary>
    [Entry(767, "G12705")] public static Camera? GetWorldCamera(Canvas self) => self.WorldCamera;
    [Entry(768, "G12706")] public static void SetWorldCamera(Canvas self, Camera? value) => self.WorldCamera = value;
    [Entry(769, "G12708")] public static float GetNormalizedSortingGridSize(Canvas self) => self.NormalizedSortingGridSize;
    [Entry(770, "G12709")] public static void SetNormalizedSortingGridSize(Canvas self, float value) => self.NormalizedSortingGridSize = value;
    /// <summary>
    /// Subscribes to a static event, so the subscription is not tied to the life of any canvas. The
    /// delegate, and the object it is bound to, can stay referenced until it is removed.
    /// </summary>
    [Entry(771, "G12711")] public static void AddPreWillRenderCanvases(CanvasWillRenderCallback? callback) => Canvas.PreWillRenderCanvases += callback;
    /// <summary>
    /// Delegates are matched by equality of target and method, so pass the delegate that was added
    /// or an equal one; a wrapper around a different target does not match.
    /// </summary>
    [Entry(772, "G12713")] public static void RemovePreWillRenderCanvases(CanvasWillRenderCallback? callback) => Canvas.PreWillRenderCanvases -= callback;
    /// <summary>
    /// A separate event from PreWillRenderCanvases: a callback added to one must be removed from
    /// that same one.
    /// </summary>
    [Entry(773, "G12715")] public static void AddWillRenderCanvases(CanvasWillRenderCallback? callback) => Canvas.WillRenderCanvases += callback;
    [Entry(774, "G12717")] public static void RemoveWillRenderCanvases(CanvasWillRenderCallback? callback) => Canvas.WillRenderCanvases -= callback;
    [Entry(775, "G12719")] public static Material GetDefaultCanvasMaterial() => Canvas.GetDefaultCanvasMaterial();
    [Entry(776, "G12720")] public static Material GetEtc1SupportedCanvasMaterial() => Canvas.GetEtc1SupportedCanvasMaterial();
    /// <summary>
    /// Takes no self, so a caller cannot limit the update to one canvas.
    /// </summary>
    [Entry(777, "G12721")] public static void ForceUpdateCanvases() => Canvas.ForceUpdateCanvases();
}
