using System;
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Orvik;

/// <summary>
/// Sends one report by SMTP: STARTTLS on the configured port, the server's certificate checked by the system's
/// authorities (or matched to the configured fingerprint), and the report account's own credentials. A refused
/// certificate or login fails the send.
/// </summary>
static class ReportMailer
{
    public const string Subject = "Orvik lumo exception report";

    public static void Send(ReportMailSettings settings, string body)
    {
        var account = new MailboxAddress(settings.reportMailDisplayName, settings.reportMailAddress);
        using var message = new MimeMessage();
        message.From.Add(account);
        message.To.Add(account);
        message.Subject = Subject;
        message.Body = new TextPart("plain") { Text = body };

        using var client = new SmtpClient();
        client.ServerCertificateValidationCallback = (_, certificate, _, errors) => Trusted(settings, certificate, errors);
        client.Connect(settings.reportMailHost, settings.reportMailPort, SecureSocketOptions.StartTls);
        client.Authenticate(settings.reportMailAddress, settings.reportMailPassword);
        client.Send(message);
        client.Disconnect(true);
    }

    static bool Trusted(ReportMailSettings settings, X509Certificate? certificate, SslPolicyErrors errors)
    {
        if (errors == SslPolicyErrors.None)
            return true;
        if (certificate is null || settings.reportMailTrustedCertificate.Length == 0)
            return false;
        var fingerprint = Convert.ToHexString(SHA256.HashData(certificate.GetRawCertData()));
        return string.Equals(fingerprint, settings.reportMailTrustedCertificate, StringComparison.OrdinalIgnoreCase);
    }
}
