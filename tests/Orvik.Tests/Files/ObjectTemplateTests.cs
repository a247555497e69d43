/*
 * Builds small asset archives in memory and loads object templates and sprites from them through
 * the exported slots. Archive writes the files into a bundle, offers it through NativeSide.Files
 * and has it loaded; LoadObject then asks for an asset by name and returns its handle, or -1 if it
 * cannot be loaded. The tests resolve handles through Bindings.ObjectStore and inspect the engine
 * objects behind them. Archive must therefore run before LoadObject, and the host booted for each
 * test has to have run a frame before either.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using StbImageWriteSharp;
using Xunit;
using Zell3D.Client;

namespace Orvik.Tests.Files;

/// <summary>Object templates and sprites in archives, loaded and copied through the slots as the library does.</summary>
public sealed unsafe class ObjectTemplateTests : IDisposable
{
    readonly HostFixture host = HostFixture.Boot();

    public ObjectTemplateTests()
    {
        host.Frames(1);
    }

    public void Dispose()
    {
        host.Dispose();
    }

    static int T(string text) => NativeSide.StringNew(text);

    /// <summary>
    /// Four bytes per pixel, all 200; the sprite test depends on the size of the picture and not on
    /// its colours.
    /// </summary>
    static byte[] Png(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        Array.Fill(rgba, (byte)200);
        using var output = new MemoryStream();
        new ImageWriter().WritePng(rgba, width, height, ColorComponents.RedGreenBlueAlpha, output);
        return output.ToArray();
    }

    static void Archive(params (string Name, byte[] Bytes)[] files)
    {
        var list = new List<KeyValuePair<string, byte[]>>();
        foreach (var (name, bytes) in files)
            list.Add(new(name, bytes));
        // The file is offered under its bare name but loaded with the folder levels/ in front, and
        // LoadObject later asks for the archive as village.
        NativeSide.Files["village-android-.assetbundle"] = AssetArchiveWriter.Write(list);
        NativeSide.DuringUpdate(() => Part16.UAssetManagement_LoadBundle(T("levels/village-android-.assetbundle")));
    }

    /// <summary>
    /// Templates are written with single quotes for legibility and turned into JSON here, so their
    /// texts cannot contain an apostrophe.
    /// </summary>
    static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text.Replace('\'', '"'));

    static int LoadObject(string name)
    {
        int handle = 0;
        NativeSide.DuringUpdate(() => handle = Part16.UAssetArchiveLoadBridge_Load(T("village"), T(name)));
        return handle;
    }

    /// <summary>
    /// Covers one case of each sort: a name that is overridden, a reference to another asset, a
    /// component without fields, a child with a position and an inactive child.
    /// </summary>
    const string Lamp = """
        {'name': 'ignored', 'layer': 3, 'tag': 'Lamp',
         'components': [{'kind': 'MeshRenderer', 'id': 'shade', 'fields': {'sharedMaterials': [{'asset': 'glow.mat'}], 'sortingOrder': 7}},
                        {'kind': 'BoxCollider'}],
         'children': [{'name': 'light', 'id': 'bulb', 'position': [0, 2, 0], 'components': [{'kind': 'Light', 'fields': {'range': 6}}]},
                      {'name': 'spare', 'active': false}]}
        """;

    [Fact]
    public void A_template_loads_as_a_sleeping_asset_and_its_copies_are_live_objects_with_its_state()
    {
        Archive(("lamp.prefab", Utf8(Lamp)), ("glow.mat", Utf8("{'shader': 'Kiln/Unlit'}")));
        // Asked for with a capital letter although the archive holds lamp.prefab, so the lookup
        // ignores case.
        int handle = LoadObject("Lamp.prefab");
        var template = (SceneObject)Bindings.ObjectStore.GetObject(handle)!;
        // The host names what it loads by the name it was asked for.
        Assert.Equal("Lamp.prefab", template.Name);
        Assert.Equal((3, "Lamp"), (template.Layer, template.Tag));
        Assert.False(template.ActiveInHierarchy);
        Assert.True(template.IsAsset);

        int copyHandle = 0;
        // Copying takes the template's handle and returns a new one. The copy is active and has no
        // parent, while the template stays an inactive asset.
        NativeSide.DuringUpdate(() => copyHandle = Part9.Copy_Copy(handle));
        var copy = (SceneObject)Bindings.ObjectStore.GetObject(copyHandle)!;
        Assert.True(copy.ActiveInHierarchy);
        Assert.Null(copy.Transform.Parent);
        var renderer = copy.GetComponent<MeshRenderer>()!;
        Assert.Equal(7, renderer.SortingOrder);
        // Assets are shared by the copies; the template's own objects are copied.
        Assert.Same(template.GetComponent<MeshRenderer>()!.SharedMaterial, renderer.SharedMaterial);
        Assert.Equal("Kiln/Unlit", renderer.SharedMaterial!.Shader!.Name);
        Transform light = copy.Transform.GetChild(0);
        Assert.Equal(new Vector3(0, 2, 0), light.LocalPosition);
        Assert.Equal(6f, light.GetComponent<Light>()!.Range);
        // Waking the copy must not wake a child that the template itself marks as inactive.
        Assert.False(copy.Transform.GetChild(1).SceneObject!.ActiveSelf);
        Assert.NotNull(copy.GetComponent<BoxCollider>());
    }

    /// <summary>
    /// In order: an unknown kind, a text for a number, a missing asset, an unknown object id, a
    /// misspelt field, a position of two numbers, children nested too deep, two templates that
    /// refer to each other, and a list in place of the object.
    /// </summary>
    [Theory]
    [InlineData("{'components': [{'kind': 'NoSuchKind'}]}")]
    [InlineData("{'components': [{'kind': 'Light', 'fields': {'range': 'far'}}]}")]
    [InlineData("{'components': [{'kind': 'MeshRenderer', 'fields': {'sharedMaterials': [{'asset': 'missing.mat'}]}}]}")]
    [InlineData("{'components': [{'kind': 'MeshFilter', 'fields': {'shared': {'object': 'nobody'}}}]}")]
    [InlineData("{'components': [{'kind': 'Light', 'fields': {'rnage': 6}}]}")]
    [InlineData("{'position': [1, 2]}")]
    [InlineData("{'children': [{'children': [{'children': [{'children': [{'children': [{'children': [{'children': [{'children': [{'children': [{'children': [{'children': [{'children': [{'children': [{'children': [{'children': [{'children': [{'children': [{'children': [{'children': [{'children': [{'children': [{'children': [{'children': [{'children': [{'children': [{}]}]}]}]}]}]}]}]}]}]}]}]}]}]}]}]}]}]}]}]}]}]}]}]}")]
    [InlineData("{'components': [{'kind': 'MeshRenderer', 'fields': {'sharedMaterials': [{'asset': 'other.prefab'}]}}]}")]
    [InlineData("[1, 2]")]
    public void A_bad_template_is_logged_and_missing_and_leaves_nothing_behind(string json)
    {
        Archive(("bad.prefab", Utf8(json)), ("other.prefab", Utf8("{'components': [{'kind': 'MeshRenderer', 'fields': {'sharedMaterials': [{'asset': 'bad.prefab'}]}}]}")));
        // Counted after the archive is loaded, so a difference can only come from objects that the
        // failed load created and did not destroy.
        int before = SceneObjectsAlive();
        Assert.Equal(-1, LoadObject("bad.prefab"));
        Assert.Equal(before, SceneObjectsAlive());
        Assert.Contains(host.Lines, l => l.Kind == LogKind.Error && l.Text.StartsWith("The asset bad.prefab of the archive", StringComparison.Ordinal));
    }

    static int SceneObjectsAlive()
    {
        int count = 0;
        // Templates are inactive, so a leftover would be missed without IncludeInactive. Objects
        // with hide flags are left out of the count.
        foreach (SceneObject o in EngineObject.FindObjectsOfKind<SceneObject>(FindInactiveOption.IncludeInactive))
            count += o.HideFlags == ObjectHideFlags.None ? 1 : 0;
        return count;
    }

    [Fact]
    public void A_sprite_takes_its_rectangle_pivot_and_scale_of_a_texture_in_the_archive()
    {
        // The sheet is 64 by 32 pixels. The first rectangle is its right half, from 32 to 64; the
        // broken one would run from 40 to 72, past the edge, and must give -1.
        Archive(("sheet.png", Png(64, 32)), ("hero.asset", Utf8("{'texture': 'sheet.png', 'rect': [32, 0, 32, 32], 'pivot': [0.5, 0], 'pixelsPerUnit': 32}")),
            ("broken.asset", Utf8("{'texture': 'sheet.png', 'rect': [40, 0, 32, 32]}")));
        var sprite = (Sprite)Bindings.ObjectStore.GetObject(LoadObject("hero.asset"))!;
        Assert.Equal(("hero.asset", 32f, 32f), (sprite.Name, sprite.Rect.x, sprite.Rect.width));
        // The file gives the pivot as a share of the rectangle and the sprite holds it in pixels:
        // 0.5 × 32 = 16 and 0 × 32 = 0.
        Assert.Equal(new Vector2(16, 0), sprite.Pivot);
        // 32 pixels at 32 pixels per unit make a width of one unit, compared to three decimals.
        Assert.Equal(1f, sprite.Bounds.Size.x, 3);
        Assert.Equal(-1, LoadObject("broken.asset"));
    }

    [Fact]
    public void Quitting_unloads_the_archives_but_keeps_what_was_loaded_from_them()
    {
        Archive(("lamp.prefab", Utf8(Lamp)), ("glow.mat", Utf8("{'shader': 'Kiln/Unlit'}")));
        var template = (SceneObject)Bindings.ObjectStore.GetObject(LoadObject("Lamp.prefab"))!;
        // Fetched before quitting, so that its state can still be asked for once it has been
        // unloaded.
        var archive = BundleAssetDictionary.GetAssetArchive("village")!;
        Part16.UOrvikKilnBridge_SetOrvikBridgeCreated();
        Part16.UOrvikKilnBridge_SetOrvikInitialized();

        Application.Quit();
        // The outcome of Quit is checked after one more frame has run.
        host.Frames(1);

        Assert.False(archive.IsLoaded);
        // Unloading the archive must not destroy the template or the material it shares with its
        // copies, since objects still in use may refer to them.
        Assert.True(template.IsAlive);
        Assert.True(template.GetComponent<MeshRenderer>()!.SharedMaterial!.IsAlive);
    }
}
