using System.Collections.Generic;
using KilnEngine;

namespace NativeScript;

/// <summary>The dropdown list: its template, caption, items, options and value, and the input that opens and closes it.</summary>
[Entries(Part = 16)]
static class DropdownEntries
{
    [Entry(170, "G14492")] public static RectangleTransform? GetTemplate(Dropdown self) => self.Template;
    [Entry(171, "G14493")] public static void SetTemplate(Dropdown self, RectangleTransform? value) => self.Template = value;
    [Entry(172, "G14495")] public static TextLabel? GetCaptionText(Dropdown self) => self.CaptionText;
    [Entry(173, "G14496")] public static void SetCaptionText(Dropdown self, TextLabel? value) => self.CaptionText = value;
    [Entry(174, "G14498")] public static Image? GetCaptionImage(Dropdown self) => self.CaptionImage;
    [Entry(175, "G14499")] public static void SetCaptionImage(Dropdown self, Image? value) => self.CaptionImage = value;
    [Entry(176, "G14501")] public static TextLabel? GetItemText(Dropdown self) => self.ItemText;
    [Entry(177, "G14502")] public static void SetItemText(Dropdown self, TextLabel? value) => self.ItemText = value;
    [Entry(178, "G14504")] public static Image? GetItemImage(Dropdown self) => self.ItemImage;
    [Entry(179, "G14505")] public static void SetItemImage(Dropdown self, Image? value) => self.ItemImage = value;
    [Entry(180, "G14507")] public static List<DropdownOption> GetOptions(Dropdown self) => self.Options;
    [Entry(181, "G14508")] public static void SetOptions(Dropdown self, List<DropdownOption>? value) => self.Options = value!;
    [Entry(182, "G14510")] public static UiIntEvent GetValueChanged(Dropdown self) => self.ValueChanged;
    [Entry(183, "G14511")] public static void SetValueChanged(Dropdown self, UiIntEvent? value) => self.ValueChanged = value!;
    [Entry(184, "G14512")] public static float GetAlphaFadeSpeed(Dropdown self) => self.AlphaFadeSpeed;
    [Entry(185, "G14513")] public static void SetAlphaFadeSpeed(Dropdown self, float value) => self.AlphaFadeSpeed = value;
    [Entry(186, "G14515")] public static int GetValue(Dropdown self) => self.Value;
    [Entry(187, "G14516")] public static void SetValue(Dropdown self, int value) => self.Value = value;
    [Entry(188, "G14517")] public static void SetValueWithoutNotify(Dropdown self, int input) => self.SetValueWithoutNotify(input);
    [Entry(189, "G14518")] public static void RefreshShownValue(Dropdown self) => self.RefreshShownValue();
    [Entry(190, "G14519")] public static void AddOptions(Dropdown self, List<DropdownOption> options) => self.AddOptions(options);
    [Entry(191, "G14520")] public static void AddTextOptions(Dropdown self, List<string> options) => self.AddOptions(options);
    [Entry(192, "G14521")] public static void AddImageOptions(Dropdown self, List<Sprite> options) => self.AddOptions(options);
    [Entry(193, "G14522")] public static void ClearOptions(Dropdown self) => self.ClearOptions();
    [Entry(194, "G14523")] public static void OnPointerClick(Dropdown self, PointerEventData? eventData) => self.OnPointerClick(eventData!);
    [Entry(195, "G14524")] public static void OnSubmit(Dropdown self, UiEventData? eventData) => self.OnSubmit(eventData!);
    [Entry(196, "G14525")] public static void OnCancel(Dropdown self, UiEventData? eventData) => self.OnCancel(eventData!);
    [Entry(197, "G14526")] public static void Show(Dropdown self) => self.Show();
    [Entry(198, "G14527")] public static void Hide(Dropdown self) => self.Hide();
}
