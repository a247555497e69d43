/*
 * Fills in and reads back a description of the player for the ads network. New makes the object,
 * and the paired Get and Set entries then copy single values out of or into it. No range or format
 * is checked at this level, and the setters may run in any order since none of them touches
 * another's value here.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>What the ads network is told of the player.</summary>
[Entries(Part = 11)]
static class AdsUserSegmentEntries
{
    [Entry(805, "G8813", NewHandle = true)] public static AdsUserSegment New() => new();
    [Entry(806, "G8814")] public static int GetAge(AdsUserSegment self) => self.age;
    [Entry(807, "G8815")] public static void SetAge(AdsUserSegment self, int value) => self.age = value;
    [Entry(808, "G8817")] public static string? GetGender(AdsUserSegment self) => self.gender;
    [Entry(809, "G8818")] public static void SetGender(AdsUserSegment self, string? value) => self.gender = value;
    [Entry(810, "G8820")] public static int GetLevel(AdsUserSegment self) => self.level;
    [Entry(811, "G8821")] public static void SetLevel(AdsUserSegment self, int value) => self.level = value;
    /// <summary>
    /// An int rather than a bool, so values other than 0 and 1 can pass through as well.
    /// </summary>
    [Entry(812, "G8823")] public static int GetIsPaying(AdsUserSegment self) => self.isPaying;
    [Entry(813, "G8824")] public static void SetIsPaying(AdsUserSegment self, int value) => self.isPaying = value;
    [Entry(814, "G8826")] public static long GetUserCreationDate(AdsUserSegment self) => self.userCreationDate;
    /// <summary>
    /// Stored as a bare 64-bit number; the unit is not fixed here, so writer and reader must agree
    /// on it.
    /// </summary>
    [Entry(815, "G8827")] public static void SetUserCreationDate(AdsUserSegment self, long value) => self.userCreationDate = value;
    [Entry(816, "G8829")] public static double GetIapt(AdsUserSegment self) => self.iapt;
    [Entry(817, "G8830")] public static void SetIapt(AdsUserSegment self, double value) => self.iapt = value;
    [Entry(818, "G8832")] public static string? GetSegmentName(AdsUserSegment self) => self.segmentName;
    [Entry(819, "G8833")] public static void SetSegmentName(AdsUserSegment self, string? value) => self.segmentName = value;
    /// <summary>
    /// The ! only quiets the compiler: a null key still reaches the object's SetCustom.
    /// </summary>
    [Entry(820, "G8835")] public static void SetCustom(AdsUserSegment self, string? key, string? value) => self.SetCustom(key!, value);
}
