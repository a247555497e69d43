using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using System.Runtime.CompilerServices;
using KilnEngine;
using NativeScript;
using Xunit;

namespace Orvik.Tests.Bridge;

/// <summary>
/// The kind names in event texts and behind handles are fixed from outside: the table in LibraryTypeNames holds
/// them, so that a kind may change namespace or folder while the library keeps receiving the same name.
/// </summary>
public class LibraryTypeNameTests
{
    [Fact]
    public void Every_engine_kind_lives_in_the_root_namespace_so_its_plain_name_is_its_text()
    {
        var elsewhere = typeof(SceneObject).Assembly.GetTypes()
            .Where(t => !t.IsNested && t.Namespace != "KilnEngine" && !t.IsDefined(typeof(CompilerGeneratedAttribute))
                && !(t.FullName ?? "").StartsWith('<') && t.Namespace != "Microsoft.CodeAnalysis" && t.Namespace != "System.Runtime.CompilerServices")
            .Select(t => t.FullName).Order(StringComparer.Ordinal).ToList();

        // A kind moved out of the root namespace changes its name in the texts unless the table names it.
        Assert.True(elsewhere.Count == 0, "Engine kinds outside the root namespace, to be named in the table: " + string.Join(", ", elsewhere));
        Assert.Equal("Collision", LibraryTypeNames.Of(typeof(Collision)));
    }

    [Fact]
    public void Every_host_kind_that_crosses_the_block_has_its_name_in_the_table()
    {
        var host = typeof(Bindings).Assembly;
        var crossing = new HashSet<Type>();
        foreach (var method in host.GetTypes().SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)))
        {
            if (method.GetCustomAttribute<EntryAttribute>() is null)
                continue;
            foreach (var type in method.GetParameters().Select(p => p.ParameterType).Append(method.ReturnType))
                AddHostKinds(type, host, crossing);
        }
        var missing = crossing.Where(t => !LibraryTypeNames.HostKinds.ContainsKey(t)).Select(t => t.FullName).Order(StringComparer.Ordinal).ToList();

        Assert.NotEmpty(crossing);
        Assert.True(missing.Count == 0, "Host kinds the library can hold but the table does not name: " + string.Join(", ", missing));
    }

    static void AddHostKinds(Type type, Assembly host, HashSet<Type> found)
    {
        if (type.HasElementType)
        {
            AddHostKinds(type.GetElementType()!, host, found);
            return;
        }
        if (type.IsGenericType)
        {
            foreach (var argument in type.GetGenericArguments())
                AddHostKinds(argument, host, found);
        }
        if (!type.IsGenericParameter && type.Assembly == host)
            found.Add(type.IsGenericType ? type.GetGenericTypeDefinition() : type);
    }

    // The names the library has always received for the kinds that moved into the host, and for a few of the
    // host's own kinds whose namespace shows in them.
    [Theory]
    [InlineData(typeof(ServiceObject), "ServiceObject")]
    [InlineData(typeof(InputFacade), "InputFacade")]
    [InlineData(typeof(global::Orvik.Android.AndroidInterfaceProxy), "AndroidInterfaceProxy")]
    [InlineData(typeof(ActionColliderCallback), "ActionColliderCallback")]
    [InlineData(typeof(UiActionULongCallback), "UiActionULongCallback")]
    [InlineData(typeof(KilnEngine.Orvik3D.Tiles.TileLight), "Orvik3D.Tiles.TileLight")]
    [InlineData(typeof(KilnEngine.Orvik3D.NetcodeExtension.BinaryReaderWrapper), "Orvik3D.NetcodeExtension.BinaryReaderWrapper")]
    [InlineData(typeof(NativeInt), "NativeScript.NativeInt")]
    public void A_kind_keeps_the_name_the_library_knows(Type kind, string name) =>
        Assert.Equal(name, LibraryTypeNames.Of(kind));

    [Fact]
    public void Event_texts_and_handle_kinds_carry_the_tables_names()
    {
        Bindings.ObjectStore.Init(10000);
        var service = new ServiceObject("Time");

        string item = global::Orvik.UReflection.GetStringFromObject(service);
        int handle = Bindings.ObjectStore.GetHandle(service);

        Assert.Equal("newobject,ServiceObject," + handle, item);
        Assert.Equal("object,ServiceObject," + handle, global::Orvik.UReflection.GetStringFromObject(service));
        Assert.Equal("InputFacade", global::Orvik.UReflection.GetHostObjectType(Bindings.ObjectStore.Store(new InputFacade())));
    }
}
