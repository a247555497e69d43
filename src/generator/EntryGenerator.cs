/*
 * Drives the generator from the compilation, the slot list files and two output paths to the
 * generated sources. Initialize wires these inputs together, and Execute does the work when one of
 * them changes. Execute looks up the attribute types through KnownSymbols, lets an EntryCollector
 * visit the types and check them against the SlotList of each part, reports slots left empty, and
 * then hands the result to the writers. The order matters: the visits must be finished before the
 * check, and the check before any writer runs. Diagnostics holds the messages that the collector
 * and Execute report.
 */
using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.IO;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Orvik.Generator;

/// <summary>
/// Turns entry declarations into native-callable functions, one registration per bindings part,
/// the native imports of the host, the C header that a native library builds on, and the typed callers of the tests.
/// </summary>
[Generator]
public sealed class EntryGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // Additional files whose names are not of the slot list form give a negative part and are
        // dropped before their text is read.
        var slotLists = context.AdditionalTextsProvider
            .Where(static file => SlotList.PartOf(file.Path) >= 0)
            .Select(static (file, token) => SlotList.Parse(file.Path, file.GetText(token)?.ToString() ?? ""))
            .Collect();
        // MSBuild properties reach a generator under the build_property prefix. An unset one
        // becomes an empty path, which turns that output off in Execute.
        var headerPath = context.AnalyzerConfigOptionsProvider
            .Select(static (options, _) => (
                Header: options.GlobalOptions.TryGetValue("build_property.EntryHeaderPath", out var header) ? header : "",
                Callers: options.GlobalOptions.TryGetValue("build_property.EntryCallersPath", out var callers) ? callers : ""));

        // Each Combine nests the pair before it, which is why the lambda takes the value apart as
        // ((compilation, lists), paths).
        var input = context.CompilationProvider.Combine(slotLists).Combine(headerPath);
        context.RegisterSourceOutput(input, static (output, source) =>
        {
            var ((compilation, lists), paths) = source;
            Execute(output, compilation, lists, paths.Header, paths.Callers);
        });
    }

    static void Execute(SourceProductionContext output, Compilation compilation, ImmutableArray<SlotList> lists, string headerPath, string callersPath)
    {
        var symbols = KnownSymbols.From(compilation);
        // A compilation that lacks one of the required attribute types gets no generated source
        // and no diagnostics.
        if (symbols is null)
            return;

        var collector = new EntryCollector(compilation, symbols, output.ReportDiagnostic);
        // Check, Imports and Enums are used only after this loop, since each visit may add to
        // them.
        foreach (var type in AllTypes(compilation.Assembly.GlobalNamespace))
            collector.Visit(type);

        var byPart = new SlotList?[BlockLayout.PartCount];
        foreach (var list in lists)
        {
            // A file such as part20.txt passes the name filter but lies outside the block, so it
            // is skipped here. PartOf's filter has already excluded negative numbers, and of two
            // lists for one part the later stays.
            if (list.Part < BlockLayout.PartCount)
                byPart[list.Part] = list;
        }

        var parts = collector.Check(byPart);
        // Every slot has its entry: a slot left without one is an error of the build, not of the library's call.
        for (var part = 0; part < BlockLayout.PartCount; part++)
        {
            var names = byPart[part]?.Names;
            for (var slot = 0; slot < parts[part].Length; slot++)
            {
                // An empty slot has no source to point at, hence Location.None. The message shows
                // ? when the part has no list or the list ends before this slot.
                if (parts[part][slot] is null && !PartWriter.IsReserved(names, slot))
                    output.ReportDiagnostic(Diagnostic.Create(Diagnostics.NoEntry, Location.None, slot, part, names is not null && slot < names.Length ? names[slot] : "?"));
            }
        }
        // Each part's source is written even when errors were reported; its slots may then hold
        // null, and its names are null without a list.
        for (var part = 0; part < BlockLayout.PartCount; part++)
            output.AddSource($"BindingsPart{part}.g.cs", SourceText.From(PartWriter.Write(part, parts[part], byPart[part]?.Names), Encoding.UTF8));

        var imports = collector.Imports;
        // One source for each declaring class. AddSource takes a file name only once, and the name
        // below leaves out the namespace, so classes with imports need distinct simple names.
        foreach (var group in imports.GroupBy(i => i.ContainingType, SymbolEqualityComparer.Default))
        {
            var type = (INamedTypeSymbol)group.Key!;
            output.AddSource($"{type.Name}.Imports.g.cs", SourceText.From(ImportWriter.Write(type, group.ToList(), output.ReportDiagnostic), Encoding.UTF8));
        }

        // The relay object class of every relay kind, from the callback types of its kind table.
        if (compilation.GetTypeByMetadataName("NativeScript.CallbackKinds") is { } relayKinds && collector.KindTable(relayKinds) is { } callbacks)
            output.AddSource("Relays.g.cs", SourceText.From(RelayWriter.Write(callbacks), Encoding.UTF8));

        output.AddSource("EntryCatalog.g.cs", SourceText.From(CatalogWriter.Write(parts), Encoding.UTF8));

        // The header goes straight to disk, because AddSource takes only source for this
        // compilation.
        if (headerPath.Length > 0)
            HeaderWriter.WriteIfChanged(headerPath, HeaderWriter.Build(parts, imports, collector.Enums));
        // The tests' typed callers, from the same entries, compiled into the test project.
        if (callersPath.Length > 0)
            HeaderWriter.WriteIfChanged(callersPath, CallerWriter.Write(parts));
    }

    /// <summary>
    /// Walks the namespaces recursively and yields their types with the types nested directly
    /// inside; nesting is followed one level deep.
    /// </summary>
    static IEnumerable<INamedTypeSymbol> AllTypes(INamespaceSymbol ns)
    {
        foreach (var member in ns.GetMembers())
        {
            if (member is INamespaceSymbol child)
            {
                foreach (var type in AllTypes(child))
                    yield return type;
            }
            else if (member is INamedTypeSymbol type)
            {
                yield return type;
                foreach (var nested in type.GetTypeMembers())
                    yield return nested;
            }
        }
    }
}

