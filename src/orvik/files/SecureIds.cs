using System;
using System.Text;

namespace Orvik;

/// <summary>Identifiers of the outside chat service, and the authorization of the browser build's downloads.</summary>
public class SecureIds
{
    // No chat service is connected to this host; the identifiers keep their 18-digit form and name nothing.
    public string chat_applicationId;
    public string chat_botID;
    public string chat_bot2ID;

    public SecureIds()
    {
        chat_applicationId = "000000000000000000";
        chat_botID = "000000000000000000";
        chat_bot2ID = "000000000000000000";
    }

    /// <summary>An HTTP Basic authorization: "Basic " and the Base64 of the ISO-8859-1 bytes of "username:password".</summary>
    public static string authenticate(string username, string password) =>
        "Basic " + Convert.ToBase64String(Encoding.Latin1.GetBytes(username + ":" + password));

    /// <summary>The browser downloads send no authorization header.</summary>
    public static string GetWebGLDownloadBaseAssetsAutorizations() => "";
}
