using System;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.IO;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using KilnEngine;
using NativeScript;

namespace Orvik;

static class Program
{
    public const int ExitBadOption = 1;

    static int Main(string[] args)
    {
        // A value that looks like an option ("-5") would be taken for one and named as a miscount of arguments:
        // the values are read first, so that their line says what the value must be.
        string? fault = ValueFault(args);
        HostOptions? plain = fault is null ? PlainOptions(args) : null;
        // A plain start loads the window's libraries from here, on a thread of their own: the software renderer's
        // driver alone takes some 25 ms, and while a library loads, every other thread's first call into native code
        // waits for it, so the load goes best where this thread has the least of that to do. Help, the version and
        // a refusal load nothing and say nothing but their own lines.
        if (plain is not null)
            HostShell.LoadWindowAhead(plain.Library);
        // Only a plain start keeps its record: help, a refusal or an unusual command line would replace it.
        if (plain is not null)
            HostShell.KeepStartProfile();
        HostShell.WarmUp();
        if (plain is null)
            return ParseAndRun(args, fault);
        try
        {
            int code = HostShell.Run(plain);
            HostShell.EndStartProfile();
            return code;
        }
        catch (Exception failure)
        {
            HostShell.EndStartProfile();
            return ReportFailure(args, failure);
        }
    }

    // The parser is reached only through the two methods below, so that a plain start never loads it: its
    // assembly and types would be loaded with the first method that names them.

    /// <summary>A run that failed is reported by the parser's handler, as on any other command line.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static int ReportFailure(string[] args, Exception failure)
    {
        var (failed, _) = Command();
        failed.SetAction(_ =>
        {
            ExceptionDispatchInfo.Throw(failure);
            return ExitBadOption;
        });
        return failed.Parse(args).Invoke();
    }

    /// <summary>Reads a command line that is not plain with the parser, and runs it or refuses it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static int ParseAndRun(string[] args, string? fault)
    {
        var (root, read) = Command();
        root.SetAction(parsed => HostShell.Run(read(parsed)));
        ParseResult? parsedArgs = fault is null ? root.Parse(args) : null;
        if (parsedArgs is { Errors.Count: > 0 })
            fault = parsedArgs.Errors[0].Message;
        if (fault is not null || parsedArgs is null)
        {
            // One line is enough to say what is wrong; --help lists the options.
            StandardError.TryWriteLine("orvik: " + fault + " (see --help)");
            return ExitBadOption;
        }
        // Help or the version into an output that takes nothing (a full disk, /dev/full) is one line and a failure,
        // not a trace of the parser's.
        var output = new OutputWatch(Console.Out);
        int code = parsedArgs.Invoke(new InvocationConfiguration { Output = output });
        if (output.Failure is null)
            return code;
        StandardError.TryWriteLine("orvik: standard output takes nothing: " + output.Failure);
        return ExitBadOption;
    }

    /// <summary>Writes through to <paramref name="inner"/>, and keeps the first failure to write instead of throwing it.</summary>
    sealed class OutputWatch(TextWriter inner) : TextWriter
    {
        public string? Failure { get; private set; }

        public override System.Text.Encoding Encoding => inner.Encoding;

        public override void Write(char value) => Try(() => inner.Write(value));

        public override void Write(string? value) => Try(() => inner.Write(value));

        public override void WriteLine(string? value) => Try(() => inner.WriteLine(value));

        public override void Flush() => Try(inner.Flush);

        void Try(Action write)
        {
            if (Failure is not null)
                return;
            try
            {
                write();
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Failure = (failure.InnerException ?? failure).Message;
            }
        }
    }

