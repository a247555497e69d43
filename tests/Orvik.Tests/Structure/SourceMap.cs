using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Orvik.Tests.Structure;

/// <summary>
/// The engine's sources bound once: for every file, the folder that owns it, the engine folders whose types it
/// names and the outside assemblies whose types it names.
/// </summary>
sealed class SourceMap
{
    public static string Repo { get; } = FindRepo();

    public static SourceMap Engine => engine.Value;
    static readonly Lazy<SourceMap> engine = new(() => new SourceMap(Path.Combine(Repo, "src", "engine")));

    public readonly string Root;
    /// <summary>Per file (relative to the root, with '/'), the folders whose types it names, its own excepted.</summary>
    public readonly Dictionary<string, HashSet<string>> FolderUses = [];
    /// <summary>Per file, the outside assemblies whose types it names.</summary>
    public readonly Dictionary<string, HashSet<string>> AssemblyUses = [];
    /// <summary>
    /// Per file, the outside assemblies it reaches at all: whose types it names, whose members it uses, or whose
    /// values it holds or passes on (the type of every field, property, local, parameter and result it names).
    /// </summary>
    public readonly Dictionary<string, HashSet<string>> AssemblyReach = [];
    /// <summary>Per file and outside assembly it reaches, the lines and names that reach it, for a failing check's message.</summary>
    public readonly Dictionary<(string File, string Assembly), SortedSet<string>> ReachBecause = [];
    /// <summary>Per file and used folder, the type names that made the use, for the message of a failing check.</summary>
    public readonly Dictionary<(string File, string Folder), SortedSet<string>> Because = [];

