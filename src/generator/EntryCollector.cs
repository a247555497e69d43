/*
 * Gathers entry methods and native imports from a compilation's types and sorts the entries into
 * the slots of the block. Visit is called for each type first; it reads the attributes, expands
 * families and box pairs, and passes each entry through Add and Plan into one shared list. Imports
 * and Enums fill up during those same visits, so they are complete only after the last one. Check
 * then places the listed entries by part and slot. A declaration that breaks a rule is reported as
 * a diagnostic and left out, and the work goes on with the next.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Microsoft.CodeAnalysis;

namespace Orvik.Generator;

/// <summary>Finds entry declarations and native imports, expands families and plans each parameter.</summary>
sealed class EntryCollector
{
    readonly Compilation compilation;
    readonly KnownSymbols known;
    readonly Action<Diagnostic> report;
    /// <summary>
    /// Holds only entries that Plan accepted, in the order of the visits; when two claim one slot,
    /// Check keeps the earlier.
    /// </summary>
    readonly List<EntryModel> entries = new();

    public EntryCollector(Compilation compilation, KnownSymbols known, Action<Diagnostic> report)
    {
        this.compilation = compilation;
        this.known = known;
        this.report = report;
    }

    public List<IMethodSymbol> Imports { get; } = new();

    /// <summary>Enumerations that cross the block, for the header.</summary>
    public HashSet<INamedTypeSymbol> Enums { get; } = new(SymbolEqualityComparer.Default);

    public void Visit(INamedTypeSymbol type)
    {
        foreach (var member in type.GetMembers())
        {
            // Imports are taken before the test for the entries attribute, so a type without that
            // attribute can declare them too.
            if (member is IMethodSymbol method && Has(method, known.NativeImport))
                Imports.Add(method);
        }

        var entriesAttribute = Find(type, known.Entries);
        if (entriesAttribute is null)
            return;

        // A missing Part reads as -1, NamedInt's fallback, and so fails the range test below like
        // any other bad number.
        var part = NamedInt(entriesAttribute, "Part");
        if (part < 0 || part >= BlockLayout.PartCount)
        {
            report(Diagnostic.Create(Diagnostics.BadPart, type.Locations.FirstOrDefault(), part));
            return;
        }

        // The class-wide order of kind tests, used by each entry or family that names none of its
        // own; 0 is KindTests.InTurn.
        var classTests = NamedInt(entriesAttribute, "Tests", 0);
        // The prefix of readable names: a class ShapeEntries gives Shape, since the 7 characters
        // of the suffix are cut off.
        var owner = type.Name.EndsWith("Entries", StringComparison.Ordinal) ? type.Name.Substring(0, type.Name.Length - 7) : type.Name;

        foreach (var attribute in type.GetAttributes().Where(a => Same(a.AttributeClass, known.BoxPair)))
            AddBoxPair(part, attribute, type);

        foreach (var method in type.GetMembers().OfType<IMethodSymbol>())
        {
            // Checked here, outside the loop over attributes, so that a method with several entry
            // attributes is reported once per unused argument.
            if (method.GetAttributes().Any(a => Same(a.AttributeClass, known.Entry) || Same(a.AttributeClass, known.Family)))
                CheckArgumentsUsed(method);
            foreach (var attribute in method.GetAttributes())
            {
                if (Same(attribute.AttributeClass, known.Entry))
                {
                    var slot = (int)attribute.ConstructorArguments[0].Value!;
                    var name = (string)attribute.ConstructorArguments[1].Value!;
                    // The name may be empty here; Check then takes the one from the slot list.
                    Add(new EntryModel(part, slot, name, owner + "_" + method.Name, method, NamedBool(attribute, "NewHandle"), Where(attribute, method)) { WideChars = NamedBool(attribute, "WideChars"), Tests = (KindTests)NamedInt(attribute, "Tests", classTests) });
                }
                else if (Same(attribute.AttributeClass, known.Family))
                {
                    ExpandFamily(part, owner, method, attribute, (KindTests)NamedInt(attribute, "Tests", classTests));
                }
            }
        }
    }

    /// <summary>Every argument an entry declares is used by its body or marked as one that nothing here acts on.</summary>
    void CheckArgumentsUsed(IMethodSymbol method)
    {
        // A method with no method declaration in source has no syntax to search, so it is passed
        // over.
        if (method.DeclaringSyntaxReferences.FirstOrDefault()?.GetSyntax() is not Microsoft.CodeAnalysis.CSharp.Syntax.MethodDeclarationSyntax declaration)
            return;
        SyntaxNode? body = (SyntaxNode?)declaration.ExpressionBody ?? declaration.Body;
        if (body is null)
            return;
        var named = new HashSet<string>(body.DescendantNodes().OfType<Microsoft.CodeAnalysis.CSharp.Syntax.IdentifierNameSyntax>().Select(n => n.Identifier.ValueText), StringComparer.Ordinal);
        foreach (var parameter in method.Parameters)
        {
            // The marker attribute is optional in the compilation; without it, only a mention in
            // the body satisfies the rule.
            if (named.Contains(parameter.Name) || (known.Unused is { } unused && parameter.GetAttributes().Any(a => Same(a.AttributeClass, unused))))
                continue;
            report(Diagnostic.Create(Diagnostics.ArgumentLeftAlone, parameter.Locations.FirstOrDefault(), method.Name, parameter.Name));
        }
    }

    void ExpandFamily(int part, string owner, IMethodSymbol method, AttributeData attribute, KindTests tests)
    {
        var location = Where(attribute, method);
        // Construct below is given exactly one type argument, so any other number of type
        // parameters has to be refused first.
        if (method.TypeParameters.Length != 1)
        {
            report(Diagnostic.Create(Diagnostics.BadFamily, location, method.Name, "a family method takes exactly one type parameter"));
            return;
        }
        var first = (int)attribute.ConstructorArguments[0].Value!;
        var table = attribute.ConstructorArguments[1].Value as INamedTypeSymbol;
        var stride = NamedInt(attribute, "Stride", 1);
        // Null stands for a table that is no named type or has no Order field in source; an empty
        // Order gives an empty list instead and expands to no entries.
        var kinds = table is null ? null : KindTable(table);
        if (kinds is null)
        {
            report(Diagnostic.Create(Diagnostics.BadFamily, location, method.Name, "its kind table needs a static Type[] Order of typeof expressions"));
            return;
        }
        for (var k = 0; k < kinds.Count; k++)
        {
            // Each kind gets its own closed method and slot. With first slot 100 and stride 3, the
            // third kind (k = 2) lands in slot 106; owner Array, method Get and kind int give the
            // readable name Array_Get_Int32.
            var constructed = method.Construct(kinds[k]);
            var readable = owner + "_" + method.Name + "_" + KindName(kinds[k]);
            Add(new EntryModel(part, first + stride * k, "", readable, constructed, NamedBool(attribute, "NewHandle"), location) { WideChars = NamedBool(attribute, "WideChars"), Tests = tests });
        }
    }

    /// <summary>
    /// Fills two neighbouring slots, Box at the given one and Unbox right behind it. Both names
    /// stay empty, so Check uses the slot list's name for the entry and for its readable name.
    /// </summary>
    void AddBoxPair(int part, AttributeData attribute, INamedTypeSymbol owner)
    {
        var location = Where(attribute, owner);
        var slot = (int)attribute.ConstructorArguments[0].Value!;
        // Nothing is reported on this way out; the slots stay empty, and the generator's later
        // search for slots without an entry decides whether that is an error.
        if (attribute.ConstructorArguments[1].Value is not ITypeSymbol type || known.Boxes is null)
            return;
        var box = known.Boxes.GetMembers("Box").OfType<IMethodSymbol>().FirstOrDefault();
        var unbox = known.Boxes.GetMembers("Unbox").OfType<IMethodSymbol>().FirstOrDefault();
        if (box is null || unbox is null)
            return;
        Add(new EntryModel(part, slot, "", "", box.Construct(type), true, location));
        Add(new EntryModel(part, slot + 1, "", "", unbox.Construct(type), false, location));
    }

    /// <summary>The types of a kind table: the typeof operands of its <c>Order</c> initialiser, in order.</summary>
    public List<ITypeSymbol>? KindTable(INamedTypeSymbol table)
    {
        // Order must be a field: a property of that name is not matched and gives null.
        var field = table.GetMembers("Order").OfType<IFieldSymbol>().FirstOrDefault();
        var syntax = field?.DeclaringSyntaxReferences.FirstOrDefault()?.GetSyntax();
        if (syntax is null)
            return null;
        // A semantic model answers for one syntax tree only, so it is made for the tree that holds
        // the table.
        var model = compilation.GetSemanticModel(syntax.SyntaxTree);
        var kinds = new List<ITypeSymbol>();
        // Nodes come in source order, which matters because a kind's position decides its slot in
        // ExpandFamily.
        foreach (var node in syntax.DescendantNodes().OfType<Microsoft.CodeAnalysis.CSharp.Syntax.TypeOfExpressionSyntax>())
        {
            if (model.GetTypeInfo(node.Type).Type is { } type)
                kinds.Add(type);
        }
        return kinds;
    }

    void Add(EntryModel entry)
    {
        // A refused entry has already been reported by Plan. Its slot stays empty, so the build
        // may name that slot as well.
        if (!Plan(entry))
            return;
        entries.Add(entry);
    }

    /// <summary>Decides how each parameter and the result cross the block; false when one cannot.</summary>
    bool Plan(EntryModel entry)
    {
        var method = entry.Method;
        // WideChars is passed for the result alone; the parameters below are shaped without it.
        entry.Result = ValueShape.Of(method.ReturnType, entry.WideChars);
        if (!Supported(entry, entry.Result, "its result", asResult: true))
            return false;

        var index = 0;
        foreach (var parameter in method.Parameters)
        {
            var shape = ValueShape.Of(parameter.Type);
            if (!Supported(entry, shape, parameter.Name, asResult: false))
                return false;
            // The marker fits only a plain string by value: string? already allows none, and a ref
            // or out text is not simply handed over, so both are refused.
            var noneAsEmpty = known.NoneAsEmpty is { } marker && parameter.GetAttributes().Any(a => Same(a.AttributeClass, marker));
            if (noneAsEmpty && (shape.Kind != ShapeKind.String || shape.Nullable || parameter.RefKind != RefKind.None))
            {
                report(Diagnostic.Create(Diagnostics.BadNoneAsEmpty, parameter.Locations.FirstOrDefault(), method.Name, parameter.Name));
                return false;
            }
            // The flag tells the planner which argument comes first in the method.
            entry.Parameters.Add(ParameterPlanner.Plan(parameter, shape, index == 0, noneAsEmpty));
            index++;
        }
        return true;
    }

    /// <summary>
    /// Besides judging the shape, this records enumerations for the header, even when a later
    /// parameter makes Plan refuse the entry. Void passes only as a result.
    /// </summary>
    bool Supported(EntryModel entry, ValueShape shape, string what, bool asResult)
    {
        if (shape.Kind == ShapeKind.Enum)
            Enums.Add((INamedTypeSymbol)shape.Type);
        if (shape.Kind == ShapeKind.Unsupported || (!asResult && shape.Kind == ShapeKind.Void))
        {
            report(Diagnostic.Create(Diagnostics.Unsupported, entry.Location, entry.Method.Name, shape.Type.ToDisplayString(), what));
            return false;
        }
        return true;
    }

    /// <summary>Sorts the entries into their parts, checking slots and names against the slot lists.</summary>
    public EntryModel?[][] Check(SlotList?[] lists)
    {
        // Indexed by part, then by slot; null marks a slot without an entry. The lists passed in
        // need an element for each part, null where there is no list.
        var parts = new EntryModel?[BlockLayout.PartCount][];
        for (var part = 0; part < BlockLayout.PartCount; part++)
        {
            parts[part] = new EntryModel?[BlockLayout.SlotCounts[part]];
            var list = lists[part];
            if (list is not null && list.Names.Length != BlockLayout.SlotCounts[part])
                report(Diagnostic.Create(Diagnostics.SlotListSize, null, part, list.Names.Length, BlockLayout.SlotCounts[part]));
        }

        // One table for all parts, because the readable names share a single header.
        var readable = new Dictionary<string, EntryModel>(StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            var slots = parts[entry.Part];
            // The part needs no test here, as Visit lets none outside the block through. The
            // message takes the last valid slot, hence Length - 1.
            if (entry.Slot < 0 || entry.Slot >= slots.Length)
            {
                report(Diagnostic.Create(Diagnostics.SlotOutside, entry.Location, entry.Method.Name, entry.Slot, entry.Part, slots.Length - 1));
                continue;
            }

            // A missing or short list gives an empty name, which means that the list has nothing
            // to say about this slot.
            var listed = lists[entry.Part] is { } list && entry.Slot < list.Names.Length ? list.Names[entry.Slot] : "";
            var name = entry.Name.Length > 0 ? entry.Name : listed;
            // Listed G5 with an unnamed entry gives G5, and an entry named G6 with nothing listed
            // keeps G6. Listed G5 against G6 is refused, as is a slot named by neither.
            if (name.Length == 0 || (listed.Length > 0 && listed != name))
            {
                report(Diagnostic.Create(Diagnostics.WrongName, entry.Location, entry.Slot, entry.Part, listed.Length > 0 ? listed : "nothing", name.Length > 0 ? name : entry.Method.Name));
                continue;
            }

            // Name and Readable cannot be set after construction, so the resolved names need a new
            // model. The settable properties are copied by hand; one added to EntryModel must be
            // copied here too or its value is lost.
            var placed = new EntryModel(entry.Part, entry.Slot, name, entry.Readable.Length > 0 ? entry.Readable : name, entry.Method, entry.NewHandle, entry.Location) { WideChars = entry.WideChars, Tests = entry.Tests };
            placed.Result = entry.Result;
            placed.Parameters.AddRange(entry.Parameters);

            if (slots[entry.Slot] is { } other)
            {
                report(Diagnostic.Create(Diagnostics.SlotTwice, entry.Location, entry.Slot, entry.Part, other.Name, name));
                continue;
            }
            if (readable.TryGetValue(placed.Readable, out var twin))
            {
                report(Diagnostic.Create(Diagnostics.SameReadable, entry.Location, twin.Name, name, placed.Readable));
                continue;
            }
            // Both tables are written only after both tests, so a refused entry reserves neither
            // its readable name nor its slot.
            readable[placed.Readable] = placed;
            slots[entry.Slot] = placed;
        }
        return parts;
    }

    /// <summary>
    /// Builds the kind's part of a readable name recursively: int[] gives Int32Array, and
    /// List&lt;int&gt; gives List_Int32. Namespaces are left out, so equal names can arise; Check
    /// reports them if they collide.
    /// </summary>
    static string KindName(ITypeSymbol type)
    {
        if (type is IArrayTypeSymbol array)
            return KindName(array.ElementType) + "Array";
        var name = type is INamedTypeSymbol { IsGenericType: true } generic
            ? generic.Name + "_" + string.Join("_", generic.TypeArguments.Select(KindName))
            : type.Name;
        // Other characters become underscores, which keeps the result usable inside an identifier.
        return new string(name.Select(c => char.IsLetterOrDigit(c) ? c : '_').ToArray());
    }

    /// <summary>
    /// Points at the attribute itself where its syntax is known, otherwise at the symbol's first
    /// location, which may be null.
    /// </summary>
    static Location? Where(AttributeData attribute, ISymbol symbol) =>
        attribute.ApplicationSyntaxReference?.GetSyntax().GetLocation() ?? symbol.Locations.FirstOrDefault();

    /// <summary>
    /// A null class matches nothing, and a class derived from the attribute does not match either.
    /// </summary>
    static bool Same(INamedTypeSymbol? a, INamedTypeSymbol b) => SymbolEqualityComparer.Default.Equals(a, b);

    static bool Has(ISymbol symbol, INamedTypeSymbol attribute) => symbol.GetAttributes().Any(a => Same(a.AttributeClass, attribute));

    static AttributeData? Find(ISymbol symbol, INamedTypeSymbol attribute) => symbol.GetAttributes().FirstOrDefault(a => Same(a.AttributeClass, attribute));

    /// <summary>
    /// Roslyn hands over an enumeration argument as its underlying number, so this reads Tests as
    /// well as plain integers. Arguments left out of the attribute are absent from NamedArguments
    /// and give the fallback.
    /// </summary>
    static int NamedInt(AttributeData attribute, string name, int fallback = -1)
    {
        foreach (var pair in attribute.NamedArguments)
        {
            if (pair.Key == name && pair.Value.Value is int value)
                return value;
        }
        return fallback;
    }

    /// <summary>
    /// An argument left out reads as false.
    /// </summary>
    static bool NamedBool(AttributeData attribute, string name)
    {
        foreach (var pair in attribute.NamedArguments)
        {
            if (pair.Key == name && pair.Value.Value is bool value)
                return value;
        }
        return false;
    }
}
