using Orvik.IOS;

namespace NativeScript;

/// <summary>The iPhone's facts, each "" here.</summary>
[Entries(Part = 16)]
static class IOSOrvikEntries
{
    [Entry(471, "G14826")] public static string GetIPhoneVendorID() => IOSOrvik.getIPhoneVendorID();
    [Entry(472, "G14827")] public static string GetIPhoneOSVersion() => IOSOrvik.getIPhoneOSVersion();
    [Entry(473, "G14828")] public static string GetIPhoneModel() => IOSOrvik.getIPhoneModel();
}
