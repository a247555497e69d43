using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Objects;
using Xunit;

namespace Orvik.Tests.Rendering;

/// <summary>Materials made and read through the raw slots, as the native library does.</summary>
public sealed unsafe class MaterialEntryTests : SceneTest
{
    static nint P(int slot) => Slot(12, slot);

    [Fact]
    public void A_material_made_from_a_contents_text_does_not_read_it_and_a_shader_constructor_takes_only_a_shader()
    {
        var fromText = (delegate* unmanaged[Cdecl]<int, int>)P(605);
        int first = fromText(Text("not a shader at all { }"));
        int second = fromText(Text("not a shader at all { }"));
        Assert.NotEqual(first, second);
        Assert.NotSame(Obj<Material>(first), Obj<Material>(second));
        Assert.NotEqual(0, ((delegate* unmanaged[Cdecl]<int, int>)P(611))(first));

        var fromShader = (delegate* unmanaged[Cdecl]<int, int>)P(604);
        Assert.NotEqual(0, fromShader(H(ShaderLibrary.Get("Kiln/Unlit"))));
        Assert.Throws<EntryFailedException>(() => Native(() => fromShader(Text("Kiln/Unlit"))));
    }

    [Fact]
    public void The_texture_property_fills_replace_what_the_list_held()
    {
        var material = new Material(ShaderLibrary.Get("Kiln/Unlit"));
        string[] names = material.GetTexturePropertyNames();
        Assert.NotEmpty(names);
        var intoNames = new List<string> { "stale" };
        var intoIds = new List<int> { -7 };
        int namesHandle = H(intoNames), idsHandle = H(intoIds);

        ((delegate* unmanaged[Cdecl]<int, int, void>)P(673))(H(material), namesHandle);
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(674))(H(material), idsHandle);

        Assert.Equal(names, Obj<List<string>>(namesHandle));
        Assert.Equal(material.GetTexturePropertyIds(), Obj<List<int>>(idsHandle));
    }
}
