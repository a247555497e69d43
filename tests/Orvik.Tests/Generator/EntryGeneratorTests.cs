/*
 * Runs the entry generator over small sources held as strings and checks what comes out: the
 * diagnostics, the header and the binding source of a part. Each test builds one GeneratorRun,
 * whose constructor does the whole run, and then only reads its properties, so no state passes
 * between tests. Faults leaves out ORV009 and ORV010, which small sources raise as a matter of
 * course; the tests of those two read Diagnostics and Unused instead. Nothing here touches the
 * engine, so the class sits in a collection that runs beside the engine's tests.
 */
using System;
using System.IO;
using System.Linq;
using Microsoft.CodeAnalysis;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Generator;

/// <summary>What the entry generator refuses, and the header it writes for what it accepts.</summary>
[Collection(TestCollections.Generator)]
public sealed class EntryGeneratorTests
{
    /// <summary>
    /// Goes before the one-line sources, so that they can name Type and the entry attributes
    /// without a namespace. It has to come first in the text, since C# takes using directives only
    /// ahead of the declarations.
    /// </summary>
    const string Using = "using System; using NativeScript;\n";

    /// <summary>An id, a source, the part 8 slot list or none, and a piece of the one error expected.</summary>
    public static TheoryData<string, string, string?, string> Faults => new()
    {
        {
            "ORV001",
            "[Entries(Part = 18)] static class LampEntries { [Entry(0, \"G1\")] public static int Glow() => 0; }",
            null,
            "Entries of part 18 cannot exist"
        },
        {
            "ORV002",
            "[Entries(Part = 8)] static class LampEntries { [Entry(107, \"G1\")] public static int Glow() => 0; }",
            null,
            "Entry Glow declares slot 107 of part 8, which has slots 0 to 106"
        },
        {
            "ORV002",
            "[Entries(Part = 8)] static class LampEntries { [Entry(-1, \"G1\")] public static int Glow() => 0; }",
            null,
            "Entry Glow declares slot -1 of part 8"
        },
        {
            "ORV003",
            "[Entries(Part = 8)] static class LampEntries { [Entry(5, \"G1\")] public static int Glow() => 0; [Entry(5, \"G2\")] public static int Dim() => 0; }",
            null,
            "Slot 5 of part 8 is declared by both G1 and G2"
        },
        {
            "ORV004",
            "[Entries(Part = 8)] static class LampEntries { [Entry(5, \"G501\")] public static int Glow() => 0; }",
            GeneratorRun.PartEightList((5, "G500")),
            "Slot 5 of part 8 holds G500 in the slot list, not G501"
        },
        {
            "ORV004",
            "[Entries(Part = 8)] static class LampEntries { [Entry(5, \"\")] public static int Glow() => 0; }",
            null,
            "Slot 5 of part 8 holds nothing in the slot list, not Glow"
        },
        {
            "ORV005",
            "[Entries(Part = 8)] static class LampEntries { [Entry(5, \"G1\")] public static int Glow<T>(T scale) => 0; }",
            null,
            "Glow: the type T of scale cannot cross the entry-point block"
        },
        {
            "ORV005",
            "static partial class Library { [NativeImport] internal static partial void Tick(object clock); }",
            null,
            "Tick: the type object of clock cannot cross the entry-point block"
        },
        {
            "ORV006",
            "[Entries(Part = 8)] static class LampEntries { [Family(5, typeof(Kinds))] public static int Glow<A, B>() => 0; }"
                + " static class Kinds { public static readonly Type[] Order = [typeof(int)]; }",
            null,
            "Glow: a family method takes exactly one type parameter"
        },
        {
            "ORV006",
            "[Entries(Part = 8)] static class LampEntries { [Family(5, typeof(Kinds))] public static int Glow<T>() => 0; }"
                + " static class Kinds { }",
            null,
            "Glow: its kind table needs a static Type[] Order"
        },
        {
            "ORV007",
            "[Entries(Part = 8)] static class LampEntries { }",
            "0 G1\n1 G2\n",
            "The slot list of part 8 names 2 slots; the part has 107"
        },
        {
            "ORV008",
            "[Entries(Part = 8)] static class LampEntries { [Entry(5, \"G1\")] public static int Glow(int a) => 0; [Entry(6, \"G2\")] public static int Glow(float a) => 0; }",
            null,
            "Entries G1 and G2 would both be called Lamp_Glow in the header"
        },
        {
            "ORV011",
            "[Entries(Part = 8)] static class LampEntries { [Entry(5, \"G1\")] public static int Glow([NoneAsEmpty] string? name) => name!.Length; }",
            null,
            "Glow: [NoneAsEmpty] fits a text passed by value and declared as never none, not name"
        },
        {
            "ORV011",
            "[Entries(Part = 8)] static class LampEntries { [Entry(5, \"G1\")] public static int Glow([NoneAsEmpty] int[] names) => names.Length; }",
            null,
            "not names"
        },
    };

