namespace Orvik.WEBGL;

/// <summary>Cookies of a hosting page: none are kept.</summary>
public static class WEBGLHttpCookie
{
    public static string GetCookie(string? name) => "";

    public static void SetCookie(string? name, string? value)
    {
    }
}
