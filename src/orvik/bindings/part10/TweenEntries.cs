using KilnEngine;
using KilnEngine.Orvik;
using static KilnEngine.Orvik.TweenExtensions;

namespace NativeScript;

[Entries(Part = 10)]
static class TweenEntries
{
    [Entry(914, "G7140", NewHandle = true)] public static FloatTween NewFloat(float start, float end, float duration, TweenFunc func) => new(start, end, duration, func);
    [Entry(915, "G7141")] public static float GetFloatTime(FloatTween self) => self.CurrentTime;
    [Entry(916, "G7142")] public static float GetFloatValue(FloatTween self) => self.CurrentValue;
    [Entry(917, "G7143")] public static float GetFloatDuration(FloatTween self) => self.Duration;
    [Entry(918, "G7144")] public static float GetFloatStart(FloatTween self) => self.StartValue;
    [Entry(919, "G7145")] public static float GetFloatEnd(FloatTween self) => self.EndValue;
    [Entry(920, "G7146")] public static void UpdateFloat(FloatTween self, float step) => self.Update(step);
    [Entry(921, "G7147", NewHandle = true)] public static Vector2Tween NewVector2(Vector2 start, Vector2 end, float duration, TweenFunc func) => new(start, end, duration, func);
    [Entry(922, "G7148")] public static float GetVector2Time(Vector2Tween self) => self.CurrentTime;
    [Entry(923, "G7149")] public static Vector2 GetVector2Value(Vector2Tween self) => self.CurrentValue;
    [Entry(924, "G7150")] public static float GetVector2Duration(Vector2Tween self) => self.Duration;
    [Entry(925, "G7151")] public static Vector2 GetVector2Start(Vector2Tween self) => self.StartValue;
    [Entry(926, "G7152")] public static Vector2 GetVector2End(Vector2Tween self) => self.EndValue;
    [Entry(927, "G7153")] public static void UpdateVector2(Vector2Tween self, float step) => self.Update(step);
    [Entry(928, "G7154", NewHandle = true)] public static Vector3Tween NewVector3(Vector3 start, Vector3 end, float duration, TweenFunc func) => new(start, end, duration, func);
    [Entry(929, "G7155")] public static float GetVector3Time(Vector3Tween self) => self.CurrentTime;
    [Entry(930, "G7156")] public static Vector3 GetVector3Value(Vector3Tween self) => self.CurrentValue;
    [Entry(931, "G7157")] public static float GetVector3Duration(Vector3Tween self) => self.Duration;
    [Entry(932, "G7158")] public static Vector3 GetVector3Start(Vector3Tween self) => self.StartValue;
    [Entry(933, "G7159")] public static Vector3 GetVector3End(Vector3Tween self) => self.EndValue;
    [Entry(934, "G7160")] public static void UpdateVector3(Vector3Tween self, float step) => self.Update(step);
}
