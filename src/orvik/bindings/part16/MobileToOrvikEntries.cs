using Orvik.Mobile;

namespace NativeScript;

/// <summary>Device facts: dots per inch, orientation, model and a stable id.</summary>
[Entries(Part = 16)]
static class MobileToOrvikEntries
{
    [Entry(467, "G14822")] public static int GetDpi() => MobileToOrvik.GetDpi();
    [Entry(468, "G14823")] public static int GetRotation() => MobileToOrvik.GetRotation();
    [Entry(469, "G14824")] public static string GetDeviceModel() => MobileToOrvik.GetDeviceModel();
    [Entry(470, "G14825")] public static string GetDeviceUniqueIdentifier() => MobileToOrvik.GetDeviceUniqueIdentifier();
}
