using KilnEngine;

namespace NativeScript;

/// <summary>The image: its sprites, how it draws and fills them, its material and layout sizes, and its hit test.</summary>
[Entries(Part = 16)]
static class ImageEntries
{
    [Entry(235, "G14578")] public static Sprite? GetSprite(Image self) => self.Sprite;
    [Entry(236, "G14579")] public static void SetSprite(Image self, Sprite? value) => self.Sprite = value;
    [Entry(237, "G14580")] public static Sprite? GetOverrideSprite(Image self) => self.OverrideSprite;
    [Entry(238, "G14581")] public static void SetOverrideSprite(Image self, Sprite? value) => self.OverrideSprite = value;
    [Entry(239, "G14583")] public static ImageDrawKind GetType(Image self) => self.Type;
    [Entry(240, "G14584")] public static void SetType(Image self, ImageDrawKind value) => self.Type = value;
    [Entry(241, "G14585")] public static bool GetPreserveAspect(Image self) => self.PreserveAspect;
    [Entry(242, "G14586")] public static void SetPreserveAspect(Image self, bool value) => self.PreserveAspect = value;
    [Entry(243, "G14588")] public static bool GetFillCenter(Image self) => self.FillCenter;
    [Entry(244, "G14589")] public static void SetFillCenter(Image self, bool value) => self.FillCenter = value;
    [Entry(245, "G14591")] public static ImageFillMethod GetFillMethod(Image self) => self.FillMethod;
    [Entry(246, "G14592")] public static void SetFillMethod(Image self, ImageFillMethod value) => self.FillMethod = value;
    [Entry(247, "G14594")] public static float GetFillAmount(Image self) => self.FillAmount;
    [Entry(248, "G14595")] public static void SetFillAmount(Image self, float value) => self.FillAmount = value;
    [Entry(249, "G14597")] public static bool GetFillClockwise(Image self) => self.FillClockwise;
    [Entry(250, "G14598")] public static void SetFillClockwise(Image self, bool value) => self.FillClockwise = value;
    [Entry(251, "G14600")] public static int GetFillOrigin(Image self) => self.FillOrigin;
    [Entry(252, "G14601")] public static void SetFillOrigin(Image self, int value) => self.FillOrigin = value;
    [Entry(253, "G14603")] public static float GetAlphaHitTestMinimumThreshold(Image self) => self.AlphaHitTestMinimumThreshold;
    [Entry(254, "G14604")] public static void SetAlphaHitTestMinimumThreshold(Image self, float value) => self.AlphaHitTestMinimumThreshold = value;
    [Entry(255, "G14606")] public static bool GetUseSpriteMesh(Image self) => self.UseSpriteMesh;
    [Entry(256, "G14607")] public static void SetUseSpriteMesh(Image self, bool value) => self.UseSpriteMesh = value;
    [Entry(257, "G14609")] public static Material GetDefaultAlphaSplitMaterial() => Image.DefaultAlphaSplitMaterial;
    [Entry(258, "G14610")] public static Texture GetMainTexture(Image self) => self.MainTexture;
    [Entry(259, "G14611")] public static bool GetHasBorder(Image self) => self.HasBorder;
    [Entry(260, "G14612")] public static float GetPixelsPerUnitMultiplier(Image self) => self.PixelsPerUnitMultiplier;
    [Entry(261, "G14613")] public static void SetPixelsPerUnitMultiplier(Image self, float value) => self.PixelsPerUnitMultiplier = value;
    [Entry(262, "G14615")] public static float GetPixelsPerUnit(Image self) => self.PixelsPerUnit;
    [Entry(263, "G14616")] public static Material GetMaterial(Image self) => self.Material;
    [Entry(264, "G14617")] public static void SetMaterial(Image self, Material? value) => self.Material = value!;
    [Entry(265, "G14618")] public static float GetMinWidth(Image self) => self.MinWidth;
    [Entry(266, "G14619")] public static float GetPreferredWidth(Image self) => self.PreferredWidth;
    [Entry(267, "G14620")] public static float GetFlexibleWidth(Image self) => self.FlexibleWidth;
    [Entry(268, "G14621")] public static float GetMinHeight(Image self) => self.MinHeight;
    [Entry(269, "G14622")] public static float GetPreferredHeight(Image self) => self.PreferredHeight;
    [Entry(270, "G14623")] public static float GetFlexibleHeight(Image self) => self.FlexibleHeight;
    [Entry(271, "G14624")] public static int GetLayoutPriority(Image self) => self.LayoutPriority;
    [Entry(272, "G14625")] public static void DisableSpriteOptimizations(Image self) => self.DisableSpriteOptimizations();
    [Entry(273, "G14626")] public static void OnBeforeSerialize(Image self) => self.OnBeforeSerialize();
    [Entry(274, "G14627")] public static void OnAfterDeserialize(Image self) => self.OnAfterDeserialize();
    [Entry(275, "G14628")] public static void SetNativeSize(Image self) => self.SetNativeSize();
    [Entry(276, "G14629")] public static void CalculateLayoutInputHorizontal(Image self) => ((ILayoutElement)self).CalculateLayoutInputHorizontal();
    [Entry(277, "G14630")] public static void CalculateLayoutInputVertical(Image self) => ((ILayoutElement)self).CalculateLayoutInputVertical();
    [Entry(278, "G14631")] public static bool IsRaycastLocationValid(Image self, Vector2 screenPoint, Camera? eventCamera) => self.IsRaycastLocationValid(screenPoint, eventCamera);
}
