/*
 * Wraps an ad's details, built from a JSON string, and reads them one property at a time. The
 * script supplies only the JSON, and there are no setters, so what the getters return depends on
 * that text and on how AdInfo reads it.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>The description of one loaded or shown ad.</summary>
[Entries(Part = 10)]
static class AdInfoEntries
{
    /// <summary>
    /// The JSON may be null, and the property getters may return null too, so callers should expect
    /// any detail to be absent.
    /// </summary>
    [Entry(980, "G7206", NewHandle = true)] public static AdInfo New(string? json) => new(json);
    [Entry(981, "G7207")] public static string? GetAuctionId(AdInfo self) => self.AuctionId;
    [Entry(982, "G7208")] public static string? GetAdUnit(AdInfo self) => self.AdUnit;
    [Entry(983, "G7209")] public static string? GetCountry(AdInfo self) => self.Country;
    [Entry(984, "G7210")] public static string? GetAb(AdInfo self) => self.Ab;
    [Entry(985, "G7211")] public static string? GetSegmentName(AdInfo self) => self.SegmentName;
    [Entry(986, "G7212")] public static string? GetAdNetwork(AdInfo self) => self.AdNetwork;
    [Entry(987, "G7213")] public static string? GetInstanceName(AdInfo self) => self.InstanceName;
    [Entry(988, "G7214")] public static string? GetInstanceId(AdInfo self) => self.InstanceId;
    [Entry(989, "G7215")] public static string? GetPrecision(AdInfo self) => self.Precision;
    [Entry(990, "G7216")] public static string? GetEncryptedCpm(AdInfo self) => self.EncryptedCpm;
    [Entry(991, "G7217")] public static string ToText(AdInfo self) => self.ToString();
}
