using System;
using System.Collections;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace Orvik.WEBGL;

/// <summary>
/// One retrieval: an HTTP GET of one URL, stepped once a frame as a resumable task, with an optional
/// authorization header, a status, the received bytes and a completion callback.
/// </summary>
public sealed unsafe class FileToOrvik : IDisposable
{
    const string TimeStamp = "?t=";

    public string filename;
    public string URL;
    public byte[]? bytes;
    public string error = "";
    internal HttpTransfer? webRequest;
    public bool done;
    public string? authorization;
    public Action<string, byte[]>? onLoaded;

    /// <summary>The copy of the bytes handed to the native side last; it lives until <see cref="Dispose"/>.</summary>
    public nint unmanagedArray;
    public int unmanagedArraySize;

    // Blocks handed over before the last one: the native side may still read them until it releases the download.
    readonly List<nint> earlierBlocks = [];
    public bool isDisposed;

    /// <summary>The URL with "Assets.zip" replaced by <paramref name="filename"/>, without its "?t=" part.</summary>
    public FileToOrvik(string filename, string url, string? authorization, Action<string, byte[]>? onLoaded)
    {
        this.filename = filename;
        URL = WithoutTimeStamp(url.Replace("Assets.zip", filename));
        this.authorization = authorization;
        this.onLoaded = onLoaded;
    }

    /// <summary>The name is the URL as given; the request goes to it without its "?t=" part.</summary>
    public FileToOrvik(string url, string? authorization, Action<string, byte[]>? onLoaded)
    {
        filename = url;
        URL = WithoutTimeStamp(url);
        this.authorization = authorization;
        this.onLoaded = onLoaded;
    }

    static string WithoutTimeStamp(string url) => url.IndexOf(TimeStamp, StringComparison.Ordinal) is var at and >= 0 ? url[..at] : url;

    public IEnumerator RetrieveFile(string tag)
    {
        if (isDisposed)
            yield break;
        webRequest = HttpTransfer.Start(URL, authorization);
        while (!webRequest.IsDone)
            yield return null;
        if (isDisposed)
            yield break;
        if (webRequest.Error is not null || webRequest.StatusCode != 200 || webRequest.Body is not { } received)
        {
            // A failed request hands the callback no data; the reason is kept for the log, not sent.
            error = webRequest.Error ?? "response code " + webRequest.StatusCode;
            onLoaded?.Invoke(filename, []);
        }
        else
        {
            bytes = received;
            onLoaded?.Invoke(filename, bytes);
        }
        done = true;
    }

    /// <summary>0 before the request; -1 on an error or a response code other than 200; else the progress, 1 only once the bytes are here.</summary>
    public float GetStatus()
    {
        if (webRequest is null)
            return 0f;
        if (webRequest.Error is not null)
            return -1f;
        var code = webRequest.StatusCode;
        if (code != 0 && code != 200)
            return -1f;
        return done && bytes is not null ? 1f : Math.Min(webRequest.Progress, 0.999f);
    }

    /// <summary>Why the retrieval failed, for the log; null while it runs or when it succeeded.</summary>
    public string? FailureReason =>
        webRequest is null ? null
        : webRequest.Error ?? (webRequest.StatusCode is not 0 and not 200 ? "response code " + webRequest.StatusCode : null);

    /// <summary>Copies the bytes into a new raw block; blocks handed out before stay valid. None when no bytes have arrived.</summary>
    internal nint CopyToBlock()
    {
        if (bytes is null)
            return 0;
        if (unmanagedArray != 0)
            earlierBlocks.Add(unmanagedArray);
        unmanagedArray = (nint)NativeMemory.Alloc((nuint)Math.Max(1, bytes.Length));
        unmanagedArraySize = bytes.Length;
        bytes.CopyTo(new Span<byte>((void*)unmanagedArray, bytes.Length));
        return unmanagedArray;
    }

    /// <summary>Every block handed over and not yet freed; the retrieval lets go of them, and the caller frees them.</summary>
    internal List<nint> GiveUpBlocks()
    {
        var blocks = new List<nint>(earlierBlocks);
        if (unmanagedArray != 0)
            blocks.Add(unmanagedArray);
        earlierBlocks.Clear();
        unmanagedArray = 0;
        unmanagedArraySize = 0;
        return blocks;
    }

    void FreeBlock()
    {
        foreach (var block in GiveUpBlocks())
            NativeMemory.Free((void*)block);
    }

    /// <summary>Frees the blocks, drops the bytes and abandons the request; a collection is asked for without blocking the frame.</summary>
    public void Dispose()
    {
        FreeBlock();
        isDisposed = true;
        bytes = null;
        webRequest?.Dispose();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
    }

    public static string authenticate(string username, string password) => SecureIds.authenticate(username, password);
}
