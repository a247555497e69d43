/*
 * Builds an ad impression record from JSON text and lets callers read it one field at a time. New
 * makes the object, and the other entries take it as self and only read from it.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>What the ads network reports about one shown ad.</summary>
[Entries(Part = 11)]
static class AdImpressionDataEntries
{
    /// <summary>
    /// Null is accepted by the signature and goes on to the constructor unchecked.
    /// </summary>
    [Entry(821, "G8836", NewHandle = true)] public static AdImpressionData New(string? json) => new(json);
    /// <summary>
    /// A null result is a legal answer here and in the other field getters, so callers must handle
    /// it.
    /// </summary>
    [Entry(822, "G8837")] public static string? GetAuctionId(AdImpressionData self) => self.AuctionId;
    [Entry(823, "G8838")] public static string? GetAdUnit(AdImpressionData self) => self.AdUnit;
    [Entry(824, "G8839")] public static string? GetCountry(AdImpressionData self) => self.Country;
    [Entry(825, "G8840")] public static string? GetAb(AdImpressionData self) => self.Ab;
    [Entry(826, "G8841")] public static string? GetSegmentName(AdImpressionData self) => self.SegmentName;
    [Entry(827, "G8842")] public static string? GetPlacement(AdImpressionData self) => self.Placement;
    [Entry(828, "G8843")] public static string? GetAdNetwork(AdImpressionData self) => self.AdNetwork;
    [Entry(829, "G8844")] public static string? GetInstanceName(AdImpressionData self) => self.InstanceName;
    [Entry(830, "G8845")] public static string? GetInstanceId(AdImpressionData self) => self.InstanceId;
    [Entry(831, "G8846")] public static string? GetPrecision(AdImpressionData self) => self.Precision;
    /// <summary>
    /// Passes on the text as the object holds it; no decryption happens at this step.
    /// </summary>
    [Entry(832, "G8847")] public static string? GetEncryptedCpm(AdImpressionData self) => self.EncryptedCpm;
    [Entry(833, "G8848")] public static string? GetAllData(AdImpressionData self) => self.AllData;
    /// <summary>
    /// Declared non-null, unlike the field getters.
    /// </summary>
    [Entry(834, "G8849")] public static string ToText(AdImpressionData self) => self.ToString();
}