    /// <summary>The command line's options, and how a parse of them reads as <see cref="HostOptions"/>.</summary>
    internal static (RootCommand Root, Func<ParseResult, HostOptions> Read) Command()
    {
        var library = new Option<string>("--library")
        {
            Description = "The native engine library to load.",
            HelpName = "FILE",
            DefaultValueFactory = _ => DefaultLibrary,
        };
        var data = new Option<string>("--data")
        {
            Description = "The persistent data folder.",
            HelpName = "DIR",
            DefaultValueFactory = _ => ApplicationPaths.DataPath,
        };
        var assets = new Option<string>("--assets")
        {
            Description = "The packaged assets folder.",
            HelpName = "DIR",
            DefaultValueFactory = _ => ApplicationPaths.AssetsPath,
        };
        var settings = new Option<string?>("--settings") { Description = "The file of stored settings (default: settings.json in the data folder).", HelpName = "FILE" };
        var size = new Option<(int Width, int Height)>("--size")
        {
            // Told in words: the parser would show the default as a pair of numbers.
            Description = "The window's size in pixels (default: 1280x720).",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var link = new Option<string>("--link") { Description = "A deep link to launch with, scheme and all (orvik://go?to=1).", HelpName = "URL", DefaultValueFactory = _ => "" };
        var frames = new Option<int>("--frames") { Description = "Run this many frames of the library, then quit the normal way.", HelpName = "N", CustomParser = ParseCount };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write a PNG of the last frame; the run fails when it cannot.", HelpName = "FILE" };
        var figures = new Option<int>("--figures") { Description = "Every N frames, log the live handles, GL objects and memory.", HelpName = "N", CustomParser = ParseCount };

        var root = new RootCommand("Orvik: the host of a native game library.")
        {
            library, data, assets, settings, size, link, frames, screenshot, figures,
        };
        return (root, parsed => Options(
            parsed.GetValue(library)!, parsed.GetValue(data)!, parsed.GetValue(assets)!, parsed.GetValue(settings),
            parsed.GetValue(size) is { Width: > 0 } given ? given : DefaultSize,
            parsed.GetValue(link) ?? "", parsed.GetValue(frames), parsed.GetValue(screenshot), parsed.GetValue(figures)));
    }

    static readonly (int Width, int Height) DefaultSize = (1280, 720);

    static string DefaultLibrary => Path.Combine(AppContext.BaseDirectory, NativeLibraryHost.DefaultName);

    static HostOptions Options(string library, string data, string assets, string? settings, (int Width, int Height) size,
        string link, int frames, string? screenshot, int figures) => new()
        {
            // Whole paths: the library can change the working directory (bindings part 10, slot 1122).
            Library = Whole(library),
            Data = Whole(data),
            Assets = Whole(assets),
            Settings = settings is { } file ? Whole(file) : null,
            Width = size.Width,
            Height = size.Height,
            Link = link,
            Frames = frames,
            Screenshot = screenshot is { } picture ? Whole(picture) : null,
            FiguresEvery = figures,
        };

    static string Whole(string path) => path.Length == 0 ? path : Path.GetFullPath(BelowHome(path));

    /// <summary>
    /// "~" and "~/…" name the home, as in a shell, which leaves them as they are in "--data=~/games" or in quotes:
    /// taken as they stand, they would make a folder named "~" in the working folder. "./~" names that folder.
    /// </summary>
    static string BelowHome(string path)
    {
        if (path != "~" && !path.StartsWith("~/", StringComparison.Ordinal))
            return path;
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        return Path.IsPathRooted(home) ? home + path[1..] : path;
    }

    /// <summary>
    /// The options of a plain command line, read without the parser, which takes some milliseconds to start:
    /// each option by its whole name at most once, as "--name value", "--name=value" or "--name:value", with a
    /// value that the parser could not take for anything else. Null for any other command line (help, version,
    /// an unknown or repeated option, a value beginning with '-' or '@', a bad number), which the parser reads,
    /// so that it is read and refused as before.
    /// </summary>
    internal static HostOptions? PlainOptions(string[] args)
    {
        string? library = null, data = null, assets = null, settings = null, link = null, screenshot = null;
        (int Width, int Height)? size = null;
        int? frames = null, figures = null;
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            int joined = name.IndexOfAny([':', '=']);
            string? value = joined > 0 ? name[(joined + 1)..] : i + 1 < args.Length ? args[++i] : null;
            if (joined > 0)
                name = name[..joined];
            if (value is null || value.Length == 0 || value[0] is '-' or '@')
                return null;
            bool fresh = name switch
            {
                "--library" => Take(ref library, value),
                "--data" => Take(ref data, value),
                "--assets" => Take(ref assets, value),
                "--settings" => Take(ref settings, value),
                "--link" => Take(ref link, value),
                "--screenshot" => Take(ref screenshot, value),
                "--size" => size is null && (size = Size(value)) is not null,
                "--frames" => frames is null && (frames = Count(value)) is not null,
                "--figures" => figures is null && (figures = Count(value)) is not null,
                _ => false,
            };
            if (!fresh)
                return null;
        }
        return Options(library ?? DefaultLibrary, data ?? ApplicationPaths.DataPath, assets ?? ApplicationPaths.AssetsPath, settings,
            size ?? DefaultSize, link ?? "", frames ?? 0, screenshot, figures ?? 0);

        static bool Take(ref string? slot, string value)
        {
            if (slot is not null)
                return false;
            slot = value;
            return true;
        }
    }

