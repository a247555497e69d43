using KilnEngine;
using Orvik.Tests.Networking;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Platform;

/// <summary>Banner sizes, user segments and impression data as the native library builds and reads them by slot.</summary>
public sealed unsafe class AdsRecordEntryTests : EntryTest
{
    static int Get(int slot) => ((delegate* unmanaged[Cdecl]<int>)Slot(11, slot))();

    static void Put(int slot, int value) => ((delegate* unmanaged[Cdecl]<int, void>)Slot(11, slot))(value);

    static int Read(int slot, int self) => ((delegate* unmanaged[Cdecl]<int, int>)Slot(11, slot))(self);

    [Fact]
    public void A_predefined_size_is_found_again_and_a_write_replaces_it_for_every_later_reader()
    {
        var standard = AdsBannerSize.Banner;
        try
        {
            Assert.Equal(Get(793), Get(793));
            var made = Part11.AdsBannerSize_New(320, 50);
            Assert.Equal((320, 50), (Read(791, made), Read(792, made)));
            Put(794, made);
            Assert.Equal(made, Get(793));
            Put(794, 0);
            Assert.Equal(0, Get(793));
            Assert.Contains("AdsBannerSize", Fails(() => Put(794, Text("BANNER"))).Message);

            var described = Read(789, Text("SMART"));
            Assert.Equal((0, 0, "SMART"), (Read(791, described), Read(792, described), O<string>(Read(790, described))));
            Part11.AdsBannerSize_SetAdaptive(described, 7);
            Assert.Equal(1, Read(802, described));
        }
        finally
        {
            AdsBannerSize.Banner = standard;
        }
    }

    [Fact]
    public void A_segment_starts_unsaid_is_shared_by_its_handles_and_takes_a_custom_key_once()
    {
        var segment = Get(805);
        Assert.Equal((-1, -1, -1, 0, 0), (Read(806, segment), Read(810, segment), Read(812, segment), Read(808, segment), Read(818, segment)));
        Assert.Equal(-1L, Part11.AdsUserSegment_GetUserCreationDate(segment));
        Assert.Equal(0d, Part11.AdsUserSegment_GetIapt(segment));

        Part11.AdsUserSegment_SetUserCreationDate(segment, 1L << 40);
        Part11.AdsUserSegment_SetIapt(segment, 12.5);
        Part11.AdsUserSegment_SetGender(segment, Text("f"));
        var again = H(O<AdsUserSegment>(segment));
        Assert.Equal(1L << 40, Part11.AdsUserSegment_GetUserCreationDate(again));
        Assert.Equal(12.5, Part11.AdsUserSegment_GetIapt(again));
        Assert.Equal("f", O<string>(Read(808, again)));

        var add = (delegate* unmanaged[Cdecl]<int, int, int, void>)Slot(11, 820);
        add(segment, Text("tier"), Text("gold"));
        Fails(() => add(segment, Text("tier"), Text("silver")));
        Assert.Equal("gold", O<AdsUserSegment>(segment).customs["tier"]);
        Assert.Contains("String", Fails(() => Part11.AdsUserSegment_SetSegmentName(segment, segment)).Message);
    }

    [Fact]
    public void Impression_data_keeps_its_whole_text_and_reads_none_from_no_text()
    {
        const string json = "{\"auctionId\":\"a1\",\"country\":\"FR\",\"encryptedCPM\":\"x\",\"revenue\":0.5}";
        var data = Read(821, Text(json));
        Assert.Equal(("a1", "FR", "x", json), (O<string>(Read(822, data)), O<string>(Read(824, data)), O<string>(Read(832, data)), O<string>(Read(833, data))));
        Assert.Equal(0, Read(823, data));

        var none = Read(821, 0);
        for (var slot = 822; slot <= 833; slot++)
            Assert.Equal(0, Read(slot, none));
        Assert.Contains("AdImpressionData", Fails(() => Read(822, segmentOfAnotherKind())).Message);

        static int segmentOfAnotherKind() => H(new AdsUserSegment());
    }
}