/// <summary>The attribute and runtime types the generator looks for.</summary>
sealed class KnownSymbols
{
    /// <summary>
    /// The first five are required: From creates an instance only when it has found them, so the
    /// null! initial values are never seen outside.
    /// </summary>
    public INamedTypeSymbol Entries { get; private set; } = null!;
    public INamedTypeSymbol Entry { get; private set; } = null!;
    public INamedTypeSymbol Family { get; private set; } = null!;
    public INamedTypeSymbol BoxPair { get; private set; } = null!;
    public INamedTypeSymbol NativeImport { get; private set; } = null!;
    /// <summary>
    /// These three are optional, and the collector tests them for null: without Boxes no box pair
    /// is made, and without a marker attribute no parameter counts as marked.
    /// </summary>
    public INamedTypeSymbol? Boxes { get; private set; }
    public INamedTypeSymbol? Unused { get; private set; }
    public INamedTypeSymbol? NoneAsEmpty { get; private set; }

    public static KnownSymbols? From(Compilation compilation)
    {
        var entries = compilation.GetTypeByMetadataName("NativeScript.EntriesAttribute");
        var entry = compilation.GetTypeByMetadataName("NativeScript.EntryAttribute");
        var family = compilation.GetTypeByMetadataName("NativeScript.FamilyAttribute");
        var boxPair = compilation.GetTypeByMetadataName("NativeScript.BoxPairAttribute");
        var import = compilation.GetTypeByMetadataName("NativeScript.NativeImportAttribute");
        if (entries is null || entry is null || family is null || boxPair is null || import is null)
            return null;
        return new KnownSymbols
        {
            Entries = entries,
            Entry = entry,
            Family = family,
            BoxPair = boxPair,
            NativeImport = import,
            Boxes = compilation.GetTypeByMetadataName("NativeScript.Boxes"),
            Unused = compilation.GetTypeByMetadataName("NativeScript.UnusedAttribute"),
            NoneAsEmpty = compilation.GetTypeByMetadataName("NativeScript.NoneAsEmptyAttribute"),
        };
    }
}

/// <summary>The names of one part's slots, read from its slot list.</summary>
sealed class SlotList
{
    /// <summary>
    /// May exceed the last part of the block; Execute does the upper range test.
    /// </summary>
    public int Part { get; private set; }
    public string Path { get; private set; } = "";
    /// <summary>
    /// The index is the slot number; an empty string marks a slot listed without a name.
    /// </summary>
    public string[] Names { get; private set; } = Array.Empty<string>();

