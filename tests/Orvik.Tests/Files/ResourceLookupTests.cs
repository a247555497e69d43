/*
 * Exercises how assets are found by path across two sources, the shared level content and the
 * current level's archive, and how archives get registered. The lookup state is static, so each
 * test boots a host and sets the archive password and salt before anything is loaded. Archives are
 * built in memory, encrypted with those same keys where the call decrypts, and handed to the
 * system under test. Failed lookups are judged by the null result together with the lines the host
 * logged.
 */
using System;
using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;
using Zell3D.Client;

namespace Orvik.Tests.Files;

/// <summary>Lookups by asset path in the level-content archive and the current level's archive.</summary>
public sealed class ResourceLookupTests : IDisposable
{
    /// <summary>
    /// The field initialiser runs before the constructor body, so the host is already up when the
    /// keys are set.
    /// </summary>
    readonly HostFixture host = HostFixture.Boot();

    public ResourceLookupTests()
    {
        ResourcesSystem.key = Archives.Password;
        Cipher.salt = Archives.Salt;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The path is put in lower case behind a fixed prefix, and the kind picks the extension:
    /// "Stone" as a Material becomes "stone.mat". A TextAsset path brings its own extension, so
    /// "maps/X.json" only changes case.
    /// </summary>
    [Theory]
    [InlineData("Ui/Icon", typeof(Sprite), "assets/Levels/resourcesassetbundle/ui/icon.asset")]
    [InlineData("maps/X.json", typeof(TextAsset), "assets/Levels/resourcesassetbundle/maps/x.json")]
    [InlineData("Stone", typeof(Material), "assets/Levels/resourcesassetbundle/stone.mat")]
    [InlineData("Tree", typeof(SceneObject), "assets/Levels/resourcesassetbundle/tree.prefab")]
    public void Asset_paths_follow_the_kind(string path, Type kind, string expected)
    {
        // The kind is known only at run time, so the generic method is closed by reflection; it is
        // static, hence the null target.
        var method = typeof(ResourcesSystem).GetMethod(nameof(ResourcesSystem.formatedPath))!.MakeGenericMethod(kind);
        Assert.Equal(expected, method.Invoke(null, [path]));
    }

    [Fact]
    public void The_level_content_comes_first_and_then_the_current_level()
    {
        // Both archives hold both.json with different text, which shows which source answered;
        // shared.json and own.json each exist in one only.
        ResourcesSystem.SetLevelscontentAssetArchive(AssetArchive.LoadFromMemory(Archives.Of(
            ("assets/Levels/resourcesassetbundle/maps/shared.json", "shared"),
            ("assets/Levels/resourcesassetbundle/maps/both.json", "content")), "levelscontent"));
        var level = ArchiveCipher.Encrypt(Archives.Of(
            ("assets/Levels/resourcesassetbundle/maps/both.json", "level"),
            ("assets/Levels/resourcesassetbundle/maps/own.json", "own")), Archives.Password, Archives.Salt);
        ResourcesSystem.SetLevelAssetArchive("town", level);

        Assert.True(ResourcesSystem.baseBundleLoaded);
        Assert.Equal("shared", ResourcesSystem.Load<TextAsset>("maps/shared.json")!.Text);
        Assert.Equal("content", ResourcesSystem.Load<TextAsset>("maps/both.json")!.Text);
        Assert.Equal("own", ResourcesSystem.Load<TextAsset>("Maps/Own.json")!.Text);
        // With the flag off the level content is passed over, so both.json now comes from the
        // level and shared.json is not found at all.
        ResourcesSystem.USELEVELCONTENT = false;
        Assert.Equal("level", ResourcesSystem.Load<TextAsset>("maps/both.json")!.Text);
        Assert.Null(ResourcesSystem.Load<TextAsset>("maps/shared.json"));
        // The error names the missing path and lists what the archive does hold, separated by a
        // literal backslash and n, not a line break.
        Assert.Contains(host.Lines, l => l.Kind == LogKind.Error && l.Text.Contains("maps/shared.json") && l.Text.Contains("own.json\\n"));
    }

    [Fact]
    public void Without_level_content_nothing_is_looked_up()
    {
        // The level archive does hold a.txt, yet the lookup gives null: missing level content
        // stops the search before the level is asked.
        ResourcesSystem.SetLevelAssetArchive("town", ArchiveCipher.Encrypt(Archives.Of(("assets/Levels/resourcesassetbundle/a.txt", "a")), Archives.Password, Archives.Salt));

        Assert.Null(ResourcesSystem.Load<TextAsset>("a.txt"));
        Assert.Contains(host.Lines, l => l.Text.Contains("not loaded") && l.Text.Contains("a.txt"));
    }

    [Fact]
    public void A_known_map_keeps_its_first_archive_and_a_failed_decryption_can_be_tried_again()
    {
        var first = ArchiveCipher.Encrypt(Archives.Of(("a.txt", "first")), Archives.Password, Archives.Salt);
        // Dropping the last byte makes the decryption fail. The name must not stay registered
        // after that, or the retry with the whole bytes would be taken for a known map and
        // ignored.
        var cut = Assert.ThrowsAny<System.Security.Cryptography.CryptographicException>(() => ResourcesSystem.SetLevelAssetArchive("town", first[..^1]));
        Assert.StartsWith("The asset archive town cannot be decrypted (", cut.Message);
        Assert.EndsWith("): it is cut short or damaged, or the archive keys are not its own.", cut.Message);
        Assert.False(ResourcesSystem.levelAssetArchives.ContainsKey("town"));

        ResourcesSystem.SetLevelAssetArchive("town", first);
        // A name already registered keeps its archive, so these second bytes have no effect.
        ResourcesSystem.SetLevelAssetArchive("town", ArchiveCipher.Encrypt(Archives.Of(("a.txt", "second")), Archives.Password, Archives.Salt));

        Assert.Equal("first", ResourcesSystem.levelAssetArchive!.LoadAsset<TextAsset>("a.txt")!.Text);

        // With decryption switched off a level's archive is loaded from its bytes as they come.
        ResourcesSystem.CRYPTEDLEVELBUNDLES = false;
        ResourcesSystem.SetLevelAssetArchive("plain", Archives.Of(("a.txt", "plain")));
        Assert.Equal("plain", ResourcesSystem.levelAssetArchive!.LoadAsset<TextAsset>("a.txt")!.Text);
    }

    [Fact]
    public void Load_all_gathers_the_kind_from_every_matching_asset()
    {
        ResourcesSystem.SetLevelscontentAssetArchive(AssetArchive.LoadFromMemory(Archives.Of(
            ("assets/texts/a.txt", "a"), ("assets/texts/b.txt", "b"), ("assets/other/c.txt", "c")), "levelscontent"));

        // "Texts/" matches the lower-case paths, so case does not count. The result leaves out
        // c.txt, while allPaths still lists all three assets.
        Assert.Equal(["a", "b"], Array.ConvertAll(ResourcesSystem.LoadAll<TextAsset>("Texts/"), t => t.Text));
        Assert.Equal(3, ResourcesSystem.allPaths!.Count);
    }

    [Fact]
    public void A_background_load_registers_and_calls_back_on_a_later_frame()
    {
        host.Frames(1);
        // The registry is static, so it is emptied before the load and again at the end, to keep
        // "shared" from reaching other tests.
        BundleAssetDictionary.UnloadAll();
        var sealedBytes = ArchiveCipher.Encrypt(Archives.Of(("a.txt", "a")), Archives.Password, Archives.Salt);
        string? heard = null;
        var loader = new ResourcesSystem.LoadAssetArchive("shared", sealedBytes, Orvik3D.BrevelPackageNamer.BrevelResourceType.StaticBundle, false, (name, _) => heard = name);

        loader.Load();
        // The callback needs frames to run: Load only starts the work, and the name is heard once
        // the host has been stepped.
        host.Frames(2);

        Assert.Equal("shared", heard);
        Assert.True(loader.loaded);
        Assert.True(BundleAssetDictionary.GetAssetArchive("shared")!.Contains("a.txt"));
        BundleAssetDictionary.UnloadAll();
    }
}
