namespace Orvik;

/// <summary>Cookies of a browser build; this program keeps none, so a read is always "".</summary>
static class WEBGLHttpCookie
{
    public static void SetCookie(string? name, string? value)
    {
    }

    public static string GetCookie(string? name) => "";
}
