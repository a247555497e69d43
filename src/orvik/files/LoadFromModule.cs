using System.Collections.Frozen;
using System.Collections.Generic;
using System.Reflection;
using KilnEngine;

namespace Orvik;

/// <summary>
/// Where a static operation of another code module would be looked up by module, type and operation name.
/// This host loads no such modules: every operation logs one error line and gives nothing.
/// </summary>
public static class LoadFromModule
{
    const string NotLoaded = "NativeTypedDelegates should not be used without LOADLIBRARY";

    /// <summary>Created empty and never filled.</summary>
    public static readonly IReadOnlyDictionary<string, MethodInfo> cache = FrozenDictionary<string, MethodInfo>.Empty;

    public static object? InvokeStaticMethod(string? moduleName, string? typeName, string? methodName, object?[]? arguments)
    {
        Log.Error(NotLoaded);
        return null;
    }

    public static MethodInfo? GetMethodInfo(string? moduleName, string? typeName, string? methodName)
    {
        Log.Error(NotLoaded);
        return null;
    }

    public static Module? GetModuleByName(string? name)
    {
        Log.Error(NotLoaded);
        return null;
    }
}
