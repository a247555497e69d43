using System;
using System.Text.Json;

namespace Orvik;

/// <summary>
/// Where crash reports are mailed: the server, the report account's address, display name and password, and
/// optionally the SHA-256 fingerprint of a server certificate to trust that no authority signed. They come
/// from the "reportMail" object of the settings file; the password may come instead from the environment
/// variable ORVIK_REPORT_MAIL_PASSWORD. Nothing here is built in, and the password is never logged or shown.
/// </summary>
sealed class ReportMailSettings
{
    public const string PasswordVariable = "ORVIK_REPORT_MAIL_PASSWORD";

    public string reportMailHost = "";
    public int reportMailPort = 587;
    public string reportMailAddress = "";
    public string reportMailDisplayName = "";
    public string reportMailPassword = "";
    public string reportMailTrustedCertificate = "";

    /// <summary>Enough is set to send: a server, an address and a password.</summary>
    public bool IsConfigured => reportMailHost.Length > 0 && reportMailAddress.Length > 0 && reportMailPassword.Length > 0;

    /// <summary>The settings of the settings file; unconfigured when it has none or cannot be read (logged without its contents).</summary>
    public static ReportMailSettings Load(string settingsFile)
    {
        var settings = new ReportMailSettings();
        if (SettingsSections.Read(settingsFile, "reportMail") is { } mail)
        {
            settings.reportMailHost = Text(mail, "host");
            settings.reportMailAddress = Text(mail, "address");
            settings.reportMailDisplayName = Text(mail, "displayName");
            settings.reportMailPassword = Text(mail, "password");
            settings.reportMailTrustedCertificate = Text(mail, "trustedCertificate").Replace(":", "").Trim();
            if (mail.TryGetProperty("port", out var port) && port.TryGetInt32(out var number) && number is > 0 and < 65536)
                settings.reportMailPort = number;
        }
        var fromEnvironment = Environment.GetEnvironmentVariable(PasswordVariable);
        if (!string.IsNullOrEmpty(fromEnvironment))
            settings.reportMailPassword = fromEnvironment;
        return settings;
    }

    static string Text(JsonElement mail, string name) =>
        mail.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";

    /// <summary>Everything but the password, for log lines.</summary>
    public override string ToString() => $"{reportMailHost}:{reportMailPort} as {reportMailAddress}";
}
