using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Net.NetworkInformation;
using System.Reflection;

namespace KilnEngine;

public static partial class Application
{
    /// <summary>Always true while the engine runs: there is no editing mode in which it is stopped.</summary>
    public static bool IsPlaying => true;

    public static bool IsEditor => false;

    /// <summary>True when the engine runs without a window (for tests and servers).</summary>
    public static bool IsBatchMode => State.IsBatchMode;

    /// <summary>The identity of this build: the module id of the engine's assembly, which changes with every build.</summary>
    public static string BuildId => typeof(Application).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    /// <summary>The folder the program and its read-only data live in.</summary>
    public static string ProgramFolder => Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);

    /// <summary>The engine's version, from its assembly.</summary>
    public static string EngineVersion => VersionOf(typeof(Application).Assembly);

    /// <summary>The program's version, from the entry assembly; the engine's when there is none.</summary>
    public static string Version => VersionOf(Assembly.GetEntryAssembly() ?? typeof(Application).Assembly);

    public static string ProductName
    {
        get => State.ProductName;
        set => State.ProductName = value;
    }

    public static string CompanyName
    {
        get => State.CompanyName;
        set => State.CompanyName = value;
    }

    /// <summary>The program's identifier in reverse-domain form.</summary>
    public static string Identifier
    {
        get => State.Identifier;
        set => State.Identifier = value;
    }

    /// <summary>The project's id with an online service; none here.</summary>
    public static string CloudProjectId
    {
        get => State.CloudProjectId;
        set => State.CloudProjectId = value;
    }

    /// <summary>The program was put where it runs by hand, not by a store or an installer.</summary>
    public static InstallMode InstallMode => InstallMode.DeveloperBuild;

    public static string InstallerName => "";

    public static SandboxKind Sandbox => SandboxKind.NotSandboxed;

    /// <summary>The log goes to standard output, not to a file: "".</summary>
    public static string LogFilePath => "";

    /// <summary>The priority of loading in the background; kept for the loaders to read.</summary>
    public static LoadingThreadPriority BackgroundLoadingPriority
    {
        get => State.BackgroundLoadingPriority;
        set
        {
            if (!Enum.IsDefined(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "No such loading priority.");
            State.BackgroundLoadingPriority = value;
        }
    }

    /// <summary>Whether the build is known to be unaltered: nothing checks it, so nothing says otherwise.</summary>
    public static bool BuildIsUnaltered => true;

    /// <summary>No check of the build is available.</summary>
    public static bool CanCheckBuild => false;

    /// <summary>No licence tiers exist here.</summary>
    public static bool HasFullLicense => false;

    public static PlatformKind Platform =>
        OperatingSystem.IsWindows() ? PlatformKind.WindowsPlayer
        : OperatingSystem.IsMacOS() ? PlatformKind.MacPlayer
        : PlatformKind.LinuxPlayer;

    public static bool IsMobilePlatform => false;
    public static bool IsConsolePlatform => false;

    /// <summary>The language of the system's culture.</summary>
    public static OsLanguage SystemLanguage => LanguageOf(CultureInfo.CurrentUICulture);

    /// <summary>Whether a network is up: a local network (cable or wireless) is all a desktop can tell.</summary>
    public static NetworkAccess InternetReachability =>
        NetworkInterface.GetIsNetworkAvailable() ? NetworkAccess.ViaLocalNetwork : NetworkAccess.NotReachable;

    /// <summary>The exit code asked for with the last quit; 0 unless one was given.</summary>
    public static int ExitCode => State.ExitCode;

    /// <summary>Asks the program to quit with <paramref name="exitCode"/>, as <see cref="Quit()"/> does.</summary>
    public static void Quit(int exitCode)
    {
        State.ExitCode = exitCode;
        Quit();
    }

    /// <summary>Unloading the engine while the process lives on is quitting here: the frame ends, then the loop.</summary>
    public static void Unload() => Quit(0);

    /// <summary>Opens a link with the system's handler for it. The link is one argument of the handler, never text for a shell.</summary>
    public static void OpenLink(string? url)
    {
        if (string.IsNullOrWhiteSpace(url))
            throw new ArgumentException("A link to open is needed.", nameof(url));
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? link) || link.Scheme is not ("http" or "https" or "mailto" or "file" or "ftp"))
            throw new ArgumentException($"'{url}' is not an absolute link of a kind the system opens (http, https, mailto, file, ftp).", nameof(url));
        if (url.AsSpan().IndexOfAnyInRange('\0', '\u001f') >= 0)
            throw new ArgumentException("A link cannot hold control characters.", nameof(url));
        if (!State.LinkOpener(link.AbsoluteUri))
            Log.Warning($"The system could not open {link.AbsoluteUri}.");
    }

    /// <summary>How links are opened: the system's opener run with the link as its one argument. Tests put their own here.</summary>
    public static Func<string, bool> LinkOpener
    {
        get => State.LinkOpener;
        set => State.LinkOpener = value;
    }

    /// <summary>Whether the scene at that place of the build's list can be loaded.</summary>
    public static bool CanLoadScene(int buildIndex) => (uint)buildIndex < (uint)SceneManager.SceneCountInBuild;

    public static bool CanLoadScene(string? name) => name is not null && SceneManager.HasBuilder(name);

    /// <summary>Whether the object belongs to the running world: a scene object or component in an open scene.</summary>
    public static bool IsInRunningWorld(EngineObject target)
    {
        ArgumentNullException.ThrowIfNull(target, "An object to test is needed");
        target.ThrowIfDestroyed();
        SceneObject? owner = target as SceneObject ?? (target as Component)?.SceneObject;
        return owner is not null && owner.Scene.IsLoaded;
    }

    /// <summary>How much stack trace lines of the kind carry; the log drops the trace of a kind set to none.</summary>
    public static StackTraceMode GetStackTraceMode(LogKind kind) => Log.StackTraceModes[KindIndex(kind)];

    public static void SetStackTraceMode(LogKind kind, StackTraceMode mode)
    {
        if (!Enum.IsDefined(mode))
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "No such stack-trace mode.");
        Log.StackTraceModes[KindIndex(kind)] = mode;
    }

    /// <summary>Whether the user let the program use a device: a desktop asks nothing of the kind, so never.</summary>
    public static bool HasUserAuthorization(UserPermission permission) =>
        Enum.IsDefined(permission) ? false : throw new ArgumentOutOfRangeException(nameof(permission), permission, "No such permission.");

    static int KindIndex(LogKind kind) =>
        Enum.IsDefined(kind) ? (int)kind : throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such log kind.");

    static bool OpenWithSystem(string url)
    {
        string opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using Process? process = Process.Start(start);
            return process is not null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    static string VersionOf(Assembly assembly) =>
        assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? assembly.GetName().Version?.ToString() ?? "0.0.0";

    static OsLanguage LanguageOf(CultureInfo culture)
    {
        if (culture.Name is "zh-TW" or "zh-HK" or "zh-MO" || culture.Name.StartsWith("zh-Hant", StringComparison.Ordinal))
            return OsLanguage.ChineseTraditional;
        return culture.TwoLetterISOLanguageName switch
        {
            "af" => OsLanguage.Afrikaans,
            "ar" => OsLanguage.Arabic,
            "eu" => OsLanguage.Basque,
            "be" => OsLanguage.Belarusian,
            "bg" => OsLanguage.Bulgarian,
            "ca" => OsLanguage.Catalan,
            "zh" => OsLanguage.ChineseSimplified,
            "cs" => OsLanguage.Czech,
            "da" => OsLanguage.Danish,
            "nl" => OsLanguage.Dutch,
            "en" => OsLanguage.English,
            "et" => OsLanguage.Estonian,
            "fo" => OsLanguage.Faroese,
            "fi" => OsLanguage.Finnish,
            "fr" => OsLanguage.French,
            "de" => OsLanguage.German,
            "el" => OsLanguage.Greek,
            "he" => OsLanguage.Hebrew,
            "hu" => OsLanguage.Hungarian,
            "is" => OsLanguage.Icelandic,
            "id" => OsLanguage.Indonesian,
            "it" => OsLanguage.Italian,
            "ja" => OsLanguage.Japanese,
            "ko" => OsLanguage.Korean,
            "lv" => OsLanguage.Latvian,
            "lt" => OsLanguage.Lithuanian,
            "nb" or "nn" or "no" => OsLanguage.Norwegian,
            "pl" => OsLanguage.Polish,
            "pt" => OsLanguage.Portuguese,
            "ro" => OsLanguage.Romanian,
            "ru" => OsLanguage.Russian,
            "sr" or "hr" or "bs" => OsLanguage.SerboCroatian,
            "sk" => OsLanguage.Slovak,
            "sl" => OsLanguage.Slovenian,
            "es" => OsLanguage.Spanish,
            "sv" => OsLanguage.Swedish,
            "th" => OsLanguage.Thai,
            "tr" => OsLanguage.Turkish,
            "uk" => OsLanguage.Ukrainian,
            "vi" => OsLanguage.Vietnamese,
            "hi" => OsLanguage.Hindi,
            _ => OsLanguage.Unknown,
        };
    }
}
