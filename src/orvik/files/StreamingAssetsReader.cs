using System;
using System.Collections;
using System.IO;
using System.Text.Json;
using KilnEngine;

namespace Orvik.Android;

/// <summary>Reads files of the packaged-assets folder, whole.</summary>
public static class StreamingAssetsReader
{
    public const string PackagedArchive = "StreamingAssets.zip";

    /// <summary>Written by the build beside the packaged archive: {"size": bytes}.</summary>
    public const string PackagedArchiveFacts = "StreamingAssets.json";

    public static string PackagedArchivePath => Path.Combine(ApplicationPaths.AssetsPath, PackagedArchive);

    public static byte[] ReadAllBytes(string filePath) => File.ReadAllBytes(filePath);

    /// <summary>Waits one frame, then reads the file and hands its bytes to the callback; a file that cannot be read gives none, with a log line.</summary>
    public static IEnumerator ReadAllBytesTask(string filePath, Action<byte[]?>? callback)
    {
        yield return null;
        byte[]? bytes = null;
        try
        {
            bytes = File.ReadAllBytes(filePath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The file {filePath} could not be read: {StartPaths.Why(filePath, failure)}.");
        }
        callback?.Invoke(bytes);
    }

    /// <summary>The packaged archive's size as the build recorded it, or -1 when the build recorded none.</summary>
    public static long BuildSize()
    {
        var facts = Path.Combine(ApplicationPaths.AssetsPath, PackagedArchiveFacts);
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(facts));
            return document.RootElement.GetProperty("size").GetInt64();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException
            or InvalidOperationException or FormatException or System.Collections.Generic.KeyNotFoundException)
        {
            return -1;
        }
    }
}
