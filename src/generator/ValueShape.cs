using Microsoft.CodeAnalysis;

namespace Orvik.Generator;

/// <summary>How one C# type crosses the entry-point block.</summary>
enum ShapeKind
{
    Void,
    Bool,
    Char,
    Number,
    Enum,
    Pointer,
    String,
    Object,
    Record,
    Unsupported,
}

/// <summary>A C# type together with the native type that carries it.</summary>
sealed class ValueShape
{
    public ShapeKind Kind { get; }
    public ITypeSymbol Type { get; }

    /// <summary>The C# type of the native-callable function's parameter or result.</summary>
    public string Native { get; }

    /// <summary>The fixed-width C type that the header writes.</summary>
    public string C { get; }

    /// <summary>True when a null reference is an allowed value (handle 0).</summary>
    public bool Nullable { get; }

    ValueShape(ShapeKind kind, ITypeSymbol type, string native, string c, bool nullable)
    {
        Kind = kind;
        Type = type;
        Native = native;
        C = c;
        Nullable = nullable;
    }

    public string Full => Type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    /// <summary>The same type with nullable annotations removed, for generic arguments and casts.</summary>
    public string FullNonNull => Type.WithNullableAnnotation(NullableAnnotation.NotAnnotated)
        .ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    /// <summary>
    /// A character crosses as one byte, argument and result alike (an argument's low 8 bits make a code unit
    /// from 0 to 255); <paramref name="wideChar"/> makes a result the whole 16-bit code unit instead.
    /// </summary>
    public static ValueShape Of(ITypeSymbol type, bool wideChar = false)
    {
        var nullable = type.NullableAnnotation == NullableAnnotation.Annotated;
        switch (type.SpecialType)
        {
            case SpecialType.System_Void: return new ValueShape(ShapeKind.Void, type, "void", "void", false);
            case SpecialType.System_Boolean: return new ValueShape(ShapeKind.Bool, type, "int", "int32_t", false);
            case SpecialType.System_Char:
                return wideChar ? new ValueShape(ShapeKind.Char, type, "ushort", "uint16_t", false) : new ValueShape(ShapeKind.Char, type, "byte", "uint8_t", false);
            case SpecialType.System_SByte: return Number(type, "sbyte", "int8_t");
            case SpecialType.System_Byte: return Number(type, "byte", "uint8_t");
            case SpecialType.System_Int16: return Number(type, "short", "int16_t");
            case SpecialType.System_UInt16: return Number(type, "ushort", "uint16_t");
            case SpecialType.System_Int32: return Number(type, "int", "int32_t");
            case SpecialType.System_UInt32: return Number(type, "uint", "uint32_t");
            case SpecialType.System_Int64: return Number(type, "long", "int64_t");
            case SpecialType.System_UInt64: return Number(type, "ulong", "uint64_t");
            case SpecialType.System_Single: return Number(type, "float", "float");
            case SpecialType.System_Double: return Number(type, "double", "double");
            case SpecialType.System_IntPtr: return new ValueShape(ShapeKind.Pointer, type, "nint", "void*", false);
            case SpecialType.System_UIntPtr: return new ValueShape(ShapeKind.Pointer, type, "nuint", "void*", false);
            case SpecialType.System_String: return new ValueShape(ShapeKind.String, type, "int", "int32_t", nullable);
        }

        if (type is IPointerTypeSymbol pointer)
        {
            var pointee = Of(pointer.PointedAtType);
            var c = pointee.Kind switch
            {
                ShapeKind.Void => "void*",
                // A record by address is its bytes, not a struct handle: a record without fields is its one byte.
                ShapeKind.Record => HasInstanceFields(pointer.PointedAtType) ? "void*" : "uint8_t*",
                _ => pointee.C + "*",
            };
            return new ValueShape(ShapeKind.Pointer, type, type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat), c, false);
        }

        if (type.TypeKind == TypeKind.Enum && type is INamedTypeSymbol enumType && enumType.EnumUnderlyingType is { } underlying)
        {
            var u = Of(underlying);
            return new ValueShape(ShapeKind.Enum, type, u.Native, u.C, false);
        }

        if (type.IsValueType && type.TypeKind == TypeKind.Struct)
            return new ValueShape(ShapeKind.Record, type, "int", "int32_t", false);

        if (type.IsReferenceType)
            return new ValueShape(ShapeKind.Object, type, "int", "int32_t", nullable);

        return new ValueShape(ShapeKind.Unsupported, type, "int", "int32_t", false);
    }

    static ValueShape Number(ITypeSymbol type, string native, string c) => new(ShapeKind.Number, type, native, c, false);

    static bool HasInstanceFields(ITypeSymbol type)
    {
        foreach (var member in type.GetMembers())
        {
            if (member is IFieldSymbol { IsStatic: false, IsConst: false })
                return true;
        }
        return false;
    }
}
