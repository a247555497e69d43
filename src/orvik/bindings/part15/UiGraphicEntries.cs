using KilnEngine;

namespace NativeScript;

[Entries(Part = 15)]
static class UiGraphicEntries
{
    [Entry(602, "G14195")] public static Material GetDefaultGraphicMaterial() => UiGraphic.DefaultUiMaterial;
    [Entry(603, "G14196")] public static Color GetColor(UiGraphic self) => self.Color;
    [Entry(604, "G14197")] public static void SetColor(UiGraphic self, Color value) => self.Color = value;
    [Entry(605, "G14198")] public static bool GetRaycastTarget(UiGraphic self) => self.RaycastTarget;
    [Entry(606, "G14199")] public static void SetRaycastTarget(UiGraphic self, bool value) => self.RaycastTarget = value;
    [Entry(607, "G14201")] public static Vector4 GetRaycastPadding(UiGraphic self) => self.RaycastPadding;
    [Entry(608, "G14202")] public static void SetRaycastPadding(UiGraphic self, Vector4 value) => self.RaycastPadding = value;
    [Entry(609, "G14204")] public static int GetDepth(UiGraphic self) => self.Depth;
    [Entry(610, "G14205")] public static RectangleTransform? GetRectTransform(UiGraphic self) => self.RectangleTransform;
    [Entry(611, "G14206")] public static Canvas? GetCanvas(UiGraphic self) => self.Canvas;
    [Entry(612, "G14207")] public static CanvasRenderer? GetCanvasRenderer(UiGraphic self) => self.CanvasRenderer;
    [Entry(613, "G14208")] public static Material GetDefaultMaterial(UiGraphic self) => self.DefaultMaterial;
    [Entry(614, "G14209")] public static Material GetMaterial(UiGraphic self) => self.Material;
    [Entry(615, "G14210")] public static void SetMaterial(UiGraphic self, Material? value) => self.Material = value!;
    [Entry(616, "G14211")] public static Material GetMaterialForRendering(UiGraphic self) => self.MaterialForRendering;
    [Entry(617, "G14212")] public static Texture GetMainTexture(UiGraphic self) => self.MainTexture;
    [Entry(618, "G14213")] public static void SetAllDirty(UiGraphic self) => self.SetAllDirty();
    [Entry(619, "G14214")] public static void SetLayoutDirty(UiGraphic self) => self.SetLayoutDirty();
    [Entry(620, "G14215")] public static void SetVerticesDirty(UiGraphic self) => self.SetVerticesDirty();
    [Entry(621, "G14216")] public static void SetMaterialDirty(UiGraphic self) => self.SetMaterialDirty();
    [Entry(622, "G14217")] public static void SetRaycastDirty(UiGraphic self) => self.SetRaycastDirty();
    [Entry(623, "G14218")] public static void OnCullingChanged(UiGraphic self) => self.OnCullingChanged();
    [Entry(624, "G14219")] public static void Rebuild(UiGraphic self, CanvasUpdateStage update) => self.Rebuild(update);
    [Entry(625, "G14220")] public static void LayoutComplete(UiGraphic self) => self.LayoutComplete();
    [Entry(626, "G14221")] public static void GraphicUpdateComplete(UiGraphic self) => self.GraphicUpdateComplete();
    [Entry(627, "G14222")] public static void SetNativeSize(UiGraphic self) => self.SetNativeSize();
    [Entry(628, "G14223")] public static bool Raycast(UiGraphic self, Vector2 sp, Camera? eventCamera) => self.Raycast(sp, eventCamera);
    [Entry(629, "G14224")] public static Vector2 PixelAdjustPoint(UiGraphic self, Vector2 point) => self.PixelAdjustPoint(point);
    [Entry(630, "G14225")] public static Rect GetPixelAdjustedRect(UiGraphic self) => self.GetPixelAdjustedRect();
    [Entry(631, "G14226")] public static void CrossFadeColor(UiGraphic self, Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha) => self.CrossFadeColor(targetColor, duration, ignoreTimeScale, useAlpha);
    [Entry(632, "G14227")] public static void CrossFadeColorParts(UiGraphic self, Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha, bool useRgb) => self.CrossFadeColor(targetColor, duration, ignoreTimeScale, useAlpha, useRgb);
    [Entry(633, "G14228")] public static void CrossFadeAlpha(UiGraphic self, float alpha, float duration, bool ignoreTimeScale) => self.CrossFadeAlpha(alpha, duration, ignoreTimeScale);
    [Entry(634, "G14229")] public static void RegisterDirtyLayoutCallback(UiGraphic self, UiActionCallback? action) => self.RegisterDirtyLayoutCallback(action);
    [Entry(635, "G14230")] public static void UnregisterDirtyLayoutCallback(UiGraphic self, UiActionCallback? action) => self.UnregisterDirtyLayoutCallback(action);
    [Entry(636, "G14231")] public static void RegisterDirtyVerticesCallback(UiGraphic self, UiActionCallback? action) => self.RegisterDirtyVerticesCallback(action);
    [Entry(637, "G14232")] public static void UnregisterDirtyVerticesCallback(UiGraphic self, UiActionCallback? action) => self.UnregisterDirtyVerticesCallback(action);
    [Entry(638, "G14233")] public static void RegisterDirtyMaterialCallback(UiGraphic self, UiActionCallback? action) => self.RegisterDirtyMaterialCallback(action);
    [Entry(639, "G14234")] public static void UnregisterDirtyMaterialCallback(UiGraphic self, UiActionCallback? action) => self.UnregisterDirtyMaterialCallback(action);
}
