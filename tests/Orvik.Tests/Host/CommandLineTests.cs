/*
 * Checks the two ways a command line becomes options: Program.PlainOptions, which reads simple
 * ones directly, and the full parser from Program.Command. PlainOptions answers null for what it
 * leaves to the parser. One test holds its answers against the parser's, one checks how it expands
 * a leading tilde in paths, and one lists what it must hand over.
 */
using System.IO;
using Xunit;

namespace Orvik.Tests.Host;

/// <summary>
/// A plain command line is read without the parser: it must give the options the parser gives, and every
/// command line the parser would read otherwise (help, a refusal, a response file) must be left to it.
/// </summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// The rows cover no arguments at all, values after a space, "=" or ":", a size with a capital
    /// X, and values that hold a second separator, such as x=y and a:b.
    /// </summary>
    [Theory]
    [InlineData()]
    [InlineData("--frames", "1", "--data", "some/data")]
    [InlineData("--library", "/lib/x.so", "--assets", "a", "--settings", "s.json", "--size", "480x320", "--link", "orvik://go?to=1",
        "--frames", "120", "--screenshot", "shot.png", "--figures", "30")]
    [InlineData("--size=640X480", "--frames:7", "--data=x=y", "--link:a:b")]
    [InlineData("--settings", "with space.json", "--screenshot", "/abs/shot.png")]
    public void A_plain_command_line_reads_as_the_parser_reads_it(params string[] args)
    {
        // Null would mean that the line was left to the parser, which is wrong for these rows, so
        // it is ruled out before any option is compared.
        var plain = Program.PlainOptions(args);

        // The parser reads the same arguments and must find no error in them, or its options would
        // be no measure. A new option has to be added to both tuples below, or a difference in it
        // goes unnoticed. The last check holds for the row without arguments too, so the default
        // data and library paths must also come out absolute.
        Assert.NotNull(plain);
        var (root, read) = Program.Command();
        var parsed = root.Parse(args);
        Assert.Empty(parsed.Errors);
        var expected = read(parsed);
        Assert.Equal(
            (expected.Library, expected.Data, expected.Assets, expected.Settings, expected.Width, expected.Height, expected.Link, expected.Frames, expected.Screenshot, expected.FiguresEvery),
            (plain.Library, plain.Data, plain.Assets, plain.Settings, plain.Width, plain.Height, plain.Link, plain.Frames, plain.Screenshot, plain.FiguresEvery));
        Assert.True(Path.IsPathRooted(plain.Data) && Path.IsPathRooted(plain.Library));
    }

    /// <summary>{home} stands for the home, {here} for the working folder.</summary>
    [Theory]
    [InlineData("~/games", "{home}/games")]
    [InlineData("~", "{home}")]
    [InlineData("./~", "{here}/~")]
    [InlineData("~games", "{here}/~games")]
    [InlineData("a/~/b", "{here}/a/~/b")]
    public void A_path_that_starts_with_a_tilde_and_a_slash_is_read_below_the_home_as_a_shell_reads_it(string given, string read)
    {
        // The placeholders are filled in at run time because attribute arguments must be
        // constants.
        string home = System.Environment.GetFolderPath(System.Environment.SpecialFolder.UserProfile);
        string expected = read.Replace("{home}", home, System.StringComparison.Ordinal).Replace("{here}", Directory.GetCurrentDirectory(), System.StringComparison.Ordinal);

        // Data is given with "=" and the other paths as separate arguments, so the tilde is tested
        // in both forms. Only Data ever sees a bare "~"; the others get something after it, as in
        // "~/s.json".
        var plain = Program.PlainOptions(["--data=" + given, "--settings", given + "/s.json", "--library", given + "/x.so", "--screenshot", given + "/shot.png"]);

        Assert.NotNull(plain);
        Assert.Equal(Path.GetFullPath(expected), plain.Data);
        Assert.Equal(Path.GetFullPath(expected + "/s.json"), plain.Settings);
        Assert.Equal(Path.GetFullPath(expected + "/x.so"), plain.Library);
        Assert.Equal(Path.GetFullPath(expected + "/shot.png"), plain.Screenshot);
    }

    /// <summary>
    /// Null means handed over, not refused: --help and --version are good command lines that only
    /// the parser can answer. The others include repeated options, missing or empty values, a zero
    /// count or width, values that start with a dash or "@", unknown names and stray words.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--version")]
    [InlineData("--frames", "1", "--frames", "2")]
    [InlineData("--data", "a", "--data", "b")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--size", "0x5")]
    [InlineData("--data", "--frames", "1")]
    [InlineData("--data", "")]
    [InlineData("--data=")]
    [InlineData("--link", "-x")]
    [InlineData("@more.rsp")]
    [InlineData("--data", "@more.rsp")]
    [InlineData("--no-such-option", "1")]
    [InlineData("positional")]
    [InlineData("--", "--frames", "1")]
    [InlineData("[diagram]", "--frames", "1")]
    public void Any_other_command_line_is_left_to_the_parser(params string[] args) =>
        Assert.Null(Program.PlainOptions(args));
}
