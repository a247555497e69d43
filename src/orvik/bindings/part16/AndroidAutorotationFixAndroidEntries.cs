using Orvik.Android;

namespace NativeScript;

/// <summary>The auto-rotation switch, and applying the device's setting now.</summary>
[Entries(Part = 16)]
static class AndroidAutorotationFixAndroidEntries
{
    [Entry(601, "G14979")] public static void SetUseAndroidAutoRotationHack(bool use) => AndroidAutorotationFixAndroid.SetUseAndroidAutoRotationHack(use);
    [Entry(602, "G14980")] public static void ToggleAndroidAutoRotationHack() => AndroidAutorotationFixAndroid.ToggleAndroidAutoRotationHack();
}