    SourceMap(string root)
    {
        Root = root;
        var files = Directory.GetFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar)
                && !f.Contains(Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar))
            .ToArray();
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        var trees = files.AsParallel().Select(f => CSharpSyntaxTree.ParseText(File.ReadAllText(f), options, f)).ToArray();
        var compilation = CSharpCompilation.Create("EngineMap", trees, References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true,
                nullableContextOptions: NullableContextOptions.Enable));

        // Only names that some engine file declares as a type, or that an outside library may answer, need binding.
        var declared = new HashSet<string>(trees.SelectMany(t => t.GetRoot().DescendantNodes()
            .OfType<BaseTypeDeclarationSyntax>().Select(d => d.Identifier.Text))
            .Concat(trees.SelectMany(t => t.GetRoot().DescendantNodes().OfType<DelegateDeclarationSyntax>()
            .Select(d => d.Identifier.Text))));

        var results = trees.AsParallel().Select(tree =>
        {
            var model = compilation.GetSemanticModel(tree);
            var file = Relative(tree.FilePath);
            var folder = FolderOf(file);
            var folders = new HashSet<string>();
            var assemblies = new HashSet<string>();
            var because = new Dictionary<string, SortedSet<string>>();
            var reach = new HashSet<string>();
            var reachBecause = new Dictionary<string, SortedSet<string>>();
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                var symbol = model.GetSymbolInfo(name).Symbol ?? model.GetSymbolInfo(name).CandidateSymbols.FirstOrDefault();
                foreach (var reached in Reached(symbol))
                {
                    if (Outside(reached.ContainingAssembly?.Name) is not { } outside)
                        continue;
                    reach.Add(outside);
                    if (!reachBecause.TryGetValue(outside, out var lines))
                        reachBecause[outside] = lines = new SortedSet<string>(StringComparer.Ordinal);
                    lines.Add($"{name.GetLocation().GetLineSpan().StartLinePosition.Line + 1,5}: {name.Identifier.Text}");
                }
                if (symbol is IMethodSymbol { IsExtensionMethod: true } extension)
                    symbol = extension.ContainingType;
                if (symbol is IAliasSymbol alias)
                    symbol = alias.Target;
                if (symbol is not INamedTypeSymbol type)
                    continue;
                type = type.OriginalDefinition;
                var assembly = type.ContainingAssembly?.Name;
                if (assembly is null)
                    continue;
                if (assembly != "EngineMap")
                {
                    if (Outside(type.ContainingAssembly?.Name) is { } outside)
                        assemblies.Add(outside);
                    continue;
                }
                if (!declared.Contains(type.Name) && type.DeclaringSyntaxReferences.Length == 0)
                    continue;
                foreach (var owner in OwnersOf(type))
                {
                    if (owner == folder)
                        continue;
                    folders.Add(owner);
                    if (!because.TryGetValue(owner, out var names))
                        because[owner] = names = [];
                    names.Add(type.Name);
                }
            }
            return (file, folders, assemblies, because, reach, reachBecause);
        }).ToArray();

        foreach (var (file, folders, assemblies, because, reach, reachBecause) in results)
        {
            FolderUses[file] = folders;
            AssemblyUses[file] = assemblies;
            AssemblyReach[file] = reach;
            foreach (var (assembly, lines) in reachBecause)
                ReachBecause[(file, assembly)] = lines;
            foreach (var (folder, names) in because)
                Because[(file, folder)] = names;
        }
    }

    static string? Outside(string? assembly) =>
        assembly is null || assembly == "EngineMap" || assembly.StartsWith("System", StringComparison.Ordinal) || assembly == "netstandard"
            || assembly == "mscorlib" ? null : assembly;

    /// <summary>The types a name brings into the file: the type it names, or a member's own type and the type that declares it.</summary>
    static IEnumerable<ITypeSymbol> Reached(ISymbol? symbol)
    {
        var found = new List<ITypeSymbol>();
        switch (symbol)
        {
            case ITypeSymbol type:
                Add(type);
                break;
            case IMethodSymbol method:
                Add(method.ContainingType);
                Add(method.ReturnType);
                foreach (var parameter in method.Parameters)
                    Add(parameter.Type);
                break;
            case IPropertySymbol property:
                Add(property.ContainingType);
                Add(property.Type);
                break;
            case IFieldSymbol field:
                Add(field.ContainingType);
                Add(field.Type);
                break;
            case IEventSymbol notice:
                Add(notice.ContainingType);
                Add(notice.Type);
                break;
            case ILocalSymbol local:
                Add(local.Type);
                break;
            case IParameterSymbol parameter:
                Add(parameter.Type);
                break;
        }
        return found;

        void Add(ITypeSymbol? type)
        {
            if (type is null)
                return;
            found.Add(type);
            if (type is IArrayTypeSymbol array)
                Add(array.ElementType);
            else if (type is IPointerTypeSymbol pointer)
                Add(pointer.PointedAtType);
            else if (type is INamedTypeSymbol { IsGenericType: true } generic)
            {
                foreach (var argument in generic.TypeArguments)
                    Add(argument);
            }
        }
    }

    /// <summary>The folder that owns a type: the folder of its outermost declaration's first file.</summary>
    IEnumerable<string> OwnersOf(INamedTypeSymbol type)
    {
        while (type.ContainingType is { } outer)
            type = outer;
        return type.DeclaringSyntaxReferences.Select(r => FolderOf(Relative(r.SyntaxTree.FilePath))).Distinct();
    }

    /// <summary>Each file's folder below the root: the first level, or the second under packages/.</summary>
    public static string FolderOf(string file)
    {
        var parts = file.Split('/');
        if (parts.Length == 1)
            return "core";
        if (parts[0] == "packages" && parts.Length > 2)
            return "packages/" + parts[1];
        return parts[0];
    }

    string Relative(string path) => Path.GetRelativePath(Root, path).Replace(Path.DirectorySeparatorChar, '/');

    /// <summary>Folder pairs that use each other, each pair once, in name order.</summary>
    public SortedSet<string> MutualPairs()
    {
        var uses = FolderGraph();
        var pairs = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (from, tos) in uses)
            foreach (var to in tos)
                if (string.CompareOrdinal(from, to) < 0 && uses.TryGetValue(to, out var back) && back.Contains(from))
                    pairs.Add(from + " <-> " + to);
        return pairs;
    }

    public SortedDictionary<string, SortedSet<string>> FolderGraph()
    {
        var graph = new SortedDictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        foreach (var (file, folders) in FolderUses)
        {
            var from = FolderOf(file);
            if (!graph.TryGetValue(from, out var tos))
                graph[from] = tos = new SortedSet<string>(StringComparer.Ordinal);
            tos.UnionWith(folders);
        }
        return graph;
    }

    static IEnumerable<MetadataReference> References()
    {
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var local = Directory.GetFiles(AppContext.BaseDirectory, "*.dll");
        var skip = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { "KilnEngine", "Orvik", "Orvik.Tests", "Orvik.Packer", "Orvik.Generator" };
        return platform.Concat(local)
            .GroupBy(p => Path.GetFileNameWithoutExtension(p), StringComparer.OrdinalIgnoreCase)
            .Where(g => !skip.Contains(g.Key))
            .Select(g => MetadataReference.CreateFromFile(g.First()));
    }

    static string FindRepo()
    {
        for (var at = new DirectoryInfo(AppContext.BaseDirectory); at is not null; at = at.Parent)
        {
            if (File.Exists(Path.Combine(at.FullName, "orvik.sln")))
                return at.FullName;
        }
        throw new InvalidOperationException("the repository is not above " + AppContext.BaseDirectory);
    }
}
