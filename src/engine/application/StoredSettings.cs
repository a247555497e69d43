using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;
using System.Threading;

namespace KilnEngine;

/// <summary>
/// The file of stored settings, <see cref="ApplicationPaths.SettingsFile"/>: one JSON object whose top-level
/// objects are sections. The preference store owns some of them and the program others; each writer replaces only
/// its own and keeps every other section as it stands in the file at that moment, so neither costs the other data.
/// A file that is no JSON object is renamed aside, said once, and read as no file, as an empty one is without a word; one that cannot be read at all
/// is left as it is, and nothing is written over it. A settings file that is a symbolic link is read, set aside and
/// written at the file the link names, and the link is kept.
/// </summary>
public static class StoredSettings
{
    const int MaxDepth = 64;

    static readonly Lock gate = new();

    internal sealed class Kept
    {
        // The files already said to be unreadable and left as they are: each is said once, again only after it was read well.
        public readonly HashSet<string> Told = new(StringComparer.Ordinal);
    }

    static HashSet<string> Told => AreaState<ApplicationState>.Current.StoredSettings.Told;

    /// <summary>
    /// The file's object, read now; null when there is no file or it could not be read. A damaged file is set aside
    /// under a new name first (<see cref="AsideName"/>), with one warning that names it.
    /// </summary>
    public static JsonDocument? Open(string? file)
    {
        if (string.IsNullOrEmpty(file))
            return null;
        lock (gate)
        {
            try
            {
                return Read(file, out _);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                if (Told.Add(file))
                    Log.Warning(Unread(file, failure));
                return null;
            }
        }
    }

    /// <summary>
    /// Why a file is read as none, in the one line that says it: one that cannot be written either says too that the
    /// run's preferences are not saved (<see cref="Preferences"/> says nothing more of it).
    /// </summary>
    static string Unread(string file, Exception failure)
    {
        string tail = WholeFile.WhyUnwritable(file) is { } why
            ? $" nor written ({why}): the defaults hold, the file is left as it is, and the preferences changed in this run are not saved."
            : ": the defaults hold, and the file is left as it is.";
        if (failure is not Unmovable unmovable)
            return $"The settings file {file} could not be read ({failure.Message})" + tail;
        string aside = unmovable.InnerException is UnauthorizedAccessException ? "this user may not make files in its folder" : unmovable.InnerException!.Message.TrimEnd('.');
        return $"The settings file {file} is damaged ({unmovable.Damage}) and cannot be set aside ({aside})" + tail;
    }

    /// <summary>A damaged file that could not be renamed aside.</summary>
    sealed class Unmovable(string damage, Exception failure) : IOException($"it is damaged ({damage}) and could not be set aside ({failure.Message})", failure)
    {
        public string Damage { get; } = damage;
    }

    /// <summary>Whether <paramref name="file"/> has been told unreadable, and left as it is, since it was last read well.</summary>
    internal static bool ToldUnread(string file)
    {
        lock (gate)
            return Told.Contains(file);
    }

    /// <summary>
    /// Replaces the file in one step (<see cref="WholeFile"/>) with one whose sections named in
    /// <paramref name="own"/> are written by <paramref name="writeSection"/>, where they stood, and whose other
    /// sections are copied from the file as it is now. Fails with an <see cref="IOException"/> (or an
    /// <see cref="UnauthorizedAccessException"/>) and leaves the file whole when it cannot be read or written.
    /// </summary>
    public static void Replace(string file, IReadOnlyList<string> own, Action<Utf8JsonWriter, string> writeSection) =>
        Replace(file, own, _ => { }, writeSection);

