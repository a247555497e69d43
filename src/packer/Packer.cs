/*
 * Runs one of two commands: "content" packs the known subfolders of a content folder one after the
 * other, "archive" packs a single folder into one file. Both build each result as bytes in memory,
 * encrypt it where needed and hand it to Write, which leaves an identical file alone. Bad input is
 * told by a PackerException thrown to the caller, so Run returns nothing but 0. Files written
 * before a failure stay in the output folder.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.IO.Compression;
using System.Text.Json;
using KilnEngine;
using Orvik3D;
using Zell3D.Client;
using static Orvik3D.BrevelPackageNamer;

namespace Orvik.Packer;

/// <summary>
/// Turns a content folder into what the program reads (docs/asset-archives.md):
///   game/                   → StreamingAssets.zip (a plain zip) and StreamingAssets.json (its size)
///   archives/NAME/          → name-PLATFORM-.assetbundle, plain
///   static/NAME/            → name-PLATFORM-.staticbundle, encrypted
///   levels/NAME/            → NAME.levelbundle, a plain zip of map files
///   level-archives/NAME/    → name-android-.assetbundle, encrypted (a level's asset archive, named as the level loader asks)
/// Encryption uses the password and salt of the key settings file.
/// </summary>
static class Packer
{
    const string Usage = "usage: orvik-packer content CONTENT_FOLDER OUT_FOLDER --keys KEYS_FILE [--platform desktop]\n" +
                         "       orvik-packer archive FOLDER OUT_FILE [--encrypt --keys KEYS_FILE]";

    public static int Run(string[] args, TextWriter output)
    {
        // Checked before the slice below, which would throw on fewer than three arguments; with
        // exactly three the options are empty.
        if (args.Length < 3)
            throw new PackerException(Usage);
        var options = Options(args[3..]);
        switch (args[0])
        {
            case "content":
                PackContent(args[1], args[2], options.GetValueOrDefault("--keys"), options.GetValueOrDefault("--platform") ?? "desktop", output);
                return 0;
            case "archive":
                var bytes = AssetArchiveWriter.WriteFolder(RequireFolder(args[1]));
                // The keys are looked at only when encryption is asked for. A missing keys file
                // fails here, before the target is touched.
                if (options.ContainsKey("--encrypt"))
                    bytes = Encrypt(bytes, options.GetValueOrDefault("--keys"));
                Write(args[2], bytes, output);
                return 0;
            default:
                throw new PackerException(Usage);
        }
    }

    static Dictionary<string, string?> Options(string[] rest)
    {
        var options = new Dictionary<string, string?>();
        for (var i = 0; i < rest.Length; i++)
        {
            if (!rest[i].StartsWith("--", StringComparison.Ordinal))
                throw new PackerException("unexpected \"" + rest[i] + "\"\n" + Usage);
            var takesValue = rest[i] is "--keys" or "--platform";
            if (takesValue && i + 1 >= rest.Length)
                throw new PackerException(rest[i] + " needs a value");
            // The increment steps over the value, so for "--keys K --encrypt" i goes from 0 to 1
            // and the loop goes on at 2. A repeated option keeps its last value.
            options[rest[i]] = takesValue ? rest[++i] : null;
        }
        return options;
    }

    /// <summary>
    /// Subfolders that do not exist are skipped, so a content folder may hold any part of the
    /// layout. The keys may be null as long as no package to be encrypted is found.
    /// </summary>
    public static void PackContent(string content, string outFolder, string? keys, string platform, TextWriter output)
    {
        RequireFolder(content);
        Directory.CreateDirectory(outFolder);
        var game = Path.Combine(content, "game");
        if (Directory.Exists(game))
        {
            var zip = PlainZip(game);
            Write(Path.Combine(outFolder, "StreamingAssets.zip"), zip, output);
            // The size is the zip's length in bytes, taken from the same array that was just
            // written, so the two files agree.
            Write(Path.Combine(outFolder, "StreamingAssets.json"), JsonSerializer.SerializeToUtf8Bytes(new { size = zip.LongLength }), output);
        }
        // Each row gives the source folder, the kind that decides both packing and file name, and
        // whether the bytes are encrypted.
        foreach (var (folder, kind, encrypted) in new[]
        {
            ("archives", BrevelResourceType.AssetArchive, false),
            ("static", BrevelResourceType.StaticBundle, true),
            ("level-archives", BrevelResourceType.AssetArchive, true),
            ("levels", BrevelResourceType.LevelBundle, false),
        })
        {
            var root = Path.Combine(content, folder);
            if (!Directory.Exists(root))
                continue;
            // Each direct subfolder becomes one package under its own name; loose files beside
            // them are not packed.
            foreach (var source in Directory.GetDirectories(root))
            {
                var name = Path.GetFileName(source);
                var bytes = kind == BrevelResourceType.LevelBundle ? PlainZip(source) : AssetArchiveWriter.WriteFolder(source);
                if (encrypted)
                    bytes = Encrypt(bytes, keys);
                // A level's archive is named as the level loader asks for it, which names no platform.
                var named = folder == "level-archives" ? null : platform;
                Write(Path.Combine(outFolder, BrevelPackageNamer.GetFileNameForDownload(name, kind, named)), bytes, output);
            }
        }
    }

    static byte[] Encrypt(byte[] bytes, string? keys)
    {
        if (keys is null)
            throw new PackerException("encrypted archives need --keys KEYS_FILE");
        if (!File.Exists(keys))
            throw new PackerException("the key settings file " + keys + " does not exist");
        var (password, salt) = ArchiveKeys.Read(keys);
        return ArchiveCipher.Encrypt(bytes, password, salt);
    }

    /// <summary>A plain zip of every file below the folder, names with "/" and in order, with fixed times.</summary>
    static byte[] PlainZip(string folder)
    {
        // Ordinal order does not depend on the machine's language or on the order in which the
        // file system lists files.
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            files[Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/')] = file;
        using var buffer = new MemoryStream();
        // The zip's directory is written when the archive is disposed, so the buffer may be read
        // only after this block; leaveOpen keeps the buffer usable then.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, file) in files)
            {
                var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
                // A real file time would change the bytes of an unchanged folder, and Write would
                // then replace the file on each run.
                entry.LastWriteTime = new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
                // Disposed at the end of each round: an archive being created allows one open
                // entry at a time.
                using var target = entry.Open();
                target.Write(File.ReadAllBytes(file));
            }
        }
        return buffer.ToArray();
    }

    static string RequireFolder(string folder) =>
        Directory.Exists(folder) ? folder : throw new PackerException("the content folder " + folder + " does not exist");

    // Written beside the target and renamed over it, so that a build stopped midway leaves no half file.
    static void Write(string path, byte[] bytes, TextWriter output)
    {
        // Equal bytes leave the file and its time stamp as they are, and no line is printed for
        // it.
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;
        WholeFile.Write(path, bytes);
        output.WriteLine("orvik-packer: wrote " + path + " (" + bytes.Length + " bytes)");
    }
}
