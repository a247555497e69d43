/*
 * Builds the sample village's two files in memory from the repository's content folder and puts
 * them into the fixture's file store under fixed names. The level bundle is a plain zip, the asset
 * archive is written from its folder and then encrypted, and both are made on first use and kept
 * for the process. Tests that need altered map files take a separate zip from Renamed, which is
 * neither kept nor stored.
 */
using System;
using System.IO;
using System.IO.Compression;
using KilnEngine;
using Orvik.Tests.Files;
using Orvik.Tests.Fixture;

namespace Orvik.Tests.World3D;

/// <summary>The sample village as the library's file store serves it: its level bundle and its encrypted asset archive, packed from the content folder.</summary>
static class Village
{
    public const string Level = "Village.zmap";
    public const string BundleFile = "village-zmap.levelbundle";
    public const string ArchiveFile = "village-zmap-android-.assetbundle";

    /// <summary>
    /// Callers get these same arrays back each time, so writing into one would change what later
    /// tests are served.
    /// </summary>
    static byte[]? bundle, archive;

    public static string ContentFolder
    {
        get
        {
            // Climbs from the test binaries towards the drive's root until a folder holds the
            // solution file, so the depth of the build output does not matter.
            for (var at = new DirectoryInfo(AppContext.BaseDirectory); at is not null; at = at.Parent)
            {
                if (File.Exists(Path.Combine(at.FullName, "orvik.sln")))
                    return Path.Combine(at.FullName, "standin", "content");
            }
            throw new DirectoryNotFoundException("the repository's sample content is not above " + AppContext.BaseDirectory);
        }
    }

    public static byte[] Bundle => bundle ??= Zip(Path.Combine(ContentFolder, "levels", "village-zmap"));

    /// <summary>
    /// The password and salt must be the ones WorldHost hands to the resource system and the
    /// cipher, or the archive could not be read back.
    /// </summary>
    public static byte[] Archive => archive ??= ArchiveCipher.Encrypt(AssetArchiveWriter.WriteFolder(Path.Combine(ContentFolder, "level-archives", "village-zmap")), Archives.Password, Archives.Salt);

    /// <summary>Puts both files into the test's file store.</summary>
    public static void Serve()
    {
        NativeSide.Files[BundleFile] = Bundle;
        NativeSide.Files[ArchiveFile] = Archive;
    }

    /// <summary>The village's map files under another level name, with some files replaced.</summary>
    public static byte[] Renamed(string level, params (string Name, string Text)[] replaced)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var file in Directory.GetFiles(Path.Combine(ContentFolder, "levels", "village-zmap")))
            {
                // The match is case-sensitive: only the capitalised prefix in file names changes,
                // not the folder's lower-case name.
                var name = Path.GetFileName(file).Replace("Village-zmap", level);
                var bytes = File.ReadAllBytes(file);
                // Replacements are compared with the name after renaming. One that matches no file
                // is ignored rather than added, and the last of several for one file wins.
                foreach (var (n, text) in replaced)
                {
                    if (n == name)
                        bytes = System.Text.Encoding.UTF8.GetBytes(text);
                }
                // Disposed at the end of each pass, because a zip being created allows only one
                // open entry at a time.
                using var entry = zip.CreateEntry(name).Open();
                entry.Write(bytes);
            }
        }
        // Read only after the archive's using block has closed, since disposing it writes the
        // zip's central directory.
        return buffer.ToArray();
    }

    public static byte[] Zip(string folder)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var file in Directory.GetFiles(folder))
            {
                using var entry = zip.CreateEntry(Path.GetFileName(file)).Open();
                entry.Write(File.ReadAllBytes(file));
            }
        }
        return buffer.ToArray();
    }
}