    /// <summary>
    /// As above, and hands <paramref name="readNow"/> the file's object as it is now (null for no file) before the
    /// sections are written. The file is read in the write's turn: another process that writes it waits until
    /// this write is over, and so nothing it wrote in between is lost.
    /// </summary>
    public static void Replace(string file, IReadOnlyList<string> own, Action<JsonElement?> readNow, Action<Utf8JsonWriter, string> writeSection)
    {
        lock (gate)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(WholeFile.Target(file))!);
            WholeFile.Write(file, stream =>
            {
                using JsonDocument? kept = Read(file, out bool annotated);
                // The user's comments would go with the write: the file as they wrote it is kept beside it first.
                if (annotated)
                {
                    string before = KeepAnnotated(file);
                    Log.Warning($"The settings file {file} has comments or commas after the last value, which a save does not keep: the file as it was is kept as {before}.");
                }
                readNow(kept?.RootElement);
                using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                WriteAll(json, kept, own, writeSection, copyRaw: !annotated);
                // The writer holds the whole text until it is flushed: a file that the next start would refuse to read
                // is not written at all, and the one there stays as it is.
                long size = json.BytesPending + json.BytesCommitted;
                if (size > MaxBytes)
                    throw new IOException($"it would hold {size >> 20} MB, more than the {MaxBytes >> 20} MB a settings file is read at, so it is left as it is");
            });
            Told.Remove(file);
        }
    }

    /// <summary>The kind of a value in the words of a warning ("a text", "a number"), never the value: a password is one of them.</summary>
    public static string KindOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => "null",
    };

    /// <summary>A copy of the file beside it, under <see cref="AsideName"/>; the copy's name.</summary>
    public static string CopyAside(string file)
    {
        lock (gate)
        {
            string target = WholeFile.Target(file);
            string aside = AsideName(target);
            File.Copy(target, aside);
            return aside;
        }
    }

    /// <summary>
    /// Where a damaged <paramref name="file"/> is kept: beside it, named "….damaged-" and the time, in the Gregorian
    /// calendar whatever the user's locale counts years by, so that the copies of every run sort by their age.
    /// </summary>
    public static string AsideName(string file) => file + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);

    /// <summary>A value's text as the file has it, or, where comments or a comma after a last value stand in it, as plain JSON.</summary>
    public static string PlainText(JsonElement value)
    {
        string raw = value.GetRawText();
        try
        {
            using (JsonDocument.Parse(raw, new JsonDocumentOptions { MaxDepth = MaxDepth }))
                return raw;
        }
        catch (JsonException)
        {
            return JsonSerializer.Serialize(value);
        }
    }

    /// <summary>A copy of the file beside it under "….commented-" and the time, as <see cref="AsideName"/> stamps it; the copy's name.</summary>
    static string KeepAnnotated(string file)
    {
        string target = WholeFile.Target(file);
        string before = target + ".commented-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        File.Copy(target, before);
        return before;
    }

    // Throws for a file that cannot be read; sets aside one that is no JSON object (or, when that fails, throws).
    // Comments and commas after a last value, as an editor of JSON with comments writes them, are read past: annotated.
    static JsonDocument? Read(string file, out bool annotated)
    {
        annotated = false;
        // A link that names no file yet reads as no file; the first write makes the file it names.
        string target = WholeFile.Target(file);
        if (!File.Exists(target))
            return null;
        byte[] bytes = ReadAll(target);
        // An empty file (made by hand, or by a tool that makes a file before it writes) has nothing to keep aside:
        // it reads as no file, and the next write fills it.
        if (IsBlank(bytes))
        {
            Told.Remove(file);
            return null;
        }
        JsonDocument? document = Parse(bytes, out string? damage, out annotated);
        if (document is not null)
        {
            Told.Remove(file);
            return document;
        }
        string aside = AsideName(target);
        try
        {
            File.Move(target, aside);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new Unmovable(damage!, failure);
        }
        Log.Warning($"The settings file {file} could not be read ({damage}): it is kept as {aside}, and the settings and preferences in it start from their defaults.");
        return null;
    }

    /// <summary>The most a settings file is read: a device that never ends (/dev/zero) would be read until memory runs out.</summary>
    public const int MaxBytes = 256 << 20;

    static byte[] ReadAll(string file)
    {
        using var stream = WholeFile.OpenRead(file);
        if (stream.CanSeek && stream.Length > MaxBytes)
            throw TooLarge();
        var bytes = new MemoryStream(stream.CanSeek ? (int)stream.Length : 0);
        byte[] chunk = new byte[1 << 16];
        for (int read; (read = stream.Read(chunk)) > 0;)
        {
            if (bytes.Length + read > MaxBytes)
                throw TooLarge();
            bytes.Write(chunk, 0, read);
        }
        return bytes.ToArray();
    }

    static IOException TooLarge() => new($"it holds more than {MaxBytes >> 20} MB");

    static JsonDocument? Parse(byte[] bytes, out string? damage, out bool annotated)
    {
        annotated = false;
        // Bytes that are no UTF-8 would come back changed from a copy of their section: the file is damaged.
        if (!System.Text.Unicode.Utf8.IsValid(bytes))
        {
            damage = "it is not UTF-8 text";
            return null;
        }
        // A byte-order mark, which some editors put at the start of a UTF-8 file, is no part of the JSON.
        ReadOnlyMemory<byte> json = bytes.AsSpan().StartsWith(ByteOrderMark) ? bytes.AsMemory(ByteOrderMark.Length) : bytes;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = MaxDepth });
        }
        catch (JsonException e)
        {
            try
            {
                document = JsonDocument.Parse(json, new JsonDocumentOptions
                {
                    MaxDepth = MaxDepth,
                    CommentHandling = JsonCommentHandling.Skip,
                    AllowTrailingCommas = true,
                });
                annotated = true;
            }
            catch (JsonException)
            {
                // Where plain JSON first goes wrong.
                damage = $"it is not JSON: line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}";
                return null;
            }
        }
        if (document.RootElement.ValueKind == JsonValueKind.Object)
        {
            damage = null;
            return document;
        }
        document.Dispose();
        damage = "it holds no JSON object";
        return null;
    }

    static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    static bool IsBlank(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith(ByteOrderMark))
            bytes = bytes[ByteOrderMark.Length..];
        return bytes.TrimStart(" \t\r\n"u8).IsEmpty;
    }

    static void WriteAll(Utf8JsonWriter json, JsonDocument? kept, IReadOnlyList<string> own, Action<Utf8JsonWriter, string> writeSection, bool copyRaw)
    {
        var written = new HashSet<string>(StringComparer.Ordinal);
        json.WriteStartObject();
        if (kept is not null)
        {
            foreach (JsonProperty section in kept.RootElement.EnumerateObject())
            {
                if (!Owns(own, section.Name))
                {
                    // As the file has it, to the byte: another owner's section is not this writer's to reformat. One
                    // with comments is written as plain JSON, so that every later write copies it to the byte.
                    json.WritePropertyName(section.Name);
                    if (copyRaw)
                        json.WriteRawValue(section.Value.GetRawText(), skipInputValidation: true);
                    else
                        section.Value.WriteTo(json);
                }
                else if (written.Add(section.Name))
                    WriteOwn(json, section.Name, writeSection);
            }
        }
        foreach (string name in own)
        {
            if (written.Add(name))
                WriteOwn(json, name, writeSection);
        }
        json.WriteEndObject();
    }

    static void WriteOwn(Utf8JsonWriter json, string name, Action<Utf8JsonWriter, string> writeSection)
    {
        json.WritePropertyName(name);
        writeSection(json, name);
    }

    static bool Owns(IReadOnlyList<string> own, string name)
    {
        foreach (string mine in own)
        {
            if (string.Equals(mine, name, StringComparison.Ordinal))
                return true;
        }
        return false;
    }
}
