namespace Orvik.IOS;

/// <summary>The iPhone's own facts; this system runs on no iPhone, so each is "".</summary>
static class IOSOrvik
{
    public static string getIPhoneVendorID() => "";

    public static string getIPhoneID() => "";

    public static string getIPhoneOSVersion() => "";

    public static string getIPhoneModel() => "";
}
