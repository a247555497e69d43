using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Rendering;

/// <summary>A shader's description read through the shader slots, as the native library reads it.</summary>
public sealed class ShaderEntryTests
{
    static int H(object o) => Bindings.ObjectStore.Store(o);

    [Fact]
    public void A_property_description_read_through_the_slots_is_a_copy_that_the_library_may_change()
    {
        NativeSide.OpenBridge();
        int shader = H(ShaderLibrary.Get("Kiln/Unlit"));
        int index = Part12.Shader_FindPropertyIndex(shader, H("_MainTex"));
        Assert.Equal("_MainTex", NativeSide.ReadText(Part12.Shader_GetPropertyName(shader, index)));
        Assert.Equal(Shader.PropertyToId("_MainTex"), Part12.Shader_GetPropertyNameId(shader, index));

        int first = Part12.Shader_GetPropertyAttributes(shader, index);
        Assert.Equal(["MainTexture"], (string[])Bindings.ObjectStore.Get(first)!);
        Part17.TypedArray_Write_String(first, 0, H("Changed"));

        int second = Part12.Shader_GetPropertyAttributes(shader, index);
        Assert.NotEqual(first, second);
        Assert.Equal(["MainTexture"], (string[])Bindings.ObjectStore.Get(second)!);
        Assert.Equal(["MainTexture"], ShaderLibrary.Get("Kiln/Unlit").Properties[index].Attributes);
    }
}
