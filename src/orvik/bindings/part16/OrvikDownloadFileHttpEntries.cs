using Orvik.WEBGL;

namespace NativeScript;

/// <summary>Downloads over HTTP: start, poll, take the bytes in a raw block, release; and URL aliases.</summary>
[Entries(Part = 16)]
static class OrvikDownloadFileHttpEntries
{
    [Entry(495, "G14850")] public static void DownloadFile(string url) => OrvikDownloadFileHttp.DownloadFile(url);
    [Entry(496, "G14851")] public static float GetStatus(string url) => OrvikDownloadFileHttp.GetStatus(url);
    [Entry(497, "G14852")] public static void GetBytesAndDispose(string url) => OrvikDownloadFileHttp.GetBytesAndDispose(url);
    [Entry(498, "G14853")] public static void ClearAliases() => OrvikDownloadFileHttp.ClearAliases();
    [Entry(499, "G14854")] public static void AddAlias(string from, string? to) => OrvikDownloadFileHttp.AddAlias(from, to);
    [Entry(500, "G14855")] public static void Dispose(string url) => OrvikDownloadFileHttp.Dispose(url);
}
