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
        var frames = new Option<int>("--frames") { Description = "Run this many frames, then quit the normal way.", HelpName = "N" };
        frames.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1)
                result.AddError("--frames takes a number of frames of at least 1");
        });
        var screenshot = new Option<string?>("--screenshot") { Description = "Write a PNG of the last frame.", HelpName = "FILE" };
        var figures = new Option<int>("--figures") { Description = "Every N frames, log the live handles, GL objects and memory.", HelpName = "N" };
        figures.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1)
                result.AddError("--figures takes a number of frames of at least 1");
        });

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

        var parsedArgs = root.Parse(args);
        if (parsedArgs.Errors.Count > 0)
        {
            // One line is enough to say what is wrong; --help lists the options.
            Console.Error.WriteLine("orvik: " + parsedArgs.Errors[0].Message + " (see --help)");
            return ExitBadOption;
        }
        return parsedArgs.Invoke();
    }

    static (int Width, int Height) ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        var at = text.IndexOf('x', StringComparison.OrdinalIgnoreCase);
        if (at > 0 && int.TryParse(text.AsSpan(0, at), out var width) && int.TryParse(text.AsSpan(at + 1), out var height)
            && width is > 0 and <= 16384 && height is > 0 and <= 16384)
            return (width, height);
        result.AddError($"--size takes WIDTHxHEIGHT in pixels, e.g. 1280x720, not '{text}'");
        return default;
    }
}
