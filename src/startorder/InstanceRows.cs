using System;
using System.Linq;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Orvik.StartOrder;

/// <summary>
/// Rows of the metadata's TypeSpec table (an instance of a generic type) and MethodSpec table (a generic method with
/// its own type arguments), added through the builder's own method for each table, found by the table's name and
/// the row's columns.
/// </summary>
static class InstanceRows
{
    /// <summary>The first byte of a MethodSpec row's blob; the number of the method's own type arguments and the arguments follow.</summary>
    public const byte MethodArgumentsHeader = 0x0A;

    static readonly MethodInfo addTypeRow = Adder(TableIndex.TypeSpec, typeof(BlobHandle));
    static readonly MethodInfo addMethodRow = Adder(TableIndex.MethodSpec, typeof(EntityHandle), typeof(BlobHandle));

    /// <summary>A TypeSpec row of the type written in <paramref name="signature"/>.</summary>
    public static EntityHandle AddType(MetadataBuilder metadata, BlobHandle signature) =>
        Add(metadata, TableIndex.TypeSpec, addTypeRow, signature);

    /// <summary>A MethodSpec row: <paramref name="method"/> with the type arguments written in <paramref name="arguments"/>.</summary>
    public static EntityHandle AddMethod(MetadataBuilder metadata, EntityHandle method, BlobHandle arguments) =>
        Add(metadata, TableIndex.MethodSpec, addMethodRow, method, arguments);

    static EntityHandle Add(MetadataBuilder metadata, TableIndex table, MethodInfo adder, params object[] columns)
    {
        adder.Invoke(metadata, columns);
        // A table's rows are numbered from 1 in the order they are added.
        return MetadataTokens.EntityHandle(table, metadata.GetRowCount(table));
    }

    static MethodInfo Adder(TableIndex table, params Type[] columns) =>
        typeof(MetadataBuilder).GetMethods().Single(m => m.Name.StartsWith("Add" + table, StringComparison.Ordinal)
            && m.GetParameters().Select(p => p.ParameterType).SequenceEqual(columns));
}
