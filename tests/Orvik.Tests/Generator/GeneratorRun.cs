using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Diagnostics.CodeAnalysis;
using System.IO;
using System.Linq;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;
using Orvik.Generator;
using Xunit;

namespace Orvik.Tests.Generator;

/// <summary>
/// Runs the entry generator over a small compilation: the program's entry attributes, the given source and
/// the given slot lists. Gives what it reported and the header it wrote.
/// </summary>
sealed class GeneratorRun
{
    static readonly string Attributes = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Generator", "data", "EntryAttributes.cs"));

    static readonly MetadataReference[] References =
    [
        MetadataReference.CreateFromFile(typeof(object).Assembly.Location),
        MetadataReference.CreateFromFile(Path.Combine(Path.GetDirectoryName(typeof(object).Assembly.Location)!, "System.Runtime.dll")),
    ];

    public ImmutableArray<Diagnostic> Diagnostics { get; }
    public string Header { get; }

    /// <summary>The sources the generator wrote, by file name.</summary>
    public IReadOnlyDictionary<string, string> Sources { get; }

    /// <summary>
    /// The reported faults other than slots left without an entry, which every part without a list has, and
    /// arguments that the small sources' bodies leave unused, which <see cref="Unused"/> holds.
    /// </summary>
    public IEnumerable<Diagnostic> Faults => Diagnostics.Where(d => d.Id is not ("ORV009" or "ORV010"));

    /// <summary>Entry arguments that the body never uses and that are not marked unused.</summary>
    public IEnumerable<Diagnostic> Unused => Diagnostics.Where(d => d.Id == "ORV010");

    /// <param name="lists">Slot lists by part, as the program keeps them: one "slot name" a line.</param>
    public GeneratorRun(string source, params (int Part, string Text)[] lists)
    {
        var parse = new CSharpParseOptions(LanguageVersion.Preview);
        var compilation = CSharpCompilation.Create("entries",
            [CSharpSyntaxTree.ParseText(Attributes, parse), CSharpSyntaxTree.ParseText(source, parse)],
            References,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true, nullableContextOptions: NullableContextOptions.Enable));
        string header = Path.Combine(Path.GetTempPath(), $"orvik-generator-{Guid.NewGuid():N}.h");
        var texts = lists.Select(l => (AdditionalText)new SlotText($"/slots/part{l.Part:00}.txt", l.Text));
        GeneratorDriver driver = CSharpGeneratorDriver.Create([new EntryGenerator().AsSourceGenerator()], texts, parse, new HeaderOption(header));
        var result = driver.RunGenerators(compilation).GetRunResult();
        Assert.Null(result.Results.Single().Exception);
        Diagnostics = result.Diagnostics;
        Sources = result.GeneratedTrees.ToDictionary(tree => Path.GetFileName(tree.FilePath), tree => tree.ToString());
        Header = File.Exists(header) ? File.ReadAllText(header) : "";
        File.Delete(header);
    }

    /// <summary>A slot list of part 8 (107 slots), every slot reserved but the given ones.</summary>
    public static string PartEightList(params (int Slot, string Name)[] named)
    {
        var names = Enumerable.Repeat("reserved", 107).ToArray();
        foreach (var (slot, name) in named)
            names[slot] = name;
        return "# Bindings part 8: 107 slots\n" + string.Join("\n", names.Select((n, i) => $"{i} {n}")) + "\n";
    }

    sealed class SlotText(string path, string text) : AdditionalText
    {
        public override string Path => path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }

    sealed class HeaderOption(string path) : AnalyzerConfigOptionsProvider
    {
        public override AnalyzerConfigOptions GlobalOptions { get; } = new Options(path);

        public override AnalyzerConfigOptions GetOptions(SyntaxTree tree) => Options.None;

        public override AnalyzerConfigOptions GetOptions(AdditionalText textFile) => Options.None;
    }

    sealed class Options(string? header) : AnalyzerConfigOptions
    {
        public static readonly Options None = new(null);

        public override bool TryGetValue(string key, [NotNullWhen(true)] out string? value)
        {
            value = key == "build_property.EntryHeaderPath" ? header : null;
            return value is not null;
        }
    }
}
