using Microsoft.CodeAnalysis;

namespace Orvik.Generator;

/// <summary>
/// Writes how one native argument becomes the C# argument, and what is written back afterwards.
/// Objects, strings, arrays and delegates travel as object handles, records as struct handles,
/// booleans as 32-bit integers, enumerations at their underlying width. A <c>ref</c> record named
/// <c>self</c> in first place is the record being changed: it is stored back under its own handle.
/// Any other <c>ref</c> or <c>out</c> argument is a pointer, and a record or object result through it
/// gets a new or found handle.
/// </summary>
static class ParameterPlanner
{
    const string Arg = "global::NativeScript.Arg";
    const string Result = "global::NativeScript.Result";

    /// <param name="noneAsEmpty">A text argument for which no text reaches the operation as the empty text.</param>
    public static ParameterPlan Plan(IParameterSymbol parameter, ValueShape shape, bool first, bool noneAsEmpty = false)
    {
        var name = Safe(parameter.Name);
        var local = name + "_";
        var byRef = parameter.RefKind is RefKind.Ref or RefKind.Out;
        var isOut = parameter.RefKind == RefKind.Out;

        if (!byRef)
        {
            var plan = new ParameterPlan(name, shape.Native, shape.C);
            plan.Argument = noneAsEmpty ? $"({Take(shape, name, nullable: true)} ?? \"\")" : Take(shape, name);
            if (shape.Kind is ShapeKind.Object or ShapeKind.String)
            {
                plan.IsObject = true;
                plan.IsTested = shape.Type.SpecialType != SpecialType.System_Object;
                plan.Lookup = $"var {name}_found = {Arg}.Look({name});";
                // None passes the kind test; an argument that cannot be none fails once every test has passed.
                plan.Test = $"var {name}_arg = {Arg}.FoundOrNull<{shape.FullNonNull}>({name}_found, {name});";
                plan.SeparateArgument = name + "_arg";
                if (noneAsEmpty)
                {
                    plan.SeparateArgument = $"({plan.SeparateArgument} ?? \"\")";
                }
                else if (!shape.Nullable)
                {
                    plan.Presence = $"{Arg}.Present({name}_arg, {name});";
                    plan.SeparateArgument += "!";
                }
            }
            else if (shape.Kind == ShapeKind.Record)
            {
                plan.Lookup = $"var {name}_record = {plan.Argument};";
                plan.SeparateArgument = name + "_record";
            }
            else
            {
                plan.SeparateArgument = plan.Argument;
            }
            return plan;
        }

        if (shape.Kind == ShapeKind.Record && first && parameter.Name == "self" && !isOut)
        {
            var plan = new ParameterPlan(name, "int", "int32_t");
            plan.Before.Add($"var {local} = {Arg}.Record<{shape.FullNonNull}>({name});");
            plan.Argument = "ref " + local;
            plan.SeparateArgument = plan.Argument;
            plan.After.Add($"{Arg}.WriteBack({name}, {local});");
            return plan;
        }

        var pointer = shape.Native + "*";
        var cPointer = shape.C + "*";
        var pass = isOut ? "out " : "ref ";
        var byPointer = new ParameterPlan(name, pointer, cPointer);
        byPointer.Before.Add($"{Arg}.NotNull({name}, \"{parameter.Name}\");");
        switch (shape.Kind)
        {
            case ShapeKind.Number:
            case ShapeKind.Pointer:
                byPointer.Argument = pass + "*" + name;
                break;
            default:
                var initial = isOut ? "default!" : Take(shape, "*" + name, nullable: true);
                byPointer.Before.Add($"{shape.FullNonNull}{(shape.Kind is ShapeKind.Object or ShapeKind.String ? "?" : "")} {local} = {initial};");
                byPointer.Argument = pass + local;
                byPointer.After.Add($"*{name} = {Give(shape, local, newHandle: false)};");
                byPointer.IsObjectByPointer = shape.Kind is ShapeKind.Object or ShapeKind.String;
                break;
        }
        byPointer.SeparateArgument = byPointer.Argument;
        return byPointer;
    }

    /// <summary>The expression that turns a native value into the C# argument.</summary>
    public static string Take(ValueShape shape, string value, bool nullable = false) => shape.Kind switch
    {
        ShapeKind.Bool => $"{value} != 0",
        ShapeKind.Char => $"(char){value}",
        ShapeKind.Enum => $"({shape.FullNonNull}){value}",
        ShapeKind.String => nullable || shape.Nullable ? $"{Arg}.StringOrNull({value})" : $"{Arg}.String({value})",
        ShapeKind.Object => nullable || shape.Nullable ? $"{Arg}.ObjectOrNull<{shape.FullNonNull}>({value})" : $"{Arg}.Object<{shape.FullNonNull}>({value})",
        ShapeKind.Record => $"{Arg}.Record<{shape.FullNonNull}>({value})",
        _ => value,
    };

    /// <summary>The expression that turns a C# value into what the native side receives.</summary>
    public static string Give(ValueShape shape, string value, bool newHandle) => shape.Kind switch
    {
        ShapeKind.Bool => $"({value} ? 1 : 0)",
        ShapeKind.Char => $"({shape.Native}){value}",
        ShapeKind.Enum => $"({shape.Native}){value}",
        ShapeKind.Object when shape.Type is IArrayTypeSymbol && newHandle => $"{Result}.NewArray({value})",
        ShapeKind.String or ShapeKind.Object => newHandle ? $"{Result}.New({value})" : $"{Result}.Found({value})",
        ShapeKind.Record => $"{Result}.Record({value})",
        _ => value,
    };

    static readonly System.Collections.Generic.HashSet<string> Reserved = new()
    {
        "auto", "break", "case", "char", "const", "continue", "default", "do", "double", "else", "enum", "extern",
        "float", "for", "goto", "if", "inline", "int", "long", "register", "restrict", "return", "short", "signed",
        "sizeof", "static", "struct", "switch", "typedef", "union", "unsigned", "void", "volatile", "while",
        "bool", "true", "false", "memory", "result", "returned",
    };

    /// <summary>A parameter name that is valid in C and C# and cannot clash with the generated locals.</summary>
    static string Safe(string name) => Reserved.Contains(name) ? name + "Value" : name;
}
