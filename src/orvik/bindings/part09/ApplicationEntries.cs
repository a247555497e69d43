using KilnEngine;

namespace NativeScript;

/// <summary>The running program: its state, folders, versions and platform, its eight events, links, quitting and the stack-trace modes.</summary>
[Entries(Part = 9)]
static class ApplicationEntries
{
    [Entry(1210, "G5388", NewHandle = true)] public static ServiceObject New() => new(nameof(Application));
    [Entry(1211, "G5389")] public static bool GetIsPlaying() => Application.IsPlaying;
    [Entry(1212, "G5390")] public static bool GetIsFocused() => Application.HasFocus;
    [Entry(1213, "G5391")] public static string GetBuildId() => Application.BuildId;
    [Entry(1214, "G5392")] public static bool GetRunInBackground() => Application.RunInBackground;
    [Entry(1215, "G5393")] public static void SetRunInBackground(bool value) => Application.RunInBackground = value;
    [Entry(1216, "G5395")] public static bool GetIsBatchMode() => Application.IsBatchMode;
    [Entry(1217, "G5396")] public static string GetProgramFolder() => Application.ProgramFolder;
    [Entry(1218, "G5397")] public static string GetAssetsPath() => ApplicationPaths.AssetsPath;
    [Entry(1219, "G5398")] public static string GetDataPath() => ApplicationPaths.DataPath;
    [Entry(1220, "G5399")] public static string GetCachePath() => ApplicationPaths.CachePath;
    [Entry(1221, "G5400")] public static string GetLaunchLink() => DeepLinks.LaunchUrl;
    [Entry(1222, "G5401")] public static string GetEngineVersion() => Application.EngineVersion;
    [Entry(1223, "G5402")] public static string GetVersion() => Application.Version;
    [Entry(1224, "G5403")] public static string GetInstallerName() => Application.InstallerName;
    [Entry(1225, "G5404")] public static string GetIdentifier() => Application.Identifier;
    [Entry(1226, "G5405")] public static InstallMode GetInstallMode() => Application.InstallMode;
    [Entry(1227, "G5406")] public static SandboxKind GetSandbox() => Application.Sandbox;
    [Entry(1228, "G5407")] public static string GetProductName() => Application.ProductName;
    [Entry(1229, "G5408")] public static string GetCompanyName() => Application.CompanyName;
    [Entry(1230, "G5409")] public static string GetCloudProjectId() => Application.CloudProjectId;
    [Entry(1231, "G5410")] public static int GetTargetFrameRate() => Application.TargetFrameRate;
    [Entry(1232, "G5411")] public static void SetTargetFrameRate(int value) => Application.TargetFrameRate = value;
    [Entry(1233, "G5413")] public static string GetLogFilePath() => Application.LogFilePath;
    [Entry(1234, "G5414")] public static LoadingThreadPriority GetBackgroundLoadingPriority() => Application.BackgroundLoadingPriority;
    [Entry(1235, "G5415")] public static void SetBackgroundLoadingPriority(LoadingThreadPriority value) => Application.BackgroundLoadingPriority = value;
    [Entry(1236, "G5417")] public static bool GetBuildIsUnaltered() => Application.BuildIsUnaltered;
    [Entry(1237, "G5418")] public static bool GetCanCheckBuild() => Application.CanCheckBuild;
    [Entry(1238, "G5419")] public static PlatformKind GetPlatform() => Application.Platform;
    [Entry(1239, "G5420")] public static bool GetIsMobilePlatform() => Application.IsMobilePlatform;
    [Entry(1240, "G5421")] public static bool GetIsConsolePlatform() => Application.IsConsolePlatform;
    [Entry(1241, "G5422")] public static OsLanguage GetSystemLanguage() => Application.SystemLanguage;
    [Entry(1242, "G5423")] public static NetworkAccess GetInternetReachability() => Application.InternetReachability;
    [Entry(1243, "G5424")] public static bool GetIsEditor() => Application.IsEditor;

    // Each pair: the first entry subscribes, the second unsubscribes (one subscription of the same callback).
    [Entry(1244, "G5425")] public static void AddLowMemory(LowMemoryCallback? callback) => Application.LowMemory += callback;
    [Entry(1245, "G5427")] public static void RemoveLowMemory(LowMemoryCallback? callback) => Application.LowMemory -= callback;
    [Entry(1246, "G5429")] public static void AddLogMessage(LogMessageCallback? callback) => Application.LogMessageReceived += callback;
    [Entry(1247, "G5431")] public static void RemoveLogMessage(LogMessageCallback? callback) => Application.LogMessageReceived -= callback;
    [Entry(1248, "G5433")] public static void AddLogMessageThreaded(LogMessageCallback? callback) => Application.LogMessageReceivedThreaded += callback;
    [Entry(1249, "G5435")] public static void RemoveLogMessageThreaded(LogMessageCallback? callback) => Application.LogMessageReceivedThreaded -= callback;
    [Entry(1250, "G5437")] public static void AddBeforeRender(UiActionCallback? callback) => Application.BeforeRender += callback;
    [Entry(1251, "G5439")] public static void RemoveBeforeRender(UiActionCallback? callback) => Application.BeforeRender -= callback;
    [Entry(1252, "G5441")] public static void AddFocusChanged(ActionBoolCallback? callback) => Application.FocusChanged += callback;
    [Entry(1253, "G5443")] public static void RemoveFocusChanged(ActionBoolCallback? callback) => Application.FocusChanged -= callback;
    [Entry(1254, "G5445")] public static void AddDeepLinkActivated(ActionStringCallback? callback) => Application.DeepLinkActivated += callback;
    [Entry(1255, "G5447")] public static void RemoveDeepLinkActivated(ActionStringCallback? callback) => Application.DeepLinkActivated -= callback;
    [Entry(1256, "G5449")] public static void AddQuitting(ActionCallback? callback) => Application.Quitting += callback;
    [Entry(1257, "G5451")] public static void RemoveQuitting(ActionCallback? callback) => Application.Quitting -= callback;
    [Entry(1258, "G5453")] public static void AddUnloading(ActionCallback? callback) => Application.Unloading += callback;
    [Entry(1259, "G5455")] public static void RemoveUnloading(ActionCallback? callback) => Application.Unloading -= callback;

    [Entry(1260, "G5457")] public static void OpenLink(string? url) => Application.OpenLink(url);
    [Entry(1261, "G5458")] public static void QuitWith(int exitCode) => Application.Quit(exitCode);
    [Entry(1262, "G5459")] public static void Quit() => Application.Quit(0);
    [Entry(1263, "G5460")] public static void Unload() => Application.Unload();
    [Entry(1264, "G5461")] public static bool CanLoadSceneAt(int buildIndex) => Application.CanLoadScene(buildIndex);
    [Entry(1265, "G5462")] public static bool CanLoadScene(string? name) => Application.CanLoadScene(name);
    [Entry(1266, "G5463")] public static bool IsInRunningWorld(EngineObject? target) => Application.IsInRunningWorld(target!);
    [Entry(1267, "G5464")] public static bool GetHasFullLicense() => Application.HasFullLicense;
    [Entry(1268, "G5465")] public static StackTraceMode GetStackTraceMode(LogKind kind) => Application.GetStackTraceMode(kind);
    [Entry(1269, "G5466")] public static void SetStackTraceMode(LogKind kind, StackTraceMode mode) => Application.SetStackTraceMode(kind, mode);
    [Entry(1270, "G5467")] public static bool HasUserAuthorization(UserPermission permission) => Application.HasUserAuthorization(permission);
}
