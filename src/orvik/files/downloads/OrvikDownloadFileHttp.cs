using Zell3D.Client;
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
    /// <summary>What OrvikDownloadFileHttp keeps in one engine run, part of <see cref="HostFilesState"/>.</summary>
    internal sealed class Kept : IDisposable
    {
        /// <summary>By the URL as the native side gave it; an entry without a retrieval was released.</summary>
        public readonly Dictionary<string, FileToOrvik?> downloaded = new();
        /// <summary>URL prefixes and their replacements, tried in the order they were added.</summary>
        public readonly List<KeyValuePair<string, string?>> aliases = [];
        // Blocks of downloads that a new download of the same URL replaced: the native side may still read them, so
        // they are freed only when it releases that URL.
        public readonly Dictionary<string, List<nint>> replacedBlocks = new();

        /// <summary>A run's downloads go with it, and every block the native side was handed is freed.</summary>
        public unsafe void Dispose()
        {
            foreach (var retrieval in downloaded.Values)
                retrieval?.Dispose();
            foreach (var blocks in replacedBlocks.Values)
                foreach (var block in blocks)
                    NativeMemory.Free((void*)block);
        }
    }

    static Kept State => AreaState<HostFilesState>.Current.OrvikDownloadFileHttp;

    public static void DownloadFile(string url)
    {
        var retrieval = new FileToOrvik(GetFinalURL(url), null, null);
        // A repeated download ends the earlier request and drops its body; the blocks it handed over stay valid.
        if (State.downloaded.GetValueOrDefault(url) is { } earlier)
        {
            var blocks = earlier.GiveUpBlocks();
            if (blocks.Count > 0)
            {
                if (!State.replacedBlocks.TryGetValue(url, out var kept))
                    State.replacedBlocks[url] = kept = [];
                kept.AddRange(blocks);
            }
            earlier.Dispose();
        }
        State.downloaded[url] = retrieval;
        KilnMain.ExecuteTask(retrieval.RetrieveFile(url));
    }

    public static float GetStatus(string url)
    {
        if (!State.downloaded.TryGetValue(url, out var retrieval))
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
        if (State.downloaded.GetValueOrDefault(url) is not { } retrieval)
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
        if (State.replacedBlocks.Remove(url, out var blocks))
        {
            foreach (var block in blocks)
                NativeMemory.Free((void*)block);
        }
    }

    static void Forget(string url)
    {
        if (State.downloaded.GetValueOrDefault(url) is { } retrieval)
        {
            retrieval.Dispose();
            State.downloaded[url] = null;
        }
    }

    /// <summary>Sets the replacement of a URL prefix; no replacement takes the prefix out of the URLs it starts.</summary>
    public static void AddAlias(string from, string? to)
    {
        var at = State.aliases.FindIndex(a => a.Key == from);
        if (at >= 0)
            State.aliases[at] = new(from, to);
        else
            State.aliases.Add(new(from, to));
    }

    public static void ClearAliases() => State.aliases.Clear();

    /// <summary>The first alias whose key starts the URL has every occurrence of its key replaced; no further alias is tried.</summary>
    public static string GetFinalURL(string url)
    {
        foreach (var (from, to) in State.aliases)
        {
            if (from.Length > 0 && url.StartsWith(from, StringComparison.Ordinal))
                return url.Replace(from, to);
        }
        return url;
    }
}
