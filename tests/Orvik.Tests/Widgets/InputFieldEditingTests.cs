/*
 * Edits an input field as the window would, by sending key events to its slots, and checks text,
 * caret, selection and events. The constructor builds a field with a text label and a placeholder,
 * wires both in through slots and records the events in two lists; xUnit makes a new instance for
 * each test case, so those lists start empty. A test normally begins an edit with slot 88, sends
 * keys with Type and reads the outcome through Shown and the caret slots. Content kind and limit
 * are set before the edit where a test depends on them.
 */
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Widgets;

/// <summary>The input field edited by key events through its slots: caret, selection, limit, content types, masking and placeholder.</summary>
public unsafe class InputFieldEditingTests : ControlTest
{
    readonly InputField field;
    readonly TextLabel label;
    readonly TextLabel hint;
    readonly int f;
    /// <summary>
    /// Hold the texts told by ValueChanged and EndEdit in the order they came, so a test can check
    /// the number of notices as well as their content.
    /// </summary>
    readonly List<string> changes = [], ends = [];

    public InputFieldEditingTests()
    {
        RectangleTransform body = Box("field", 10, 10, 200, 30);
        body.SceneObject!.AddComponent<Image>();
        field = body.SceneObject.AddComponent<InputField>();
        label = Filling("text", body).SceneObject!.AddComponent<TextLabel>();
        hint = Filling("placeholder", body).SceneObject!.AddComponent<TextLabel>();
        f = H(field);
        Call(16, 28, f, H(label));
        Call(16, 30, f, H(hint));
        field.ValueChanged.AddListener(t => changes.Add(t!));
        field.EndEdit.AddListener(t => ends.Add(t!));
    }

    /// <summary>Typed characters (one letter each, or "space") and named keys, as the window delivers them.</summary>
    void Type(string keys)
    {
        // The blank separates keys and so cannot stand for itself; a typed blank is written as the
        // word "space".
        foreach (string key in keys.Split(' '))
        {
            // One-letter entries become events that carry just a character. Longer names go to the
            // KeyboardEvent parser, where a leading # means shift, so "#home" selects back to the
            // start.
            GuiEvent e = key.Length == 1 || key == "space"
                ? new GuiEvent { Type = GuiEventKind.KeyDown, Character = key == "space" ? ' ' : key[0] }
                : GuiEvent.KeyboardEvent(key);
            Call(16, 82, f, H(e));
        }
    }

    string Shown => Obj<string>(Get(16, 20, f));

    [Fact]
    public void Typing_edits_at_the_caret_and_each_change_is_told_once_and_return_ends_the_edit_once()
    {
        // Begins the edit: slot 22 reads 1 from here until return ends it. The placeholder stays
        // visible as long as the text is empty.
        Call(16, 88, f);
        Assert.Equal(1, Get(16, 22, f));
        Assert.True(hint.Enabled);
        // After "helo" the caret is at 4; left takes it to 3, and the second l goes in there,
        // giving "hello" with the caret back at 4.
        Type("h e l o left l");
        Assert.Equal("hello", Shown);
        Assert.Equal(4, Get(16, 62, f));
        Assert.False(hint.Enabled);
        Assert.Equal("hello", label.Text);
        // Backspace at the end leaves "hell" with the caret at 4. Shift and home then keep the
        // anchor at 4 and move the other end to 0.
        Type("end backspace #home");
        Assert.Equal((4, 0), (Get(16, 64, f), Get(16, 66, f)));
        // The whole text is selected, so the letter replaces it in a single change: the list goes
        // from "hell" straight to "J", without an empty text between. Caret moves add no entries.
        Type("J");
        Assert.Equal("J", Shown);
        Assert.Equal(["h", "he", "hel", "helo", "hello", "hell", "J"], changes);

        Type("return");
        Assert.Equal(0, Get(16, 22, f));
        Assert.Equal(["J"], ends);
        // The edit is already over, so ending it again must not tell EndEdit a second time.
        Call(16, 91, f);
        Assert.Single(ends);

        // The quiet setter tells nothing; the plain one does.
        Call(16, 75, f, Text("quiet"));
        Call(16, 21, f, Text("loud"));
        Assert.Equal("loud", changes[^1]);
        // Seven changes from typing plus "loud" make eight; "quiet" would have been the ninth.
        Assert.Equal(8, changes.Count);
    }

