/*
 * Checks the loading of asset archives and what can be asked of them, through the same
 * integer-handle slots that the native library calls. A test puts bytes into NativeSide.Files
 * under a file name, loads them with LoadFile, then queries the archive by name or fetches an
 * object whose handle Bindings.ObjectStore resolves. Password and salt are static state, so the
 * constructor sets them again for each test after booting the host. Failures are judged by the
 * result, by the host's log lines or, for a wrong password, by the exception that reaches the
 * caller. The last test lists the scene tree through the same bindings.
 */
using System;
using System.Collections.Generic;
using System.Security.Cryptography;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;
using Zell3D.Client;

namespace Orvik.Tests.Files;

/// <summary>Archives loaded from the native file store and queried through the slots of bindings part 16, as the library does.</summary>
public sealed unsafe class ArchiveEntryTests : IDisposable
{
    readonly HostFixture host = HostFixture.Boot();

    /// <summary>
    /// The host is booted by the field initializer before this body runs. One test changes the
    /// password, so setting it here keeps that change from reaching the next.
    /// </summary>
    public ArchiveEntryTests()
    {
        host.Frames(1);
        ResourcesSystem.key = Archives.Password;
        Cipher.salt = Archives.Salt;
    }

    public void Dispose()
    {
        host.Dispose();
    }

    /// <summary>
    /// Slots take strings as integer handles; this makes one for the text.
    /// </summary>
    static int T(string text) => NativeSide.StringNew(text);

    /// <summary>
    /// The slot is called inside an update, as the library would call it. An exception thrown in it
    /// comes out wrapped in an EntryFailedException.
    /// </summary>
    static void LoadFile(string path) =>
        NativeSide.DuringUpdate(() => Part16.UAssetManagement_LoadBundle(T(path)));

    static bool IsLoaded(string name) => Part16.UAssetManagement_AssetArchiveLoaded(T(name)) == 1;

    static bool Holds(string name, string asset) => Part16.UAssetManagement_AssetArchiveContains(T(name), T(asset)) == 1;

    /// <summary>
    /// A null ending is passed as handle 0, which is a different argument from the handle of an
    /// empty string; both list the whole archive.
    /// </summary>
    static string List(string name, string? ending) =>
        NativeSide.ReadText(Part16.UAssetManagement_ListAssetArchiveContent(T(name), ending is null ? 0 : T(ending)));

    /// <summary>
    /// Gives the object's handle, or -1 where the archive or the object in it is not found.
    /// </summary>
    static int LoadObject(string archive, string name) => Part16.UAssetArchiveLoadBridge_Load(T(archive), T(name));

    [Fact]
    public void A_game_file_loads_as_the_archive_its_path_names_and_is_queried_and_listed()
    {
        NativeSide.Files["town-android-.assetbundle"] = Archives.Of(("maps/a.json", "{}"), ("maps/b.txt", "b"), ("c.txt", "c"));
        // The archive's name is the file name without its folder and without
        // "-android-.assetbundle": "town". The store holds the file under its bare name, so the
        // folder does not count there either.
        LoadFile("levels/town-android-.assetbundle");

        Assert.True(IsLoaded("town"));
        Assert.False(IsLoaded("never"));
        // Asset names are matched without regard to case.
        Assert.True(Holds("town", "MAPS/b.txt"));
        Assert.False(Holds("town", "d.txt"));
        Assert.False(Holds("never", "c.txt"));
        // The list is sorted: c.txt was packed last and comes first.
        Assert.Equal("c.txt,maps/a.json,maps/b.txt", List("town", null));
        Assert.Equal("c.txt,maps/a.json,maps/b.txt", List("town", ""));
        Assert.Equal("c.txt,maps/b.txt", List("town", ".txt"));
        Assert.Equal("", List("town", ".png"));
        // An unknown archive is answered with a message in place of a list, which also names the
        // loaded ones. The odd spacing is part of the expected text.
        Assert.Equal(" no package namedcity loaded bundles=town,", List("city", null));
        var names = (string[])Bindings.ObjectStore.Get(Part16.UAssetManagement_LoadedAssetArchivesList())!;
        Assert.Equal(["town"], names);
    }

    [Fact]
    public void An_archive_without_assets_is_listed_as_empty()
    {
        NativeSide.Files["town-android-.assetbundle"] = Archives.Of();
        LoadFile("town-android-.assetbundle");

        Assert.Equal(" emptypackagetown", List("town", null));
    }

