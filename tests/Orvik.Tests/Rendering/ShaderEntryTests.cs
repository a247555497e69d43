/*
 * Reads properties, tags and global keywords of shaders through the slots and compares them with
 * the managed side. Strings, arrays and shaders travel as object store handles, while tag ids are
 * structs with a store of their own. The class has no base that opens the bridge, so each test
 * opens it before its first slot call. Keywords are global state, so the keyword test turns off
 * the one it turned on.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Rendering;

/// <summary>A shader's description read through the shader slots, as the native library reads it.</summary>
public sealed unsafe class ShaderEntryTests
{
    static int H(object o) => Bindings.ObjectStore.Store(o);

    [Fact]
    public void A_property_description_read_through_the_slots_is_a_copy_that_the_library_may_change()
    {
        NativeSide.OpenBridge();
        int shader = H(ShaderLibrary.Get("Kiln/Unlit"));
        // The same index is used with the slots and with the library's Properties below, so both
        // must list properties in the same order.
        int index = Part12.Shader_FindPropertyIndex(shader, H("_MainTex"));
        Assert.Equal("_MainTex", NativeSide.ReadText(Part12.Shader_GetPropertyName(shader, index)));
        Assert.Equal(Shader.PropertyToId("_MainTex"), Part12.Shader_GetPropertyNameId(shader, index));

        int first = Part12.Shader_GetPropertyAttributes(shader, index);
        Assert.Equal(["MainTexture"], (string[])Bindings.ObjectStore.Get(first)!);
        // Overwrites the first array as a native caller might. If the slot gave out the shader's
        // own array, "Changed" would show up in the second read and in the library.
        Part17.TypedArray_Write_String(first, 0, H("Changed"));

        int second = Part12.Shader_GetPropertyAttributes(shader, index);
        Assert.NotEqual(first, second);
        Assert.Equal(["MainTexture"], (string[])Bindings.ObjectStore.Get(second)!);
        Assert.Equal(["MainTexture"], ShaderLibrary.Get("Kiln/Unlit").Properties[index].Attributes);
    }

    [Fact]
    public void A_tag_is_found_by_its_tag_id_and_a_number_that_names_no_tag_finds_none()
    {
        NativeSide.OpenBridge();
        int shader = H(ShaderLibrary.Get("Kiln/Sprite"));
        // Builds a tag id from a bare number, so that numbers which were never given to a tag name
        // can be tried.
        static int Tag(int id) => Bindings.StructStore<ShaderTagId>.Store(new ShaderTagId { id = id });
        static string NameOf(int handle) => Bindings.StructStore<ShaderTagId>.Get(handle).Name;

        int lightMode = Bindings.StructStore<ShaderTagId>.Store(new ShaderTagId("LightMode"));
        Assert.Equal("Always", NameOf(Part12.Shader_FindPassTagValue(shader, 0, lightMode)));
        Assert.Equal("Transparent", NameOf(Part12.Shader_FindSubShaderTagValue(shader, 0, Bindings.StructStore<ShaderTagId>.Store(new ShaderTagId("RenderType")))));

        // The number of a property name, "_Color", is no tag's: it must not read as the tag "or" that its last letters spell.
        foreach (int notATag in new[] { Shader.PropertyToId("_Color"), Shader.PropertyToId("ab"), int.MaxValue })
        {
            int tag = Tag(notATag);
            // An unknown number reads as an empty name, finds a tag value with id 0, and is itself
            // left unchanged in the store.
            Assert.Equal("", NativeSide.ReadText(Part2.DrawingRecord_GetShaderTagName(tag)));
            Assert.Equal(0, Bindings.StructStore<ShaderTagId>.Get(Part12.Shader_FindPassTagValue(shader, 0, tag)).id);
            Assert.Equal(notATag, Bindings.StructStore<ShaderTagId>.Get(tag).id);
        }
    }

    [Fact]
    public void A_global_keyword_made_by_its_record_is_one_of_all_the_global_keywords_and_enabled_only_once_turned_on()
    {
        NativeSide.OpenBridge();
        static string[] Names(int array) => System.Array.ConvertAll((GlobalKeyword[])Bindings.ObjectStore.Get(array)!, k => k.name ?? "");
        // The enable and disable slots take a pointer to the keyword's handle, so the handle is
        // kept in a stack cell.
        int* cell = stackalloc int[1];
        *cell = Part2.DrawingRecord_CreateGlobalKeyword(H("TEST_MADE_ONLY"));

        Assert.Contains("TEST_MADE_ONLY", Names(Part12.Shader_GetGlobalKeywords()));
        // Making a keyword only makes it known; it stays out of the enabled list until it is
        // turned on.
        Assert.DoesNotContain("TEST_MADE_ONLY", Names(Part12.Shader_GetEnabledGlobalKeywords()));
        Part12.Shader_EnableGlobalKeyword(cell);
        Assert.Contains("TEST_MADE_ONLY", Names(Part12.Shader_GetEnabledGlobalKeywords()));
        Part12.Shader_DisableGlobalKeyword(cell);
        Assert.DoesNotContain("TEST_MADE_ONLY", Names(Part12.Shader_GetEnabledGlobalKeywords()));
        // Turning a keyword off removes it from the enabled list alone, and it remains known.
        Assert.Contains("TEST_MADE_ONLY", Names(Part12.Shader_GetGlobalKeywords()));
    }
}
