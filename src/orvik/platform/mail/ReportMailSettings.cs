using System;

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
            settings.reportMailHost = mail.Text("host") ?? "";
            settings.reportMailAddress = mail.Text("address") ?? "";
            settings.reportMailDisplayName = mail.Text("displayName") ?? "";
            settings.reportMailPassword = mail.Text("password") ?? "";
            settings.reportMailTrustedCertificate = (mail.Text("trustedCertificate") ?? "").Replace(":", "").Trim();
            settings.reportMailPort = mail.Number("port", 1, 65535) ?? settings.reportMailPort;
        }
        var fromEnvironment = Environment.GetEnvironmentVariable(PasswordVariable);
        if (!string.IsNullOrEmpty(fromEnvironment))
            settings.reportMailPassword = fromEnvironment;
        return settings;
    }

    /// <summary>Everything but the password, for log lines.</summary>
    public override string ToString() => $"{reportMailHost}:{reportMailPort} as {reportMailAddress}";
}
