using System;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.IO;
using KilnEngine;
using NativeScript;

namespace Orvik;

static class Program
{
    const int ExitBadOption = 1;

    static int Main(string[] args)
    {
        HostShell.WarmUp();
        var library = new Option<string>("--library")
        {
            Description = "The native engine library to load.",
            HelpName = "FILE",
            DefaultValueFactory = _ => Path.Combine(AppContext.BaseDirectory, NativeLibraryHost.DefaultName),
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
            Description = "The window's size in pixels.",
            HelpName = "WxH",
            DefaultValueFactory = _ => (1280, 720),
            CustomParser = ParseSize,
        };
        var link = new Option<string>("--link") { Description = "A deep link to launch with.", HelpName = "URL", DefaultValueFactory = _ => "" };
        var frames = new Option<int>("--frames") { Description = "Run this many frames, then quit the normal way.", HelpName = "N", CustomParser = ParseCount };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write a PNG of the last frame.", HelpName = "FILE" };
        var figures = new Option<int>("--figures") { Description = "Every N frames, log the live handles, GL objects and memory.", HelpName = "N", CustomParser = ParseCount };

        var root = new RootCommand("Orvik: the host of a native game library.")
        {
            library, data, assets, settings, size, link, frames, screenshot, figures,
        };
        root.SetAction(parsed =>
        {
            var (width, height) = parsed.GetValue(size);
            return HostShell.Run(new HostOptions
            {
                // Whole paths: the library can change the working directory (bindings part 10, slot 1122).
                Library = Path.GetFullPath(parsed.GetValue(library)!),
                Data = Whole(parsed.GetValue(data)!),
                Assets = Whole(parsed.GetValue(assets)!),
                Settings = parsed.GetValue(settings) is { } file ? Whole(file) : null,
                Width = width,
                Height = height,
                Link = parsed.GetValue(link) ?? "",
                Frames = parsed.GetValue(frames),
                Screenshot = parsed.GetValue(screenshot) is { } picture ? Whole(picture) : null,
                FiguresEvery = parsed.GetValue(figures),
            });
        });

        static string Whole(string path) => path.Length == 0 ? path : Path.GetFullPath(path);

        // A value that looks like an option ("-5") would be taken for one and named as a miscount of arguments:
        // the numeric options are read first, so that their line says what the number must be.
        string? fault = NumericValueFault(args);
        ParseResult? parsedArgs = fault is null ? root.Parse(args) : null;
        if (parsedArgs is { Errors.Count: > 0 })
            fault = parsedArgs.Errors[0].Message;
        if (fault is not null || parsedArgs is null)
        {
            // One line is enough to say what is wrong; --help lists the options.
            Console.Error.WriteLine("orvik: " + fault + " (see --help)");
            return ExitBadOption;
        }
        return parsedArgs.Invoke();
    }

    const string CountRule = "N, a positive whole number";
    const string SizeRule = "WxH, two positive whole numbers of pixels up to 16384, e.g. 1280x720";

    /// <summary>What is wrong with the value of a numeric option, the first one found; null when they are all good.</summary>
    static string? NumericValueFault(string[] args)
    {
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
            string? rule = name switch
            {
                "--frames" or "--figures" => Count(value) is null ? CountRule : null,
                "--size" => Size(value) is null ? SizeRule : null,
                _ => null,
            };
            if (rule is not null)
                return value.Length == 0 && !inline ? $"{name} takes {rule}; none was given" : $"{name} takes {rule}, not '{value}'";
            if (!inline && name is "--frames" or "--figures" or "--size")
                i++;
        }
        return null;
    }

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
        result.AddError($"{name} takes {CountRule}, not '{text}'");
        return default;
    }

    static (int Width, int Height) ParseSize(ArgumentResult result)
    {
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (Size(text) is { } size)
            return size;
        result.AddError($"--size takes {SizeRule}, not '{text}'");
        return default;
    }
}
