using System;
using System.Globalization;
using NativeScript;

namespace Orvik;

/// <summary>
/// Encodes host values as kind,value items for scene and widget events: numbers and texts travel as
/// themselves, everything else as a handle into the object store or a struct store.
/// </summary>
static class UReflection
{
    static readonly CultureInfo Numbers = CultureInfo.GetCultureInfo("en-US");

    public static string GetStringFromObject(object? value)
    {
        switch (value)
        {
            case null:
                // A missing argument travels as the empty object.
                return "object,null,0";
            case bool flag:
                return flag ? "float,1" : "float,false";
            case string text:
                return "string," + text;
            case int or float or uint or double or ulong:
                return "float," + FloatToStrX(Convert.ToDouble(value, Numbers));
        }

        var type = value.GetType();
        var name = TypeName(type);
        if (type.IsEnum && Bindings.listManagedEnumTypes.Contains(type.FullName ?? ""))
            return "enum," + name + "." + value;

        if (type.IsValueType && !type.IsEnum && (Bindings.listManagedStructTypes.Contains(type.FullName ?? "") || Bindings.listStructTypes.Contains(type.FullName ?? "")))
        {
            var held = Bindings.ObjectStore.d1ContainsKey(value);
            var structHandle = NativeScriptBindingsObjectStore.GetStructHandle(value);
            return (held ? "struct," + type.Name : "newstruct," + name) + "," + FloatToStrX(structHandle);
        }

        var known = Bindings.ObjectStore.d1ContainsKey(value);
        var handle = Bindings.ObjectStore.GetHandle(value);
        return (known ? "object," : "newobject,") + name + "," + FloatToStrX(handle);
    }

    /// <summary>The type name of the object behind a handle, or "object doesnt exists".</summary>
    public static string GetHostObjectType(int handle) =>
        Bindings.ObjectStore.GetObject(handle) is { } value ? TypeName(value.GetType()) : "object doesnt exists";

    /// <summary>A number with at most 15 significant digits, a point, and an exponent only when large or small.</summary>
    public static string FloatToStrX(double value) =>
        // Negative zero is no negative number: it prints as 0.
        (value == 0d ? 0d : value).ToString("G15", Numbers);

    public static string? TriggerFunction(int handle, string? function, string? arguments) => null;

    public static string? TriggerGet(int handle, string? field) => null;

    public static void TriggerSet(int handle, string? field, string? value) { }

    /// <summary>The kind's name as the library knows it (see <see cref="LibraryTypeNames"/>).</summary>
    public static string TypeName(Type type) => LibraryTypeNames.Of(type);
}
