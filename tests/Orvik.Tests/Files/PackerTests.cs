/*
 * Runs the packer on the repository's sample content and reads the results back with the archive
 * classes the program itself uses. Each test packs into a temporary folder of its own, then
 * decrypts what was written with the sample keys or with wrong ones. The packer comes in through
 * an extern alias, so its assembly must be referenced under that alias for this to compile.
 */
extern alias packer;

using System;
using System.IO;
using System.IO.Compression;
using System.Security.Cryptography;
using KilnEngine;
using Xunit;
using Zell3D.Client;
using Packing = packer::Orvik.Packer.Packer;

namespace Orvik.Tests.Files;

/// <summary>The packer on the sample content of the repository: what it writes is what the program reads.</summary>
public sealed class PackerTests : IDisposable
{
    static readonly string Repo = FindRepo();
    /// <summary>
    /// xUnit makes a new instance for each test, so the fresh GUID keeps one test's packed files
    /// out of another's.
    /// </summary>
    readonly string output = Path.Combine(Path.GetTempPath(), "orvik-packer-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(output))
            Directory.Delete(output, recursive: true);
    }

    static string FindRepo()
    {
        // Climbs from the test binaries towards the root until a folder holds orvik.sln, so the
        // sample content is found whatever the build's output depth.
        for (var at = new DirectoryInfo(AppContext.BaseDirectory); at is not null; at = at.Parent)
        {
            if (File.Exists(Path.Combine(at.FullName, "orvik.sln")))
                return at.FullName;
        }
        throw new InvalidOperationException("the repository is not above " + AppContext.BaseDirectory);
    }

    string Keys => Path.Combine(Repo, "standin", "assets", ArchiveKeys.FileName);

    [Fact]
    public void The_sample_content_packs_into_archives_the_program_reads_with_the_sample_keys()
    {
        Packing.PackContent(Path.Combine(Repo, "standin", "content"), output, Keys, "desktop", TextWriter.Null);
        var (password, salt) = ArchiveKeys.Read(Keys);

        var game = File.ReadAllBytes(Path.Combine(output, "StreamingAssets.zip"));
        using (var zip = new ZipArchive(new MemoryStream(game)))
            Assert.NotNull(zip.GetEntry("texts/welcome.txt"));
        // The listing must state the zip's exact byte length.
        Assert.Contains($"\"size\":{game.Length}", File.ReadAllText(Path.Combine(output, "StreamingAssets.json")));

        var shared = File.ReadAllBytes(Path.Combine(output, "levelscontent-desktop-.staticbundle"));
        // The packed file is encrypted: loaded as it lies it gives null, and only the decrypted
        // bytes open as an archive.
        Assert.Null(AssetArchive.LoadFromMemory(shared, "sealed"));
        var archive = AssetArchive.LoadFromMemory(ArchiveCipher.Decrypt(shared, password, salt), "levelscontent")!;
        Assert.StartsWith("Hello from the level content.", archive.LoadAsset<TextAsset>("assets/levels/resourcesassetbundle/texts/greeting.txt")!.Text);

        // The level's archive has android in its name although the packer was given "desktop";
        // only the shared content follows that argument.
        var town = ArchiveCipher.Decrypt(File.ReadAllBytes(Path.Combine(output, "town-android-.assetbundle")), password, salt);
        Assert.True(AssetArchive.LoadFromMemory(town, "town")!.Contains("assets/Levels/resourcesassetbundle/maps/town.json"));
    }

    [Fact]
    public void Packing_again_gives_the_same_bytes_and_the_wrong_keys_do_not_open_them()
    {
        Packing.PackContent(Path.Combine(Repo, "standin", "content"), output, Keys, "desktop", TextWriter.Null);
        var first = File.ReadAllBytes(Path.Combine(output, "levelscontent-desktop-.staticbundle"));
        // The second output lies inside the first, so the one recursive delete in Dispose removes
        // both.
        var again = Path.Combine(output, "again");
        Packing.PackContent(Path.Combine(Repo, "standin", "content"), again, Keys, "desktop", TextWriter.Null);

        // Equal bytes mean that nothing varying from run to run, such as a random salt or a time,
        // may enter the packed file.
        Assert.Equal(first, File.ReadAllBytes(Path.Combine(again, "levelscontent-desktop-.staticbundle")));
        Assert.ThrowsAny<CryptographicException>(() => ArchiveCipher.Decrypt(first, Archives.Password, Archives.Salt));
    }

    [Fact]
    public void Encrypting_without_keys_or_from_a_missing_folder_is_refused_in_one_line()
    {
        var failure = Assert.ThrowsAny<Exception>(() => Packing.PackContent(Path.Combine(Repo, "standin", "content"), output, null, "desktop", TextWriter.Null));
        Assert.Contains("--keys", failure.Message);
        Assert.ThrowsAny<Exception>(() => Packing.Run(["content", Path.Combine(output, "none"), output], TextWriter.Null));
    }
}