    [Fact]
    public void Escape_puts_the_text_back_and_says_the_edit_was_cancelled()
    {
        // Set before the edit begins, because the text at that moment is what escape restores.
        field.Text = "kept";
        changes.Clear();
        Call(16, 88, f);
        Type("x y escape");
        Assert.Equal("kept", Shown);
        Assert.Equal(1, Get(16, 61, f));
        // A cancelled edit still tells its end, with the restored text and not with the typed
        // letters.
        Assert.Equal(["kept"], ends);
    }

    /// <summary>
    /// Each row mixes in characters its kind must drop: a minus that is not first, a second decimal
    /// point, a second @ or a dot right after a dot. Name also alters what it lets in: "jo  doe"
    /// loses one blank and gains two capitals.
    /// </summary>
    [Theory]
    [InlineData(InputFieldContentKind.IntegerNumber, "- 1 a 2 - . 3", "-123", InputFieldValidation.Integer)]
    [InlineData(InputFieldContentKind.DecimalNumber, "1 . 5 . x 2", "1.52", InputFieldValidation.Decimal)]
    [InlineData(InputFieldContentKind.Alphanumeric, "a ! B 7 space", "aB7", InputFieldValidation.Alphanumeric)]
    [InlineData(InputFieldContentKind.Name, "j o space space d o e", "Jo Doe", InputFieldValidation.Name)]
    [InlineData(InputFieldContentKind.EmailAddress, "a @ b @ . . c", "a@b.c", InputFieldValidation.EmailAddress)]
    public void A_content_type_sets_the_validation_that_lets_only_its_characters_in(InputFieldContentKind kind, string keys, string expected, InputFieldValidation validation)
    {
        Call(16, 46, f, (int)kind);
        Assert.Equal((int)validation, Get(16, 54, f));
        Assert.Equal(0, Get(16, 47, f));
        Call(16, 88, f);
        Type(keys);
        Assert.Equal(expected, Shown);
    }

    /// <summary>
    /// The caret stands after the A, so the text goes between A and B. Tabs, line breaks and the
    /// zero character are dropped in the first row. In the second, a limit of 4 with two letters
    /// present leaves room for "xy" only; a limit of 0 means none.
    /// </summary>
    [Theory]
    [InlineData(InputFieldContentKind.Standard, 0, "AB", "one\ttwo\r\nthree\0!", "Aonetwothree!B")]
    [InlineData(InputFieldContentKind.Standard, 4, "AB", "xyz", "AxyB")]
    [InlineData(InputFieldContentKind.IntegerNumber, 0, "", "-12a3-", "-123")]
    [InlineData(InputFieldContentKind.Name, 0, "", "jo  doe", "Jo Doe")]
    public void A_paste_lets_each_character_in_as_typing_would_in_one_change(InputFieldContentKind kind, int limit, string start, string pasted, string expected)
    {
        Call(16, 46, f, (int)kind);
        Call(16, 44, f, limit);
        field.Text = start;
        Call(16, 88, f);
        Type("home right");
        // Setting the start text may have told a change, so the list is emptied to leave just what
        // the paste tells.
        changes.Clear();
        field.Paste(pasted);
        Assert.Equal(expected, Shown);
        Assert.Equal([expected], changes);
    }

    [Fact]
    public void A_huge_paste_is_one_edit_that_takes_no_time_to_speak_of()
    {
        Call(16, 88, f);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        field.Paste(new string('w', 1 << 20));
        // The bound is generous on purpose: it catches work that grows with the square of the
        // 1,048,576 characters, not a slow machine.
        Assert.True(clock.Elapsed < System.TimeSpan.FromSeconds(5), $"the paste took {clock.Elapsed}");
        Assert.Equal(1 << 20, Shown.Length);
        Assert.Single(changes);
        Assert.Equal(1 << 20, Get(16, 62, f));
    }