    const string CountRule = "N, a positive whole number up to 2147483647";
    const string SizeRule = "WxH, two positive whole numbers of pixels up to 16384, e.g. 1280x720";
    const string LinkRule = "URL, a whole link that starts with its scheme, e.g. orvik://go?to=1";

    /// <summary>What is wrong with the value of an option, the first one found; null when they are all good.</summary>
    static string? ValueFault(string[] args)
    {
        var given = new System.Collections.Generic.HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--")
                break;
            string name = args[i], value;
            int joined = name.IndexOfAny(['=', ':']);
            bool inline = joined > 0 && name.StartsWith("--", StringComparison.Ordinal);
            if (inline)
            {
                value = name[(joined + 1)..];
                name = name[..joined];
            }
            else
                value = i + 1 < args.Length ? args[i + 1] : "";
            // Each option takes one value: the parser would count a second one as a value too many.
            if (IsOption(name) && !given.Add(name))
                return $"{name} is given twice; it takes one value";
            // A blank path would be taken for the working folder, or fail deep inside the start.
            bool some = !string.IsNullOrWhiteSpace(value);
            string? rule = name switch
            {
                "--frames" or "--figures" => Count(value) is null ? CountRule : null,
                "--size" => Size(value) is null ? SizeRule : null,
                "--link" => IsLink(value) ? null : LinkRule,
                "--library" or "--settings" or "--screenshot" => some ? null : "FILE, a path",
                "--data" or "--assets" => some ? null : "DIR, a folder",
                _ => null,
            };
            if (rule is not null)
                return value.Length == 0 ? $"{name} takes {rule}; none was given" : $"{name} takes {rule}, not '{Shown(value)}'";
            if (!inline && name is "--frames" or "--figures" or "--size" or "--link")
                i++;
        }
        return null;
    }

    /// <summary>
    /// A refused value as its line shows it: a line break or another control character in it as an escape, so that
    /// the line stays one, and a long one cut after its first 100 characters.
    /// </summary>
    static string Shown(string value)
    {
        var shown = new System.Text.StringBuilder();
        foreach (char c in value.Length > 100 ? value[..100] : value)
        {
            if (c == '\n')
                shown.Append("\\n");
            else if (char.IsControl(c))
                shown.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
            else
                shown.Append(c);
        }
        return value.Length > 100 ? shown.Append($"… ({value.Length} characters)").ToString() : shown.ToString();
    }

    static bool IsOption(string name) =>
        name is "--library" or "--data" or "--assets" or "--settings" or "--size" or "--link" or "--frames" or "--screenshot" or "--figures";

    /// <summary>A whole link: a scheme and what follows it, not a path that the system would read as a file link.</summary>
    static bool IsLink(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out Uri? link) && text.StartsWith(link.Scheme + ":", StringComparison.OrdinalIgnoreCase);

    static int? Count(string text) => int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) && n > 0 ? n : null;

    static (int Width, int Height)? Size(string text)
    {
        int at = text.IndexOf('x', StringComparison.OrdinalIgnoreCase);
        return at > 0 && Count(text[..at]) is int width && Count(text[(at + 1)..]) is int height && width <= 16384 && height <= 16384
            ? (width, height) : null;
    }

    static int ParseCount(ArgumentResult result)
    {
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (Count(text) is int n)
            return n;
        string name = result.Parent is OptionResult option ? option.Option.Name : "N";
        result.AddError($"{name} takes {CountRule}, not '{Shown(text)}'");
        return default;
    }

    static (int Width, int Height) ParseSize(ArgumentResult result)
    {
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (Size(text) is { } size)
            return size;
        result.AddError($"--size takes {SizeRule}, not '{Shown(text)}'");
        return default;
    }
}
