using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;

namespace NativeScript;

/// <summary>The record of a point-light tile: its values and the setters that apply them to the light.</summary>
[Entries(Part = 13)]
static class TileLightParametersEntries
{
    [Entry(118, "G10685", NewHandle = true)] public static TileLight.TileLightParameters New() => new();
    [Entry(119, "G10686")] public static Light? GetLight(TileLight.TileLightParameters self) => self.light;
    [Entry(120, "G10687")] public static void SetLight(TileLight.TileLightParameters self, Light? value) => self.light = value;
    [Entry(121, "G10688")] public static SceneObject? GetGradientGO(TileLight.TileLightParameters self) => self.gradientSceneObject;
    [Entry(122, "G10689")] public static void SetGradientGO(TileLight.TileLightParameters self, SceneObject? value) => self.gradientSceneObject = value;
    [Entry(123, "G10691")] public static bool GetEnabled(TileLight.TileLightParameters self) => self.Enabled;
    [Entry(124, "G10692")] public static void SetEnabled(TileLight.TileLightParameters self, bool value) => self.Enabled = value;
    [Entry(125, "G10693")] public static float GetRange(TileLight.TileLightParameters self) => self.Range;
    [Entry(126, "G10694")] public static void SetRange(TileLight.TileLightParameters self, float value) => self.Range = value;
    [Entry(127, "G10695")] public static float GetSpotAngle(TileLight.TileLightParameters self) => self.SpotAngle;
    [Entry(128, "G10696")] public static void SetSpotAngle(TileLight.TileLightParameters self, float value) => self.SpotAngle = value;
    [Entry(129, "G10698")] public static float GetIntensity(TileLight.TileLightParameters self) => self.Intensity;
    [Entry(130, "G10699")] public static void SetIntensity(TileLight.TileLightParameters self, float value) => self.Intensity = value;
    [Entry(131, "G10700")] public static float GetColorR(TileLight.TileLightParameters self) => self.ColorR;
    [Entry(132, "G10701")] public static void SetColorR(TileLight.TileLightParameters self, float value) => self.ColorR = value;
    [Entry(133, "G10703")] public static float GetColorG(TileLight.TileLightParameters self) => self.ColorG;
    [Entry(134, "G10704")] public static void SetColorG(TileLight.TileLightParameters self, float value) => self.ColorG = value;
    [Entry(135, "G10706")] public static float GetColorB(TileLight.TileLightParameters self) => self.ColorB;
    [Entry(136, "G10707")] public static void SetColorB(TileLight.TileLightParameters self, float value) => self.ColorB = value;
    [Entry(137, "G10709")] public static float GetDirectionX(TileLight.TileLightParameters self) => self.DirectionX;
    [Entry(138, "G10710")] public static void SetDirectionX(TileLight.TileLightParameters self, float value) => self.DirectionX = value;
    [Entry(139, "G10711")] public static float GetDirectionY(TileLight.TileLightParameters self) => self.DirectionY;
    [Entry(140, "G10712")] public static void SetDirectionY(TileLight.TileLightParameters self, float value) => self.DirectionY = value;
    [Entry(141, "G10713")] public static bool GetGradient(TileLight.TileLightParameters self) => self.Gradient;
    [Entry(142, "G10714")] public static void SetGradient(TileLight.TileLightParameters self, bool value) => self.Gradient = value;
    [Entry(143, "G10716")] public static float GetGradientRange(TileLight.TileLightParameters self) => self.GradientRange;
    [Entry(144, "G10717")] public static void SetGradientRange(TileLight.TileLightParameters self, float value) => self.GradientRange = value;
    [Entry(145, "G10719")] public static float GetGradientA(TileLight.TileLightParameters self) => self.GradientA;
    [Entry(146, "G10720")] public static void SetGradientA(TileLight.TileLightParameters self, float value) => self.GradientA = value;
    [Entry(147, "G10722")] public static void DoSetEnabled(TileLight.TileLightParameters self, bool value) => self.DoSetEnabled(value);
    [Entry(148, "G10723")] public static void DoSetRange(TileLight.TileLightParameters self, float value) => self.DoSetRange(value);
    [Entry(149, "G10724")] public static void DoSetSpotAngle(TileLight.TileLightParameters self, float value) => self.DoSetSpotAngle(value);
    [Entry(150, "G10725")] public static void DoSetIntensity(TileLight.TileLightParameters self, float value) => self.DoSetIntensity(value);
    [Entry(151, "G10726")] public static void DoSetColorR(TileLight.TileLightParameters self, float value) => self.DoSetColorR(value);
    [Entry(152, "G10727")] public static void DoSetColorG(TileLight.TileLightParameters self, float value) => self.DoSetColorG(value);
    [Entry(153, "G10728")] public static void DoSetColorB(TileLight.TileLightParameters self, float value) => self.DoSetColorB(value);
    [Entry(154, "G10729")] public static void DoSetDirectionX(TileLight.TileLightParameters self, float value) => self.DoSetDirectionX(value);
    [Entry(155, "G10730")] public static void DoSetDirectionY(TileLight.TileLightParameters self, float value) => self.DoSetDirectionY(value);
    [Entry(156, "G10731")] public static void DoSetGradient(TileLight.TileLightParameters self, bool value) => self.DoSetGradient(value);
    [Entry(157, "G10732")] public static void DoSetGradientRange(TileLight.TileLightParameters self, float value) => self.DoSetGradientRange(value);
    [Entry(158, "G10733")] public static void DoSetGradientA(TileLight.TileLightParameters self, float value) => self.DoSetGradientA(value);
    [Entry(159, "G10734")] public static void Init(TileLight.TileLightParameters self, bool inEditor) => self.Init(inEditor);
}
