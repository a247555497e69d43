/*
 * Covers a string list that is filled from comma text, read by index and joined back with line
 * breaks. The cases pin its quoting rules, its tolerance of bad indexes and its length limits.
 */
using Orvik.Tests.Fixture;
using Scripting.Engine;
using Xunit;

namespace Orvik.Tests.Files;

[Collection(TestCollections.FileFormats)]
public sealed class TStringListTests
{
    /// <summary>
    /// Inside quotes a comma is plain text and a doubled quote gives one quote. A closing quote
    /// ends the item even without a comma, so "ab"cd gives two. After a backslash the quote is
    /// dropped and the backslash stays.
    /// </summary>
    [Theory]
    [InlineData("a,,b,", new[] { "a", "", "b", "" })]
    [InlineData("\"x,y\",z", new[] { "x,y", "z" })]
    [InlineData("\"ab\"cd,e", new[] { "ab", "cd", "e" })]
    [InlineData("\"a\"\"b\"", new[] { "a\"b" })]
    [InlineData("\"a\\\"b\"", new[] { "a\\b" })]
    [InlineData("\"open,to the end", new[] { "open,to the end" })]
    [InlineData(" spaced , kept ", new[] { " spaced ", " kept " })]
    [InlineData("", new string[0])]
    public void Comma_text_fills_the_list(string text, string[] items) => Assert.Equal(items, new TStringList(text));

    [Fact]
    public void Reading_outside_the_list_gives_the_empty_text()
    {
        var list = new TStringList(".zip,.kmz");
        Assert.Equal((".kmz", "", ""), (list[1], list[2], list[-1]));
        Assert.Equal(2, list.Size());
        Assert.Equal(".zip\n.kmz", list.ToString());

        var archives = Scripting.File.TFiles.zipexts;
        Assert.Equal((7, ".zpake", ".kmz", ""), (archives.Size(), archives[0], archives[6], archives[7]));
    }

    [Fact]
    public void The_joined_text_stops_past_60000_characters_and_is_empty_past_65000()
    {
        // 59000 + 1 + 2000 = 61001 passes 60000, so the third item is left out. With 7000 inserted
        // the sum is 66001, past 65000, and the text is empty.
        var long59 = new string('a', 59000);
        var list = new TStringList { long59, new string('b', 2000), "never joined" };
        Assert.Equal(59000 + 1 + 2000, list.ToString().Length);

        list.Insert(1, new string('c', 7000));
        Assert.Equal("", list.ToString());
    }
}