    [Fact]
    public void An_object_of_a_loaded_archive_is_handed_out_under_one_handle_and_a_missing_one_is_minus_one()
    {
        NativeSide.Files["town-android-.assetbundle"] = Archives.Of(("hello.txt", "hi"));
        LoadFile("town-android-.assetbundle");

        var handle = LoadObject("town", "Hello.txt");
        Assert.True(handle > 0);
        // Another spelling of the name must lead to the handle already given, not to a second
        // object.
        Assert.Equal(handle, LoadObject("town", "hello.txt"));
        var text = Assert.IsType<TextAsset>(Bindings.ObjectStore.Get(handle));
        Assert.Equal("hi", text.Text);
        Assert.Equal(-1, LoadObject("town", "other.txt"));
        // An archive that was never loaded gives the same -1 as a missing object, and a log line
        // whose spelling is matched exactly.
        Assert.Equal(-1, LoadObject("city", "hello.txt"));
        Assert.Contains(host.Lines, l => l.Text == "Load assebundleName=city objectName=hello.txt NOT FOUND");
    }

    /// <summary>A text glTF of one primitive; its buffer is a data URI, or the file <paramref name="bufferFile"/> beside it.</summary>
    static string Model(float[] positions, float[]? normals, ushort[] indices, string? bufferFile = null)
    {
        var bin = new System.IO.MemoryStream();
        var w = new System.IO.BinaryWriter(bin);
        foreach (var f in positions)
            w.Write(f);
        foreach (var f in normals ?? [])
            w.Write(f);
        foreach (var i in indices)
            w.Write(i);
        // Pads the buffer to a multiple of four bytes. Three indices take 6 bytes, so 2 more are
        // added; the view's length below still counts the 6.
        if (indices.Length % 2 == 1)
            w.Write((ushort)0);
        var bytes = bin.ToArray();
        // The buffer holds positions, then normals, then indices. For a triangle with normals p
        // and n are 36 each, so the indices start at byte 72 and the whole is 80 bytes long.
        int p = positions.Length * 4, n = (normals?.Length ?? 0) * 4, count = positions.Length / 3;
        var uri = bufferFile ?? "data:application/octet-stream;base64," + Convert.ToBase64String(bytes);
        // The normals' view is appended last although its bytes lie in the middle, so that the
        // indices stay view 1 with or without normals.
        var views = $"{{\"buffer\":0,\"byteOffset\":0,\"byteLength\":{p}}},{{\"buffer\":0,\"byteOffset\":{p + n},\"byteLength\":{indices.Length * 2}}}"
            + (normals is null ? "" : $",{{\"buffer\":0,\"byteOffset\":{p},\"byteLength\":{n}}}");
        // In glTF 5126 is a float and 5123 an unsigned short. The bounds are fixed to those of the
        // test triangle, not computed from the positions.
        var accessors = $"{{\"bufferView\":0,\"componentType\":5126,\"count\":{count},\"type\":\"VEC3\",\"max\":[1,1,0],\"min\":[0,0,0]}},"
            + $"{{\"bufferView\":1,\"componentType\":5123,\"count\":{indices.Length},\"type\":\"SCALAR\"}}"
            + (normals is null ? "" : $",{{\"bufferView\":2,\"componentType\":5126,\"count\":{count},\"type\":\"VEC3\"}}");
        return $"{{\"asset\":{{\"version\":\"2.0\"}},\"buffers\":[{{\"uri\":\"{uri}\",\"byteLength\":{bytes.Length}}}],\"bufferViews\":[{views}],"
            + $"\"accessors\":[{accessors}],\"meshes\":[{{\"name\":\"tri\",\"primitives\":[{{\"attributes\":{{\"POSITION\":0{(normals is null ? "" : ",\"NORMAL\":2")}}},\"indices\":1}}]}}]}}";
    }

    [Fact]
    public void A_listed_model_that_cannot_be_made_is_missing_and_normals_of_any_length_are_made_unit()
    {
        float[] triangle = [0, 0, 0, 1, 0, 0, 0, 1, 0];
        // Three models fail in different ways: the first names a buffer file that the archive
        // lacks, the second has index 7 with just three vertices, the third an infinite
        // coordinate. The fourth is sound, with normals of length 2, 0.5 and 3.
        NativeSide.Files["town-android-.assetbundle"] = Archives.Of(
            ("lost.gltf", Model(triangle, null, [0, 1, 2], "lost.bin")),
            ("range.gltf", Model(triangle, null, [0, 1, 7])),
            ("infinite.gltf", Model([0, 0, 0, float.PositiveInfinity, 0, 0, 0, 1, 0], null, [0, 1, 2])),
            ("long.gltf", Model(triangle, [0, 0, 2, 0, 0, 0.5f, 0, 0, -3], [0, 1, 2])));
        LoadFile("town-android-.assetbundle");

        foreach (var name in new[] { "lost.gltf", "range.gltf", "infinite.gltf" })
        {
            Assert.Equal(-1, LoadObject("town", name));
            Assert.Contains(host.Lines, l => l.Text == "Load assebundleName=town objectName=" + name + " NOT FOUND");
            Assert.Contains(host.Lines, l => l.Kind == LogKind.Error && l.Text.Contains(name, StringComparison.Ordinal));
        }
        var mesh = Assert.IsType<Mesh>(Bindings.ObjectStore.Get(LoadObject("town", "long.gltf")));
        // Only the length is changed: the third normal, (0, 0, -3), still points backward.
        Assert.Equal([new Vector3(0, 0, 1), new Vector3(0, 0, 1), new Vector3(0, 0, -1)], mesh.Normals);
        // The broken models are reported as errors and must not surface as exceptions in the log.
        Assert.DoesNotContain(host.Lines, l => l.Kind == LogKind.Exception);
    }

    /// <summary>One second of a tone at the rate, as the ffmpeg program encodes it; null without the program.</summary>
    static byte[]? OneSecondMp3(int rate)
    {
        // The random part of the name keeps runs at the same time from writing the same file.
        var path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"orvik-tone-{rate}-{Guid.NewGuid():N}.mp3");
        try
        {
            using var ffmpeg = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("ffmpeg",
                ["-nostdin", "-loglevel", "error", "-y", "-f", "lavfi", "-i", $"sine=frequency=440:sample_rate={rate}:duration=1", "-ac", "1", "-c:a", "libmp3lame", "-b:a", "32k", path])
            { RedirectStandardError = true })!;
            ffmpeg.WaitForExit(30_000);
            return ffmpeg.ExitCode == 0 ? System.IO.File.ReadAllBytes(path) : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the program cannot be started, such as when it is not
            // installed.
            return null;
        }
        finally
        {
            // Runs on failure too; deleting a file that was never written does not throw.
            System.IO.File.Delete(path);
        }
    }

    /// <summary>
    /// The rates stand for the three MPEG versions, whose frames differ: 44100 is version 1, 24000
    /// version 2 and 11025 version 2.5.
    /// </summary>
    [ProgramTheory("ffmpeg")]
    [InlineData(44100, null)]
    [InlineData(24000, null)]
    [InlineData(11025, null)]
    [InlineData(24000, "LAME3.100")]
    [InlineData(11025, "LAME3.100")]
    public unsafe void An_mp3_of_any_version_and_encoder_is_trimmed_by_its_own_tag(int rate, string? encoder)
    {
        var mp3 = OneSecondMp3(rate);
        Assert.True(mp3 is not null, "ffmpeg could not encode the tone");
        if (encoder is not null)
        {
            // The same file as another encoder's: only the name in the tag differs.
            var at = mp3.AsSpan().IndexOf("Lavc"u8);
            // Overwrites nine bytes in place, so the file keeps its length and the rest of the tag
            // its position.
            System.Text.Encoding.ASCII.GetBytes(encoder).CopyTo(mp3, at);
        }
        NativeSide.Files["town-android-.assetbundle"] = Archives.OfBytes(("tone.mp3", mp3));
        LoadFile("town-android-.assetbundle");

        var clip = LoadObject("town", "tone.mp3");
        Assert.Equal(rate, Part13.AudioClip_GetFrequency(clip));
        // One second at this rate is exactly that many samples, so the count is right only when
        // the encoder's delay and padding have both been cut.
        Assert.Equal(rate, Part13.AudioClip_GetSamples(clip));
        // The tone starts at once: the first samples are its own, not the encoder's silence.
        var samples = new float[8];
        ((AudioClip)Bindings.ObjectStore.Get(clip)!).CopySamples(samples, 0);
        // A sine starts at zero, so the third sample is taken: at 44100 the 440 Hz tone has moved
        // on by about 0.125 radians there.
        Assert.InRange(MathF.Abs(samples[2]), 0.01f, 1f);
    }

    [Fact]
    public void A_reload_of_the_same_size_keeps_the_archive_and_another_size_replaces_it()
    {
        NativeSide.Files["town-android-.assetbundle"] = Archives.Of(("a.txt", "one"));
        LoadFile("town-android-.assetbundle");
        var first = (TextAsset)Bindings.ObjectStore.Get(LoadObject("town", "a.txt"))!;

        LoadFile("town-android-.assetbundle");
        Assert.True(first.IsAlive);
        // The second load kept the archive, so the object is the very instance handed out before.
        Assert.Same(first, Bindings.ObjectStore.Get(LoadObject("town", "a.txt")));

        // The longer text makes the archive's size differ, which is what tells the new file from
        // the loaded one.
        NativeSide.Files["town-android-.assetbundle"] = Archives.Of(("a.txt", "a longer text"));
        LoadFile("town-android-.assetbundle");
        // Replacing an archive destroys the objects handed out from it, so a reference kept across
        // the reload is dead.
        Assert.False(first.IsAlive);
        Assert.Equal("a longer text", ((TextAsset)Bindings.ObjectStore.Get(LoadObject("town", "a.txt"))!).Text);
        Assert.Equal(["town"], BundleAssetDictionary.LoadedAssetArchives());
    }

    [Fact]
    public void A_static_archive_is_decrypted_and_a_wrong_password_reaches_the_caller_and_leaves_it_unloaded()
    {
        var plain = Archives.Of(("a.txt", "shared"));
        NativeSide.Files["base3dassets-desktop-.staticbundle"] = ArchiveCipher.Encrypt(plain, Archives.Password, Archives.Salt);
        // A wrong password of the same length as a usable one is not needed: what counts is that
        // it differs from the one the file was encrypted with.
        ResourcesSystem.key = [9, 9, 9, 9, 9, 9, 9, 9];

        var failure = Assert.Throws<EntryFailedException>(() => LoadFile("base3dassets-desktop-.staticbundle"));
        Assert.IsAssignableFrom<CryptographicException>(failure.InnerException);
        Assert.Contains("The asset archive base3dassets", failure.Message);
        Assert.Contains("cannot be decrypted (", failure.Message);
        Assert.False(IsLoaded("base3dassets"));

        ResourcesSystem.key = Archives.Password;
        // The failed attempt left nothing behind that would stop the same file from loading with
        // the right password.
        LoadFile("base3dassets-desktop-.staticbundle");
        Assert.True(Holds("base3dassets", "a.txt"));
        // The size kept is that of the bytes given, so that a reload of the same file is recognised.
        Assert.Equal(NativeSide.Files["base3dassets-desktop-.staticbundle"].Length, BundleAssetDictionary.GetAssetArchiveSize("base3dassets"));
    }

    [Fact]
    public void Bytes_that_decrypt_to_nothing_readable_give_a_log_line_and_no_archive_and_a_later_good_file_loads()
    {
        // Decryption succeeds here, but the result is no zip. The second file is five bytes that
        // are no archive either. Neither load throws, unlike one with a wrong password.
        NativeSide.Files["lost-android-.levelbundle"] = ArchiveCipher.Encrypt("no zip inside"u8.ToArray(), Archives.Password, Archives.Salt);
        LoadFile("lost-android-.levelbundle");
        NativeSide.Files["town-android-.assetbundle"] = [1, 2, 3, 4, 5];
        LoadFile("town-android-.assetbundle");

        Assert.False(IsLoaded("lost"));
        Assert.False(IsLoaded("town"));
        Assert.Contains(host.Lines, l => l.Kind == LogKind.Error && l.Text.StartsWith("LoadAssetArchive town is no asset archive", StringComparison.Ordinal));
        Assert.Contains(host.Lines, l => l.Text == "no asset bundle at=town-android-.assetbundle");

        // Uses the name that has just failed, to show that a bad file does not block a good one
        // later.
        NativeSide.Files["town-android-.assetbundle"] = Archives.Of(("a.txt", "x"));
        LoadFile("town-android-.assetbundle");
        Assert.True(IsLoaded("town"));
    }

    [Fact]
    public void A_file_the_store_does_not_hold_loads_nothing()
    {
        // The load must return without throwing, and no archive may appear under the name.
        LoadFile("levels/missing-android-.assetbundle");

        Assert.False(IsLoaded("missing"));
    }

    [Fact]
    public void The_scene_tree_is_listed_in_pre_order_with_two_dashes_a_level()
    {
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        var c = new SceneObject("C");
        b.Transform.SetParent(a.Transform, false);
        c.Transform.SetParent(b.Transform, false);

        var text = NativeSide.ReadText(Part16.UAssetManagement_ListSceneTransform());

        // C is two levels down and so gets four dashes. An empty line ends the tree of a root. The
        // text is searched, not compared whole, so other roots in the scene do not matter.
        Assert.Contains("A\n--B\n----C\n\n", text);
    }
}
