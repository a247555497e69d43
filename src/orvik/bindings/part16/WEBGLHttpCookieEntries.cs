using Orvik.WEBGL;

namespace NativeScript;

/// <summary>Page cookies, which this host does not keep.</summary>
[Entries(Part = 16)]
static class WEBGLHttpCookieEntries
{
    [Entry(456, "G14811")] public static void SetCookie(string? name, string? value) => WEBGLHttpCookie.SetCookie(name, value);
    [Entry(457, "G14812")] public static string GetCookie(string? name) => WEBGLHttpCookie.GetCookie(name);
}
