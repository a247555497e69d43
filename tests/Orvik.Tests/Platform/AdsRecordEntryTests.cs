/*
 * Calls the ads entries by slot and checks the objects behind their integer handles. Text and
 * objects go in as handles and come back through O, with 0 standing for none. The three tests
 * cover the shared banner size, a user segment read through more than one handle lookup, and
 * impression data parsed from JSON. Each also passes a handle of the wrong kind and expects a
 * failure that names the type wanted.
 */
using KilnEngine;
using Orvik.Tests.Networking;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Platform;

/// <summary>Banner sizes, user segments and impression data as the native library builds and reads them by slot.</summary>
public sealed unsafe class AdsRecordEntryTests : EntryTest
{


    /// <summary>
    /// Calls a getter by its slot number alone, so a whole run of them can be checked in a loop.
    /// </summary>
    static int Read(int slot, int self) => ((delegate* unmanaged[Cdecl]<int, int>)Slot(11, slot))(self);

    [Fact]
    public void A_predefined_size_is_found_again_and_a_write_replaces_it_for_every_later_reader()
    {
        // The predefined size is static and shared by the process, so it is kept here and put back
        // in the finally block; otherwise the 0 written below would reach later tests.
        var standard = AdsBannerSize.Banner;
        try
        {
            // Two reads give one handle, so reading the size again does not hand out a new one.
            Assert.Equal(Part11.AdsBannerSize_GetBanner(), Part11.AdsBannerSize_GetBanner());
            var made = Part11.AdsBannerSize_New(320, 50);
            Assert.Equal((320, 50), (Part11.AdsBannerSize_GetWidth(made), Part11.AdsBannerSize_GetHeight(made)));
            Part11.AdsBannerSize_SetBanner(made);
            Assert.Equal(made, Part11.AdsBannerSize_GetBanner());
            // Writing 0 is accepted and clears the size, while a handle to a string is refused.
            Part11.AdsBannerSize_SetBanner(0);
            Assert.Equal(0, Part11.AdsBannerSize_GetBanner());
            Assert.Contains("AdsBannerSize", Fails(() => Part11.AdsBannerSize_SetBanner(Text("BANNER"))).Message);

            var described = Part11.AdsBannerSize_NewDescribed(Text("SMART"));
            // A size made from a description alone has no measures, so both read 0 and only the
            // text tells it apart.
            Assert.Equal((0, 0, "SMART"), (Part11.AdsBannerSize_GetWidth(described), Part11.AdsBannerSize_GetHeight(described), O<string>(Part11.AdsBannerSize_GetDescription(described))));
            Part11.AdsBannerSize_SetAdaptive(described, 7);
            Assert.Equal(1, Part11.AdsBannerSize_IsAdaptive(described));
        }
        finally
        {
            AdsBannerSize.Banner = standard;
        }
    }

    [Fact]
    public void A_segment_starts_unsaid_is_shared_by_its_handles_and_takes_a_custom_key_once()
    {
        var segment = Part11.AdsUserSegment_New();
        // Unset numbers read -1, so that an age or level of 0 can still be told from none; unset
        // texts read as handle 0.
        Assert.Equal((-1, -1, -1, 0, 0), (Part11.AdsUserSegment_GetAge(segment), Part11.AdsUserSegment_GetLevel(segment), Part11.AdsUserSegment_GetIsPaying(segment), Part11.AdsUserSegment_GetGender(segment), Part11.AdsUserSegment_GetSegmentName(segment)));
        Assert.Equal(-1L, Part11.AdsUserSegment_GetUserCreationDate(segment));
        Assert.Equal(0d, Part11.AdsUserSegment_GetIapt(segment));

        // 1 << 40 does not fit in 32 bits, so a date cut to an int on its way in or out would come
        // back as 0.
        Part11.AdsUserSegment_SetUserCreationDate(segment, 1L << 40);
        Part11.AdsUserSegment_SetIapt(segment, 12.5);
        Part11.AdsUserSegment_SetGender(segment, Text("f"));
        // The object is looked up and asked for its handle again; what was written through the
        // first must be readable through this one.
        var again = H(O<AdsUserSegment>(segment));
        Assert.Equal(1L << 40, Part11.AdsUserSegment_GetUserCreationDate(again));
        Assert.Equal(12.5, Part11.AdsUserSegment_GetIapt(again));
        Assert.Equal("f", O<string>(Part11.AdsUserSegment_GetGender(again)));

        Part11.AdsUserSegment_SetCustom(segment, Text("tier"), Text("gold"));
        // The repeated key fails the call, and the check below shows that the first value survives
        // it.
        Fails(() => Part11.AdsUserSegment_SetCustom(segment, Text("tier"), Text("silver")));
        Assert.Equal("gold", O<AdsUserSegment>(segment).customs["tier"]);
        Assert.Contains("String", Fails(() => Part11.AdsUserSegment_SetSegmentName(segment, segment)).Message);
    }

    [Fact]
    public void Impression_data_keeps_its_whole_text_and_reads_none_from_no_text()
    {
        const string json = "{\"auctionId\":\"a1\",\"country\":\"FR\",\"encryptedCPM\":\"x\",\"revenue\":0.5}";
        var data = Part11.AdImpressionData_New(Text(json));
        Assert.Equal(("a1", "FR", "x", json), (O<string>(Part11.AdImpressionData_GetAuctionId(data)), O<string>(Part11.AdImpressionData_GetCountry(data)), O<string>(Part11.AdImpressionData_GetEncryptedCpm(data)), O<string>(Part11.AdImpressionData_GetAllData(data))));
        // The JSON has no ad unit, and a missing field reads as 0 instead of failing.
        Assert.Equal(0, Part11.AdImpressionData_GetAdUnit(data));

        // No text at all still makes a usable object, and the twelve getters in slots 822 to 833
        // each answer 0 for it.
        var none = Part11.AdImpressionData_New(0);
        for (var slot = 822; slot <= 833; slot++)
            Assert.Equal(0, Read(slot, none));
        Assert.Contains("AdImpressionData", Fails(() => Part11.AdImpressionData_GetAuctionId(segmentOfAnotherKind())).Message);

        // A live handle to a real object of another class, so the refusal comes from the type and
        // not from an empty handle.
        static int segmentOfAnotherKind() => H(new AdsUserSegment());
    }
}
