/*
 * Pins the two string rules that tie package files to archive names, each checked on its own with
 * fixed inputs. The first theory goes from a logical name, kind and platform to a download file
 * name, and the second goes from a path back to the bare name.
 */
using Orvik.Tests.Fixture;
using Orvik3D;
using Xunit;
using Zell3D.Client;
using static Orvik3D.BrevelPackageNamer;

namespace Orvik.Tests.Files;

/// <summary>Package file names from logical names, and archive names back from paths.</summary>
[Collection(TestCollections.FileFormats)]
public sealed class PackageNameTests
{
    /// <summary>
    /// Slashes vanish and letters go lower case, so "a/b/C" with "WebGL" gives
    /// "abc-webgl-.staticbundle". A null platform gives android for an asset archive, while a level
    /// bundle carries no platform. The undefined kind 7 gets no extension.
    /// </summary>
    [Theory]
    [InlineData("levels/Town", BrevelResourceType.LevelBundle, null, "levelstown.levelbundle")]
    [InlineData("Town", BrevelResourceType.AssetArchive, null, "town-android-.assetbundle")]
    [InlineData("base3dassets", BrevelResourceType.StaticBundle, "webgl", "base3dassets-webgl-.staticbundle")]
    [InlineData("a/b/C", BrevelResourceType.StaticBundle, "WebGL", "abc-webgl-.staticbundle")]
    [InlineData("Town", (BrevelResourceType)7, "desktop", "town-desktop-")]
    public void Package_files_are_named_by_kind_and_platform(string name, BrevelResourceType kind, string? platform, string expected) =>
        Assert.Equal(expected, BrevelPackageNamer.GetFileNameForDownload(name, kind, platform));

    [Theory]
    [InlineData("levels/town-android-.assetbundle", "town")]
    [InlineData("base3dassets-webgl-.staticbundle", "base3dassets")]
    [InlineData("my-town-android-.assetbundle", "my-town")]
    [InlineData("x\\town-desktop.assetbundle", "town")]
    [InlineData("levels/town.levelbundle", "town")]
    [InlineData("", "")]
    public void The_archive_name_is_the_file_name_before_its_last_two_dashes(string path, string expected) =>
        Assert.Equal(expected, BundleAssetDictionary.GetBundleNameFromPath(path));
}
