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
    /// <summary>What PlatformServices keeps in one engine run, part of <see cref="HostPlatformState"/>.</summary>
    internal sealed partial class Kept
    {
        public ICrashReportClient? crashReports;
        public IAnalyticsService? analytics;
        public IImagePicker ImagePicker = new FileDialogImagePicker();
        public IPurchaseService Purchases = new UnavailablePurchaseService();
        public IPushService Push = new UnavailablePushService();
    }

    static Kept State => AreaState<HostPlatformState>.Current.PlatformServices;
    public static IImagePicker ImagePicker { get => State.ImagePicker; set => State.ImagePicker = value; }
    public static IPurchaseService Purchases { get => State.Purchases; set => State.Purchases = value; }
    public static IPushService Push { get => State.Push; set => State.Push = value; }

    /// <summary>The crash-report client; <see cref="NoCrashReports"/> for none (failures are then only logged).</summary>
    public static ICrashReportClient CrashReports
    {
        get => State.crashReports ??= new CrashReportFiles(Path.Combine(ApplicationPaths.DataPath, "crash-reports"));
        set => State.crashReports = value;
    }

    public static readonly ICrashReportClient NoCrashReports = new NoClient();

    public static IAnalyticsService Analytics
    {
        get => State.analytics ??= new AnalyticsFile(Path.Combine(ApplicationPaths.DataPath, "analytics"));
        set => State.analytics = value;
    }

    /// <summary>True when a crash-report client is in place.</summary>
    public static bool HasCrashReports => CrashReports is not NoClient;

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
