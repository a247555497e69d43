using System;
using System.IO;
using System.Security.Cryptography;
using System.Text;
using KilnEngine;
using Xunit;

namespace Orvik.Tests.Files;

/// <summary>The archive format: manifest, lookups without regard to case, typed loads, sub-objects, unloading, and damaged input.</summary>
public sealed class AssetArchiveTests
{
    [Fact]
    public void Assets_are_found_without_regard_to_case_and_load_once()
    {
        var archive = AssetArchive.LoadFromMemory(Archives.Of(("assets/Texts/Hello.txt", "hi there"), ("b.json", "{}")), "town")!;

        Assert.Equal(["assets/Texts/Hello.txt", "b.json"], archive.GetAllAssetNames());
        Assert.True(archive.Contains("ASSETS/texts/hello.TXT"));
        var text = archive.LoadAsset<TextAsset>("assets/texts/hello.txt")!;
        Assert.Equal(("hi there", "Hello"), (text.Text, text.Name));
        Assert.Same(text, archive.LoadAsset("Assets/Texts/Hello.txt"));
        Assert.Null(archive.LoadAsset<DataAsset>("assets/texts/hello.txt"));
        Assert.Null(archive.LoadAsset("missing.txt"));
        Assert.Empty(archive.LoadAssetWithSubAssets("missing.txt"));
    }

    [Fact]
    public void A_registered_loader_gives_its_kind_and_sub_objects_and_unloading_can_keep_or_destroy_them()
    {
        AssetLoaders.Register(".pair", static (in AssetFile file) =>
            [new DataAsset { Name = file.ObjectName }, new TextAsset("sub") { Name = "sub" }, new TextAsset("sub2")]);
        var bytes = Archives.Of(("a.pair", ""), ("b.pair", ""));

        var kept = AssetArchive.LoadFromMemory(bytes, "kept")!;
        var material = kept.LoadAsset<DataAsset>("a.pair")!;
        Assert.Equal("a", material.Name);
        Assert.Equal("sub", kept.LoadAsset<TextAsset>("a.pair")!.Text);
        Assert.Equal(2, kept.LoadAssetWithSubAssets<TextAsset>("a.pair").Length);
        Assert.Equal(3, kept.LoadAssetWithSubAssets("a.pair").Length);
        kept.Unload(false);
        Assert.True(material.IsAlive);
        Assert.False(kept.Contains("a.pair"));
        Assert.Empty(kept.GetAllAssetNames());

        var dropped = AssetArchive.LoadFromMemory(bytes, "dropped")!;
        var loaded = dropped.LoadAssetWithSubAssets("b.pair");
        dropped.Unload(true);
        Assert.All(loaded, o => Assert.False(o.IsAlive));
    }

    public static TheoryData<string, byte[]> NoArchives() => new()
    {
        { "no zip", Encoding.ASCII.GetBytes("this is no archive at all") },
        { "empty", [] },
        { "damaged zip", Archives.Of(("a.txt", "x"))[..40] },
        { "no manifest", Archives.RawZip(null, ("a.txt", "x")) },
        { "manifest no JSON", Archives.RawZip("{not json", ("a.txt", "x")) },
        { "other format", Archives.RawZip("{\"format\":\"other\",\"version\":1,\"assets\":[]}") },
        { "newer version", Archives.RawZip("{\"format\":\"kiln-asset-archive\",\"version\":2,\"assets\":[]}") },
        { "listed but missing", Archives.RawZip(Archives.Manifest("a.txt")) },
        { "climbs out", Archives.RawZip(Archives.Manifest("../evil.txt"), ("../evil.txt", "x")) },
        { "absolute", Archives.RawZip(Archives.Manifest("/etc/evil.txt"), ("/etc/evil.txt", "x")) },
        { "backslash", Archives.RawZip(Archives.Manifest("a\\\\..\\\\b.txt"), ("a\\..\\b.txt", "x")) },
    };

    [Theory]
    [MemberData(nameof(NoArchives))]
    public void Bytes_that_hold_no_readable_archive_give_none_with_a_reason(string why, byte[] bytes)
    {
        Assert.Null(AssetArchive.LoadFromMemory(bytes, why, out var problem));
        Assert.False(string.IsNullOrEmpty(problem));
    }

    [Fact]
    public void A_damaged_asset_fails_its_load_clearly_and_the_archive_stays_usable()
    {
        var bytes = Archives.Of(("a.txt", new string('a', 5000)), ("b.txt", "fine"));
        // The compressed data of the first file lies just behind its local header: spoil it there.
        var at = Encoding.ASCII.GetString(bytes).IndexOf("a.txt", StringComparison.Ordinal) + 5;
        for (var i = at; i < at + 8; i++)
            bytes[i] ^= 0x5A;
        var archive = AssetArchive.LoadFromMemory(bytes, "damaged")!;

        Assert.ThrowsAny<InvalidDataException>(() => archive.LoadAsset("a.txt"));
        Assert.Equal("fine", archive.LoadAsset<TextAsset>("b.txt")!.Text);
    }

    [Fact]
    public void The_writer_refuses_names_that_leave_the_archive_or_repeat()
    {
        Assert.Throws<ArgumentException>(() => Archives.Of(("../a.txt", "")));
        Assert.Throws<ArgumentException>(() => Archives.Of(("/a.txt", "")));
        Assert.Throws<ArgumentException>(() => Archives.Of(("a.txt", ""), ("A.TXT", "")));
    }

    [Fact]
    public void Encryption_round_trips_and_a_one_byte_different_password_or_a_cut_input_fails()
    {
        var plain = Archives.Of(("a.txt", "secret"));
        var sealedBytes = ArchiveCipher.Encrypt(plain, Archives.Password, Archives.Salt);

        Assert.Equal(plain, ArchiveCipher.Decrypt(sealedBytes, Archives.Password, Archives.Salt));
        var wrong = (byte[])Archives.Password.Clone();
        wrong[7] ^= 1;
        Assert.ThrowsAny<CryptographicException>(() => ArchiveCipher.Decrypt(sealedBytes, wrong, Archives.Salt));
        Assert.ThrowsAny<CryptographicException>(() => ArchiveCipher.Decrypt(sealedBytes[..^5], Archives.Password, Archives.Salt));
        Assert.ThrowsAny<CryptographicException>(() => ArchiveCipher.Decrypt(sealedBytes, Archives.Password, []));
    }

    [Fact]
    public void Key_and_iv_are_the_first_48_bytes_of_the_derivation()
    {
        var derived = Rfc2898DeriveBytes.Pbkdf2(Archives.Password, Archives.Salt, 1000, HashAlgorithmName.SHA1, 48);
        using var aes = Aes.Create();
        aes.Key = derived[..32];
        var byHand = aes.EncryptCbc("known plaintext"u8, derived[32..48], PaddingMode.PKCS7);

        Assert.Equal("known plaintext", Encoding.ASCII.GetString(ArchiveCipher.Decrypt(byHand, Archives.Password, Archives.Salt)));
    }
}