    /// <summary>
    /// One row is one mistake in an otherwise sound declaration. The rows for slots 107 and -1
    /// stand just outside the two ends of part 8, whose slots run from 0 to 106. The second ORV004
    /// row gives its entry an empty name, so the message has to fall back on the method name, Glow.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_declaration_is_an_error_of_the_build_with_a_message_that_names_it(string id, string source, string? list, string message)
    {
        // A null list hands the generator no list at all, which differs from handing it a short
        // one: the ORV007 row shows that a list of two slots is an error in itself. The rows
        // without a list can therefore report their own fault alone.
        var run = list is null ? new GeneratorRun(Using + source) : new GeneratorRun(Using + source, (8, list));

        // Single fails on two errors as well as on none, so a mistake must not bring a second
        // report with it: two entries on slot 5 give one ORV003, not one for each entry. The
        // message is matched by a piece of it, with ordinal comparison, so wording outside that
        // piece can change without breaking a row.
        Diagnostic fault = Assert.Single(run.Faults);
        Assert.Equal(id, fault.Id);
        Assert.Equal(DiagnosticSeverity.Error, fault.Severity);
        Assert.Contains(message, fault.GetMessage(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Covers both sides of the rule in one source, because an entry that is reported and one that
    /// is let off must be told apart within the same run.
    /// </summary>
    [Fact]
    public void An_argument_the_body_never_uses_is_an_error_unless_it_is_marked_unused()
    {
        // Glow returns a and leaves b alone, which is the fault. Dim leaves its only argument
        // alone too, but marks it [Unused], so it must stay silent.
        var run = new GeneratorRun(Using + "[Entries(Part = 8)] static class LampEntries { [Entry(5, \"G1\")] public static int Glow(int a, int b) => a; [Entry(6, \"G2\")] public static int Dim([Unused] int a) => 0; }");

        // Read from Unused because Faults filters ORV010 out. A single diagnostic proves two
        // things: b was reported, and neither the a that Glow uses nor the marked a of Dim was.
        Diagnostic fault = Assert.Single(run.Unused);
        Assert.Equal(DiagnosticSeverity.Error, fault.Severity);
        Assert.Contains("Glow takes b and never uses it", fault.GetMessage(), StringComparison.Ordinal);
    }

    /// <summary>
    /// A slot list is a promise that each slot named in it has an entry; a slot called "reserved"
    /// makes no such promise.
    /// </summary>
    [Fact]
    public void A_slot_of_the_list_without_an_entry_is_an_error_and_a_reserved_slot_is_not()
    {
        // PartEightList fills all 107 slots with "reserved" and then names 4 and 5. Only slot 4
        // gets an entry, so slot 5 has to be reported while the 105 reserved slots are not.
        var run = new GeneratorRun(Using + "[Entries(Part = 8)] static class LampEntries { [Entry(4, \"G400\")] public static int Glow() => 0; }",
            (8, GeneratorRun.PartEightList((4, "G400"), (5, "G500"))));

        // Faults is empty because the entry's name G400 agrees with the list; a different name
        // would be ORV004. ORV009 is then picked out by part, since the parts that were given no
        // list report it for their own slots and would drown the one line this test is about.
        Assert.Empty(run.Faults);
        var partEight = run.Diagnostics.Where(d => d.Id == "ORV009" && d.GetMessage().Contains(" of part 8 ", StringComparison.Ordinal));
        Assert.Equal("Slot 5 of part 8 (G500) has no entry", Assert.Single(partEight).GetMessage());
    }

    /// <summary>
    /// Compares the end of the header, from the enumerations section on, with a stored file. A
    /// deliberate change to the header's format therefore needs lamp_entries.h changed along with
    /// it.
    /// </summary>
    [Fact]
    public void The_header_gives_each_entry_its_line_and_typed_caller_and_each_enumeration_its_values()
    {
        // The source packs many kinds of argument into one part: enumeration, flag, text, array,
        // character, pointer, numbers of several widths, and objects with and without none
        // allowed. The entries are declared in the slot order 2, 0, 1, 3, 4, so declaration order
        // and slot order differ. Blend jumps from 1 to 200, which a header that merely counted its
        // values would get wrong, and Tag has a constant but no field.
        var run = new GeneratorRun("""
            using NativeScript;
            namespace KilnEngine
            {
                public enum Blend : byte { Off = 0, Add = 1, Multiply = 200 }
                public sealed class Lamp { }
                public struct Glow { public float Strength; }
                public struct Tag { public const int Size = 1; }
            }
            namespace Orvik
            {
                static partial class Library
                {
                    [NativeImport] internal static partial int LampChanged(string name, byte[] data, bool on, KilnEngine.Blend blend);
                }

                [Entries(Part = 3)]
                static class LampEntries
                {
                    [Entry(2, "G102")] public static void SetBlend(KilnEngine.Lamp self, KilnEngine.Blend blend, bool on) { }
                    [Entry(0, "G100")] public static float Brightness(KilnEngine.Lamp self, short level, double scale) => 0f;
                    [Entry(1, "G101", NewHandle = true)] public static string Label(KilnEngine.Lamp? self, char mark, ulong id) => "";
                    [Entry(3, "G103")] public static unsafe KilnEngine.Glow Fill(byte* bytes, nint size, uint count) => default;
                    [Entry(4, "G104")] public static unsafe int Mark(KilnEngine.Tag* tag, KilnEngine.Glow* glow) => tag == null || glow == null ? 0 : 1;
                }
            }
            """);

        // Most bodies here ignore their arguments and part 3 has no list, so ORV009 and ORV010 are
        // expected and Faults passes over them. The check on start comes before the slice because
        // a missing section gives -1, which would fail as a bad range instead of showing the
        // header. Line endings are evened out on both sides, so the way the data file was checked
        // out does not matter.
        Assert.Empty(run.Faults);
        int start = run.Header.IndexOf("/* Enumerations that cross the block", StringComparison.Ordinal);
        Assert.True(start > 0, "the header has no enumerations section:\n" + run.Header);
        string expected = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Generator", "data", "lamp_entries.h"));
        Assert.Equal(expected.ReplaceLineEndings("\n"), run.Header[start..].ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// The order of the class, the entry's own order, the name of the first argument, and the lookups ("look"),
    /// record copies ("copy") and kind tests ("test") that the entry makes before its call. None passes a kind test;
    /// that an argument which cannot be none was given is checked after every test ("present").
    /// </summary>
    public static TheoryData<string?, string?, string, string> Orders => new()
    {
        { null, null, "self", "look self, test self, look shade, test shade, copy tint, look other, test other, present self" },
        { "LookupsFirst", null, "self", "look self, look shade, copy tint, look other, test self, test shade, test other, present self" },
        { "InstanceLast", null, "self", "look self, look shade, test shade, copy tint, look other, test other, test self, present self" },
        { "LookupsFirstInstanceLast", null, "self", "look self, look shade, copy tint, look other, test shade, test other, test self, present self" },
        { null, "InstanceAfter", "self", "look shade, test shade, copy tint, look other, test other, look self, test self, present self" },
        // The entry's own order overrides its class's.
        { "InstanceLast", "InTurn", "self", "look self, test self, look shade, test shade, copy tint, look other, test other, present self" },
        // Without an instance the first argument is one more object, tested in its turn.
        { "InstanceLast", null, "lamp", "look lamp, test lamp, look shade, test shade, copy tint, look other, test other, present lamp" },
        { "LookupsFirstInstanceLast", null, "lamp", "look lamp, look shade, copy tint, look other, test lamp, test shade, test other, present lamp" },
    };

    /// <summary>
    /// The order matters because it decides which bad argument is noticed first. The test reads the
    /// order from the generated text and never runs the entry.
    /// </summary>
    [Theory]
    [MemberData(nameof(Orders))]
    public void An_entry_looks_up_and_tests_its_arguments_in_the_order_its_declaration_names(string? classTests, string? entryTests, string first, string expected)
    {
        // A null order leaves the Tests setting out altogether, so those rows check the
        // generator's own default. "LookupsFirst" for the class gives [Entries(Part = 8, Tests =
        // KindTests.LookupsFirst)]. The first parameter's name is filled in as well, because
        // calling it "self" or "lamp" is what decides whether the entry has an instance.
        string classPart = classTests is null ? "" : $", Tests = KindTests.{classTests}";
        string entryPart = entryTests is null ? "" : $", Tests = KindTests.{entryTests}";
        var run = new GeneratorRun(Using + $$"""
            public sealed class Lamp { }
            public class Shade { }
            public struct Tint { public float Strength; }
            [Entries(Part = 8{{classPart}})]
            static class LampEntries
            {
                [Entry(5, "G1"{{entryPart}})] public static void Glow(Lamp {{first}}, Shade? shade, Tint tint, int level, Shade? other) { }
            }
            """);

        // Checked first, so that a refused declaration shows as a fault and not as a missing key
        // or a bad slice below. The text examined runs from the head of G1 to the next "catch".
        // Each Arg call in it becomes a step named after its argument:
        // Arg.Found<Shade>(shade_found, shade) would give "test shade". Object and ObjectOrNull do
        // a lookup and a test in one call, so each of them counts as two steps. The int level
        // needs no such call and has no step.
        Assert.Empty(run.Faults);
        string source = run.Sources["BindingsPart8.g.cs"];
        int start = source.IndexOf("static void G1(", StringComparison.Ordinal);
        string body = source[start..source.IndexOf("catch", start, StringComparison.Ordinal)];
        var steps = System.Text.RegularExpressions.Regex.Matches(body, @"Arg\.(Look|Found|FoundOrNull|Present|Object|ObjectOrNull|Record)(?:<[^>]*>)?\((?:\w+_(?:found|arg), )?(\w+)\)")
            .SelectMany(m => m.Groups[1].Value switch
            {
                "Look" => ["look " + m.Groups[2].Value],
                "Found" or "FoundOrNull" => ["test " + m.Groups[2].Value],
                "Record" => ["copy " + m.Groups[2].Value],
                "Present" => ["present " + m.Groups[2].Value],
                _ => new[] { "look " + m.Groups[2].Value, "test " + m.Groups[2].Value },
            });
        // Matches come in the order of the text, so comparing one joined string catches a step
        // that moved, went missing or was made twice.
        Assert.Equal(expected, string.Join(", ", steps));
    }
}
