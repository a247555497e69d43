using System;
using System.IO;
using Orvik.Tests.Fixture;
using Xunit;
using Zell3D.Client;

namespace Orvik.Tests.Files;

/// <summary>The archive password and salt come from a settings file of eight number texts each.</summary>
[Collection(TestCollections.FileFormats)]
public sealed class ArchiveKeyTests : IDisposable
{
    readonly string file = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N") + ".json");

    public void Dispose() => File.Delete(file);

    [Fact]
    public void The_pair_round_trips_and_a_missing_file_gives_empty_keys()
    {
        ArchiveKeys.Write(file, Archives.Password, Archives.Salt);

        var (password, salt) = ArchiveKeys.Read(file);
        Assert.Equal(Archives.Password, password);
        Assert.Equal(Archives.Salt, salt);
        var (none, noSalt) = ArchiveKeys.Read(file + ".missing");
        Assert.Empty(none);
        Assert.Empty(noSalt);
    }

    [Theory]
    [InlineData("{\"archivePassword\":[\"1\",\"2\"],\"archiveSalt\":[\"1\",\"2\",\"3\",\"4\",\"5\",\"6\",\"7\",\"8\"]}")]
    [InlineData("{\"archivePassword\":[\"1\",\"2\",\"3\",\"4\",\"5\",\"6\",\"7\",\"256\"],\"archiveSalt\":[\"1\",\"2\",\"3\",\"4\",\"5\",\"6\",\"7\",\"8\"]}")]
    [InlineData("{\"archivePassword\":[\"1\",\"2\",\"3\",\"4\",\"5\",\"6\",\"7\",\"-1\"],\"archiveSalt\":[\"1\",\"2\",\"3\",\"4\",\"5\",\"6\",\"7\",\"8\"]}")]
    [InlineData("{\"archiveSalt\":[\"1\",\"2\",\"3\",\"4\",\"5\",\"6\",\"7\",\"8\"]}")]
    public void A_bad_settings_file_fails_with_its_name(string text)
    {
        File.WriteAllText(file, text);

        var failure = Assert.Throws<InvalidDataException>(() => ArchiveKeys.Read(file));
        Assert.Contains(file, failure.Message);
    }

    [Fact]
    public void Without_keys_nothing_is_decrypted()
    {
        var sealedBytes = KilnEngine.ArchiveCipher.Encrypt([1, 2, 3], Archives.Password, Archives.Salt);

        Assert.ThrowsAny<System.Security.Cryptography.CryptographicException>(() => KilnEngine.ArchiveCipher.Decrypt(sealedBytes, [], []));
    }
}