    [Fact]
    public void The_limit_stops_typing_and_cuts_a_longer_text_and_a_password_shows_only_its_mask()
    {
        Call(16, 44, f, 4);
        Call(16, 88, f);
        Type("a b c d e f");
        Assert.Equal("abcd", Shown);
        Call(16, 21, f, Text("123456"));
        Assert.Equal("1234", Shown);

        // Changing the kind must redraw the label at once, with no key event and no frame in
        // between: four characters, four masks.
        Call(16, 46, f, (int)InputFieldContentKind.Password);
        Assert.Equal((int)InputFieldInputKind.Password, Get(16, 49, f));
        Assert.Equal("****", label.Text);
        // Only a character's low byte crosses: the bullet 0x2022 arrives as the quote 0x22.
        Call(16, 60, f, 0x2022);
        Assert.Equal(0x22, Get(16, 59, f));
        Assert.Equal("\"\"\"\"", label.Text);
        Call(16, 60, f, 0x2A);
        Assert.Equal(0x2A, Get(16, 59, f));

        // Setting a kind by hand makes the content custom.
        Call(16, 55, f, (int)InputFieldValidation.Integer);
        Assert.Equal((int)InputFieldContentKind.Custom, Get(16, 45, f));
    }

    [Fact]
    public void Caret_positions_stay_inside_the_text_and_a_text_that_is_not_a_string_is_refused()
    {
        field.Text = "abc";
        Call(16, 63, f, 99);
        Assert.Equal(3, Get(16, 62, f));
        Call(16, 65, f, -5);
        Assert.Equal(0, Get(16, 64, f));
        // The last argument says whether to select. With 0 both ends move to the start; with 1,
        // below, the anchor stays at 0 and the other end goes to 3.
        Part16.InputField_MoveTextStart(f, 0);
        Assert.Equal((0, 0), (Get(16, 64, f), Get(16, 66, f)));
        Part16.InputField_MoveTextEnd(f, 1);
        Assert.Equal((0, 3), (Get(16, 64, f), Get(16, 66, f)));

        Assert.Throws<EntryFailedException>(() => Native(() => Call(16, 21, f, H(new SceneObject("not a text")))));
        Assert.Equal("abc", Shown);
        // A zero handle stands for null and is accepted as an empty text, unlike the wrong object
        // above, which is refused and leaves "abc" in place.
        Call(16, 21, f, 0);
        Assert.Equal("", Shown);

        // Caret colour: the label's while no caret colour of its own is asked for; two reads, two handles.
        label.Color = Color.Red;
        int one = Get(16, 31, f), two = Get(16, 31, f);
        Assert.NotEqual(one, two);
        Assert.Equal(Color.Red, Bindings.StructStore<Color>.Get(one));
    }

    [Fact]
    public void A_huge_text_is_checked_in_one_pass_and_a_surrogate_pair_is_one_step_for_the_caret()
    {
        Call(16, 46, f, (int)InputFieldContentKind.IntegerNumber);
        // The x sits in the middle, so the check has to go on after a rejected character and still
        // keep the second million digits.
        string huge = new string('7', 1_000_000) + "x" + new string('8', 1_000_000);
        Call(16, 21, f, Text(huge));
        Assert.Equal(2_000_000, Shown.Length);
        Assert.DoesNotContain('x', Shown);

        // Back to the standard kind first, since integer validation would drop the letter and the
        // emoji.
        Call(16, 46, f, (int)InputFieldContentKind.Standard);
        Call(16, 21, f, Text("a\U0001F600"));
        Call(16, 88, f);
        // The text is three code units long: the letter and a surrogate pair. One step left from 3
        // must land on 1, because 2 would split the pair; backspace likewise removes both halves.
        Type("end left");
        Assert.Equal(1, Get(16, 62, f));
        Type("end backspace");
        Assert.Equal("a", Shown);
        // A lone half of a pair typed on its own goes in and out as one code unit.
        Call(16, 82, f, H(new GuiEvent { Type = GuiEventKind.KeyDown, Character = '\uD83D' }));
        Assert.Equal(2, Shown.Length);
        Type("backspace");
        Assert.Equal("a", Shown);
    }
}
