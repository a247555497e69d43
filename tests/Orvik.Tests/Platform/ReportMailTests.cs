/*
 * Checks how Orvik.KilnExceptionHandler words a failure and where the report goes: to the log, or
 * by mail to a LoopbackSmtpServer on this machine. The mail tests start the server first, because
 * the settings need its port and fingerprint, then boot the host, write the settings and run one
 * frame before using the handler. Failures are provoked through the makeAnErrorNow switch, which a
 * frame picks up, or by calling MakeAnError directly. The outcome is read from the host's log
 * lines and from what the server recorded.
 */
using System;
using System.IO;
using System.Linq;
using KilnEngine;
using Orvik.Tests.Fixture;
using Orvik.Tests.Input;
using Xunit;

namespace Orvik.Tests.Platform;

/// <summary>The exception report: its text, the log path, and the mail path against a loopback SMTP server.</summary>
public sealed class ReportMailTests
{
    const string Secret = "s3cret-pass";

    /// <summary>
    /// With trust set, the server's own fingerprint goes in as trustedCertificate; without it the
    /// key is absent and the send must fail on the certificate. Call this after Boot and before the
    /// first frame, after which sendByMail is expected to be true.
    /// </summary>
    static void WriteSettings(HostFixture host, LoopbackSmtpServer server, bool trust)
    {
        var pin = trust ? $", \"trustedCertificate\": \"{server.Fingerprint}\"" : "";
        File.WriteAllText(ApplicationPaths.SettingsFile,
            $"{{ \"reportMail\": {{ \"host\": \"127.0.0.1\", \"port\": {server.Port}, \"address\": \"reports@example.test\", \"displayName\": \"Reports\", \"password\": \"{Secret}\"{pin} }} }}");
    }

    [Fact]
    public void A_failure_with_an_inner_failure_starts_with_the_inner_message_and_ends_with_the_closing_lines()
    {
        var text = Orvik.KilnExceptionHandler.FormatException(new InvalidOperationException("outer", new ArgumentException("inner")));
        Assert.StartsWith("inner--\n", text);
        Assert.Contains("--\nat --\nouter--\n", text);
        Assert.EndsWith("--\n--\n\n\n\n", text);
    }

    [Fact]
    public void Without_mail_settings_the_provoked_error_is_logged_once_and_the_switch_clears()
    {
        using var host = InputDriver.Boot();
        var handler = Orvik.KilnExceptionHandler.Instance!;
        Assert.False(handler.sendByMail);
        handler.makeAnErrorNow = true;
        // The second frame would log the error again if the switch stayed set, and Assert.Single
        // would then fail.
        host.Frames(2);

        Assert.False(handler.makeAnErrorNow);
        var error = Assert.Single(host.Lines, l => l.Kind == LogKind.Error && l.Text.Contains("Object reference not set"));
        Assert.EndsWith("--\n--\n\n\n\n", error.Text);
    }

    [Fact]
    public void Configured_mail_sends_the_first_report_over_TLS_with_the_accounts_credentials_and_never_logs_the_password()
    {
        using var server = new LoopbackSmtpServer();
        using var host = HostFixture.Boot();
        WriteSettings(host, server, trust: true);
        host.Frames(1);
        var handler = Orvik.KilnExceptionHandler.Instance!;
        Assert.True(handler.sendByMail);

        handler.makeAnErrorNow = true;
        host.Frames(1);
        // A second failure after the mailed one: the message count must stay at 1.
        Orvik.KilnExceptionHandler.MakeAnError();

        Assert.Equal(1, server.Messages);
        Assert.True(server.TlsUsed);
        Assert.Equal(("reports@example.test", Secret), (server.User, server.Password));
        Assert.Equal(["<reports@example.test>"], server.Recipients);
        Assert.Contains("Subject: Orvik lumo exception report", server.Data);
        Assert.Contains("Object reference not set", server.Data);
        Assert.Contains(new string('=', 96), server.Data);
        Assert.Contains(host.Lines, l => l.Text == "should have sent an excpetion mail !!");
        Assert.DoesNotContain(host.Lines, l => l.Text.Contains(Secret));
    }

    [Fact]
    public void A_server_certificate_that_nothing_vouches_for_fails_the_send_and_nothing_is_sent()
    {
        using var server = new LoopbackSmtpServer();
        using var host = HostFixture.Boot();
        WriteSettings(host, server, trust: false);
        host.Frames(1);

        var failure = Assert.ThrowsAny<Exception>(Orvik.KilnExceptionHandler.MakeAnError);
        Assert.Contains("certificate", failure.Message, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(0, server.Messages);
        // An empty password shows that the connection broke off before the client gave its
        // credentials.
        Assert.Equal("", server.Password);
    }
}
