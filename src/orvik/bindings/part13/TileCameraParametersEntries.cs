using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;

namespace NativeScript;

/// <summary>The camera record of a camera tile.</summary>
[Entries(Part = 13)]
static class TileCameraParametersEntries
{
    [Entry(85, "G10643", NewHandle = true)] public static TileCamera.TileCameraParameters New() => new();
    [Entry(86, "G10644")] public static bool GetReset(TileCamera.TileCameraParameters self) => self.Reset;
    [Entry(87, "G10645")] public static void SetReset(TileCamera.TileCameraParameters self, bool value) => self.Reset = value;
    [Entry(88, "G10647")] public static float GetPositionX(TileCamera.TileCameraParameters self) => self.PositionX;
    [Entry(89, "G10648")] public static void SetPositionX(TileCamera.TileCameraParameters self, float value) => self.PositionX = value;
    [Entry(90, "G10650")] public static float GetPositionY(TileCamera.TileCameraParameters self) => self.PositionY;
    [Entry(91, "G10651")] public static void SetPositionY(TileCamera.TileCameraParameters self, float value) => self.PositionY = value;
    [Entry(92, "G10653")] public static float GetPositionZ(TileCamera.TileCameraParameters self) => self.PositionZ;
    [Entry(93, "G10654")] public static void SetPositionZ(TileCamera.TileCameraParameters self, float value) => self.PositionZ = value;
    [Entry(94, "G10656")] public static float GetDirectionX(TileCamera.TileCameraParameters self) => self.DirectionX;
    [Entry(95, "G10657")] public static void SetDirectionX(TileCamera.TileCameraParameters self, float value) => self.DirectionX = value;
    [Entry(96, "G10659")] public static float GetDirectionY(TileCamera.TileCameraParameters self) => self.DirectionY;
    [Entry(97, "G10660")] public static void SetDirectionY(TileCamera.TileCameraParameters self, float value) => self.DirectionY = value;
    [Entry(98, "G10662")] public static float GetDirectionZ(TileCamera.TileCameraParameters self) => self.DirectionZ;
    [Entry(99, "G10663")] public static void SetDirectionZ(TileCamera.TileCameraParameters self, float value) => self.DirectionZ = value;
    [Entry(100, "G10665")] public static void DoSetReset(TileCamera.TileCameraParameters self) => self.DoSetReset();
    [Entry(101, "G10666")] public static void DoSetPositionX(TileCamera.TileCameraParameters self, float value) => self.DoSetPositionX(value);
    [Entry(102, "G10667")] public static void DoSetPositionY(TileCamera.TileCameraParameters self, float value) => self.DoSetPositionY(value);
    [Entry(103, "G10668")] public static void DoSetPositionZ(TileCamera.TileCameraParameters self, float value) => self.DoSetPositionZ(value);
    [Entry(104, "G10669")] public static void DoSetDirectionX(TileCamera.TileCameraParameters self, float value) => self.DoSetDirectionX(value);
    [Entry(105, "G10670")] public static void DoSetDirectionY(TileCamera.TileCameraParameters self, float value) => self.DoSetDirectionY(value);
    [Entry(106, "G10671")] public static void DoSetDirectionZ(TileCamera.TileCameraParameters self, float value) => self.DoSetDirectionZ(value);
    [Entry(107, "G10672")] public static void Init(TileCamera.TileCameraParameters self, bool inEditor) => self.Init(inEditor);
    [Entry(108, "G10673")] public static void CopyParametersTo(TileCamera.TileCameraParameters self, TileParameters? other) => self.CopyParametersTo(other);
}