    /// <summary>
    /// Takes the part number from the file name: part7.txt gives 7, while part.txt, list7.txt and
    /// part7.md give -1. The comparison is case-sensitive.
    /// </summary>
    public static int PartOf(string path)
    {
        var file = System.IO.Path.GetFileNameWithoutExtension(path);
        if (System.IO.Path.GetExtension(path) != ".txt" || !file.StartsWith("part", StringComparison.Ordinal))
            return -1;
        return int.TryParse(file.Substring(4), out var part) ? part : -1;
    }

    public static SlotList Parse(string path, string text)
    {
        var names = new List<string>();
        // Splitting at the line feed leaves a carriage return on Windows line ends, which Trim
        // removes.
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            // Blank lines and # lines take up no slot, so they can be added without moving the
            // names behind them.
            if (line.Length == 0 || line[0] == '#')
                continue;
            var space = line.IndexOf(' ');
            // The name is what follows the first space: 12 G40 gives G40, and a lone 12 gives an
            // empty name. The text before the space is not read, so a line's position alone
            // decides its slot.
            names.Add(space < 0 ? "" : line.Substring(space + 1).Trim());
        }
        return new SlotList { Part = PartOf(path), Path = path, Names = names.ToArray() };
    }
}

/// <summary>
/// The placeholders are filled by position, so a change to a message's numbering must be matched in
/// the Diagnostic.Create calls that use it. Each descriptor is an error and enabled by default.
/// </summary>
static class Diagnostics
{
    const string Category = "Entries";

    /// <summary>
    /// The range 0 to 17 is written out in the text and has to follow BlockLayout.PartCount if that
    /// changes.
    /// </summary>
    public static readonly DiagnosticDescriptor BadPart = new("ORV001", "Part outside the block",
        "Entries of part {0} cannot exist: the block has parts 0 to 17", Category, DiagnosticSeverity.Error, true);

    public static readonly DiagnosticDescriptor SlotOutside = new("ORV002", "Slot outside its part",
        "Entry {0} declares slot {1} of part {2}, which has slots 0 to {3}", Category, DiagnosticSeverity.Error, true);

    public static readonly DiagnosticDescriptor SlotTwice = new("ORV003", "Slot declared twice",
        "Slot {0} of part {1} is declared by both {2} and {3}", Category, DiagnosticSeverity.Error, true);

    /// <summary>
    /// Placeholder 2 reads nothing when the list has no name for the slot; placeholder 3 falls back
    /// to the method's name when the entry has none either.
    /// </summary>
    public static readonly DiagnosticDescriptor WrongName = new("ORV004", "Entry name does not match the slot list",
        "Slot {0} of part {1} holds {2} in the slot list, not {3}", Category, DiagnosticSeverity.Error, true);

    /// <summary>
    /// Placeholder 2 is the parameter's name, or the words its result for a return type.
    /// </summary>
    public static readonly DiagnosticDescriptor Unsupported = new("ORV005", "Type cannot cross the block",
        "{0}: the type {1} of {2} cannot cross the entry-point block", Category, DiagnosticSeverity.Error, true);

    /// <summary>
    /// Placeholder 1 is the whole reason, worded by ExpandFamily.
    /// </summary>
    public static readonly DiagnosticDescriptor BadFamily = new("ORV006", "Family cannot be expanded",
        "{0}: {1}", Category, DiagnosticSeverity.Error, true);

    public static readonly DiagnosticDescriptor SlotListSize = new("ORV007", "Slot list has the wrong size",
        "The slot list of part {0} names {1} slots; the part has {2}", Category, DiagnosticSeverity.Error, true);

    public static readonly DiagnosticDescriptor NoEntry = new("ORV009", "Slot without an entry",
        "Slot {0} of part {1} ({2}) has no entry", Category, DiagnosticSeverity.Error, true);

    public static readonly DiagnosticDescriptor ArgumentLeftAlone = new("ORV010", "Entry argument left alone",
        "{0} takes {1} and never uses it: make it act, or mark it [Unused] where nothing here acts on it", Category, DiagnosticSeverity.Error, true);

    public static readonly DiagnosticDescriptor BadNoneAsEmpty = new("ORV011", "No text taken as empty where it cannot be",
        "{0}: [NoneAsEmpty] fits a text passed by value and declared as never none, not {1}", Category, DiagnosticSeverity.Error, true);

    public static readonly DiagnosticDescriptor SameReadable = new("ORV008", "Two entries share a header name",
        "Entries {0} and {1} would both be called {2} in the header", Category, DiagnosticSeverity.Error, true);
}
