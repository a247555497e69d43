using System;
using System.Collections.Generic;
using System.IO;
using KilnEngine;
using Orvik.IAP;

namespace Orvik;

/// <summary>
/// The outside services each behind one small interface. A desktop's defaults: crash reports and analytics in
/// bounded files of the data folder, images from the file dialog, and a store and a push service that answer
/// "unavailable". Tests and other builds put in their own before the boot scene is built.
/// </summary>
static class PlatformServices
{
    static ICrashReportClient? crashReports;
    static IAnalyticsService? analytics;

    /// <summary>The crash-report client; <see cref="NoCrashReports"/> for none (failures are then only logged).</summary>
    public static ICrashReportClient CrashReports
    {
        get => crashReports ??= new CrashReportFiles(Path.Combine(ApplicationPaths.DataPath, "crash-reports"));
        set => crashReports = value;
    }

    public static readonly ICrashReportClient NoCrashReports = new NoClient();

    public static IAnalyticsService Analytics
    {
        get => analytics ??= new AnalyticsFile(Path.Combine(ApplicationPaths.DataPath, "analytics"));
        set => analytics = value;
    }

    public static IImagePicker ImagePicker { get; set; } = new FileDialogImagePicker();

    public static IPurchaseService Purchases { get; set; } = new UnavailablePurchaseService();

    public static IPushService Push { get; set; } = new UnavailablePushService();

    /// <summary>True when a crash-report client is in place.</summary>
    public static bool HasCrashReports => CrashReports is not NoClient;

    /// <summary>Back to the desktop's defaults; the files follow the data folder in use then.</summary>
    internal static void Reset()
    {
        crashReports = null;
        analytics = null;
        ImagePicker = new FileDialogImagePicker();
        Purchases = new UnavailablePurchaseService();
        Push = new UnavailablePushService();
    }

    sealed class NoClient : ICrashReportClient
    {
        public void SetAttribute(string key, string value)
        {
        }

        public void LeaveBreadcrumb(string message, IReadOnlyDictionary<string, string> attributes)
        {
        }

        public void Send(Exception failure, IReadOnlyDictionary<string, string> attributes, IReadOnlyList<string> attachments)
        {
        }
    }
}
