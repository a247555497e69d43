/*
 * Drives text and data assets the way native code does, through integer handles instead of object
 * references. Each test opens the bridge first and closes it afterwards, since handles mean
 * something only while it is open. Strings go in and come out as handles too, and the object store
 * turns a handle back into the managed object for checking.
 */
using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Files;

/// <summary>Text and data assets through the slots of bindings part 12.</summary>
public sealed unsafe class TextAssetEntryTests : IDisposable
{
    public TextAssetEntryTests() => NativeSide.OpenBridge();

    public void Dispose() => Bindings.Close();

    static int New() => Part12.TextAsset_New();

    static int NewWith(string text) => Part12.TextAsset_NewWithText(NativeSide.StringNew(text));


    [Fact]
    public void A_text_asset_gives_its_text_bytes_and_size_and_each_made_one_is_new()
    {
        // The text has five characters, but ü and ß take two bytes each in UTF-8, so the data size
        // is 7.
        var handle = NewWith("grüße");

        Assert.Equal("grüße", NativeSide.ReadText(Part12.TextAsset_GetText(handle)));
        Assert.Equal("grüße", NativeSide.ReadText(Part12.TextAsset_ToText(handle)));
        Assert.Equal("grüße"u8.ToArray(), (byte[])Bindings.ObjectStore.Get(Part12.TextAsset_GetBytes(handle))!);
        Assert.Equal(7L, Part12.TextAsset_GetDataSize(handle));
        Assert.NotEqual(New(), New());
        Assert.Equal("", NativeSide.ReadText(Part12.TextAsset_GetText(New())));
    }

    [Fact]
    public void The_bytes_handed_out_are_a_copy()
    {
        var handle = NewWith("abc");
        var bytes = (byte[])Bindings.ObjectStore.Get(Part12.TextAsset_GetBytes(handle))!;
        // Changing the array that was handed out must not reach the asset, so its text stays
        // "abc".
        bytes[0] = (byte)'x';

        Assert.Equal("abc", NativeSide.ReadText(Part12.TextAsset_GetText(handle)));
    }

    [Fact]
    public void Data_assets_are_made_new_by_kind_and_an_unknown_kind_gives_none()
    {
        var first = Part12.DataAsset_CreateInstanceOfDataAsset();
        var second = Part12.DataAsset_CreateInstanceOfDataAsset();
        var blend = Part12.DataAsset_CreateInstanceOfBlendSettings();
        var named = Part12.DataAsset_CreateInstance(NativeSide.StringNew("CameraRigBlendSettings"));

        Assert.NotEqual(first, second);
        Assert.IsType<DataAsset>(Bindings.ObjectStore.Get(first));
        Assert.IsType<CameraRigBlendSettings>(Bindings.ObjectStore.Get(blend));
        Assert.IsType<CameraRigBlendSettings>(Bindings.ObjectStore.Get(named));
        // Handle 0 stands for no object. A name is accepted only for data asset kinds: neither
        // another engine type nor a .NET type can be made through this entry.
        Assert.Equal(0, Part12.DataAsset_CreateInstance(NativeSide.StringNew("SceneObject")));
        Assert.Equal(0, Part12.DataAsset_CreateInstance(NativeSide.StringNew("System.IO.File")));
        Assert.NotEqual(Part12.DataAsset_New(), Part12.DataAsset_New());
    }

    [Fact]
    public void A_handle_of_another_kind_fails_cleanly()
    {
        // The handle is valid but its object is of the wrong type. The call runs inside an update,
        // where the failure must surface as an EntryFailedException.
        var notText = Part12.DataAsset_New();

        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part12.TextAsset_GetText(notText)));
    }
}
