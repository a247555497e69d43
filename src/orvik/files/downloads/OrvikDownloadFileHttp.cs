using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using KilnEngine;
using NativeScript;

namespace Orvik.WEBGL;

/// <summary>
/// The download service of the native side: a retrieval per URL (after the aliases), status polls, the bytes in a
/// raw block that stays valid until the native side releases that download, and the release.
/// </summary>
public static class OrvikDownloadFileHttp
{
    /// <summary>By the URL as the native side gave it; an entry without a retrieval was released.</summary>
    public static readonly Dictionary<string, FileToOrvik?> downloaded = new();

    /// <summary>URL prefixes and their replacements, tried in the order they were added.</summary>
    public static readonly List<KeyValuePair<string, string>> aliases = [];

    // Blocks of downloads that a new download of the same URL replaced: the native side may still read them, so
    // they are freed only when it releases that URL.
    static readonly Dictionary<string, List<nint>> replacedBlocks = new();

    public static void DownloadFile(string url)
    {
        var retrieval = new FileToOrvik(GetFinalURL(url), null, null);
        // A repeated download ends the earlier request and drops its body; the blocks it handed over stay valid.
        if (downloaded.GetValueOrDefault(url) is { } earlier)
        {
            var blocks = earlier.GiveUpBlocks();
            if (blocks.Count > 0)
            {
                if (!replacedBlocks.TryGetValue(url, out var kept))
                    replacedBlocks[url] = kept = [];
                kept.AddRange(blocks);
            }
            earlier.Dispose();
        }
        downloaded[url] = retrieval;
        KilnMain.ExecuteTask(retrieval.RetrieveFile(url));
    }

    public static float GetStatus(string url)
    {
        if (!downloaded.TryGetValue(url, out var retrieval))
        {
            Log.Write("GetStatus=" + url + " but file to orvik doesnot exists");
            return -1f;
        }
        if (retrieval is null)
            return -1f;
        var status = retrieval.GetStatus();
        if (status == -1f)
        {
            // One line for the failure, at the poll that sees it; the download is released then.
            Log.Write("GetStatus=" + url + " failed: " + retrieval.FailureReason);
            Forget(url);
        }
        return status;
    }

    /// <summary>Hands the finished bytes to the native side in a new block, valid until the native side releases the download.</summary>
    public static void GetBytesAndDispose(string url)
    {
        if (downloaded.GetValueOrDefault(url) is not { } retrieval)
            return;
        if (retrieval.bytes is null)
        {
            Log.Write("GetBytesAndDispose=" + url + " but the download has not finished");
            return;
        }
        var block = retrieval.CopyToBlock();
        NativeTypedDelegates.SendFileToHttpRequest(url, block, retrieval.bytes.Length);
    }

    /// <summary>The native side releases the download: every block handed over for the URL is freed.</summary>
    public static unsafe void Dispose(string url)
    {
        Forget(url);
        if (replacedBlocks.Remove(url, out var blocks))
        {
            foreach (var block in blocks)
                NativeMemory.Free((void*)block);
        }
    }

    static void Forget(string url)
    {
        if (downloaded.GetValueOrDefault(url) is { } retrieval)
        {
            retrieval.Dispose();
            downloaded[url] = null;
        }
    }

    public static void AddAlias(string from, string to)
    {
        var at = aliases.FindIndex(a => a.Key == from);
        if (at >= 0)
            aliases[at] = new(from, to);
        else
            aliases.Add(new(from, to));
    }

    public static void ClearAliases() => aliases.Clear();

    /// <summary>The first alias whose key starts the URL has every occurrence of its key replaced; no further alias is tried.</summary>
    public static string GetFinalURL(string url)
    {
        foreach (var (from, to) in aliases)
        {
            if (from.Length > 0 && url.StartsWith(from, StringComparison.Ordinal))
                return url.Replace(from, to);
        }
        return url;
    }

    /// <summary>Releases every download, as on a new boot in the same process.</summary>
    internal static void Reset()
    {
        foreach (var url in new List<string>(downloaded.Keys))
            Dispose(url);
        foreach (var url in new List<string>(replacedBlocks.Keys))
            Dispose(url);
        downloaded.Clear();
        aliases.Clear();
    }
}
