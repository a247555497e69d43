using System;
using System.Globalization;
using System.IO;
using System.Text.Json;
using KilnEngine;

namespace Zell3D.Client;

/// <summary>
/// The archive password and salt are settings, not constants of the program: the file "archive-keys.json" of the
/// packaged assets folder, or the file named by ORVIK_ARCHIVE_KEYS, holds
/// {"archivePassword": ["12", …], "archiveSalt": ["34", …]}, each eight decimal number texts of one byte each.
/// </summary>
public static class ArchiveKeys
{
    public const string FileName = "archive-keys.json";
    public const string Variable = "ORVIK_ARCHIVE_KEYS";
    public const int Length = 8;

    /// <summary>The settings file that is read: the variable's, else the one in <paramref name="assetsFolder"/>.</summary>
    public static string SettingsPath(string assetsFolder) =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } named ? named : Path.Combine(assetsFolder, FileName);

    /// <summary>
    /// Reads the pair; a missing file gives empty keys (decryption then fails clearly), a bad one fails here with an
    /// <see cref="InvalidDataException"/> that names it (or an <see cref="IOException"/> when it cannot be read).
    /// </summary>
    public static (byte[] Password, byte[] Salt) Read(string file)
    {
        if (!File.Exists(file))
            return ([], []);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllBytes(file));
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{file}: it is not JSON: line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}.", e);
        }
        using (document)
            return (Bytes(document.RootElement, "archivePassword", file), Bytes(document.RootElement, "archiveSalt", file));
    }

    public static void Write(string file, byte[] password, byte[] salt)
    {
        static string[] Texts(byte[] bytes) => Array.ConvertAll(bytes, b => b.ToString(CultureInfo.InvariantCulture));
        WholeFile.Write(file, JsonSerializer.SerializeToUtf8Bytes(new { archivePassword = Texts(password), archiveSalt = Texts(salt) }));
    }

    static byte[] Bytes(JsonElement root, string key, string file)
    {
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(key, out var list) || list.ValueKind != JsonValueKind.Array
            || list.GetArrayLength() != Length)
            throw new InvalidDataException($"{file}: \"{key}\" must list {Length} number texts.");
        var bytes = new byte[Length];
        var i = 0;
        foreach (var item in list.EnumerateArray())
        {
            var text = item.ValueKind == JsonValueKind.String ? item.GetString() : item.GetRawText();
            if (!byte.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out bytes[i++]))
                throw new InvalidDataException($"{file}: \"{key}\" holds \"{text}\", which is no byte.");
        }
        return bytes;
    }
}
