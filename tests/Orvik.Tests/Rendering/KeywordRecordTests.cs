/*
 * Checks the records that describe a shader's keywords, reading them through slots that take and
 * return integer handles. A keyword space is stored as a struct, handed to the slots, and the
 * names and keywords they return are fetched back from ObjectStore or StructStore. One test uses a
 * library shader, the other compares spaces reached from a shader and from a material. No display
 * is needed, so these tests do not start the engine through GlTest.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Rendering;

/// <summary>Keyword spaces and local keywords of a library shader through the record slots.</summary>
public sealed unsafe class KeywordRecordTests
{
    static int H(object o) => Bindings.ObjectStore.Store(o);
    /// <summary>
    /// The type argument must match the kind of record the slot stored, since each struct type has
    /// its own store.
    /// </summary>
    static T Rec<T>(int handle) where T : struct => Bindings.StructStore<T>.Get(handle);

    [Fact]
    public void A_shaders_keyword_space_lists_finds_and_judges_its_keywords()
    {
        NativeSide.OpenBridge();
        Shader sprite = ShaderLibrary.Get(ShaderLibrary.Sprite);
        int space = Bindings.StructStore<LocalKeywordSpace>.Store(sprite.KeywordSpace);
        Assert.Equal(1u, Part2.DrawingRecord_GetKeywordCount(space));
        Assert.Equal(["SNAP_TO_PIXELS"], (string[])Bindings.ObjectStore.Get(Part2.DrawingRecord_GetKeywordNames(space))!);
        var keywords = (LocalKeyword[])Bindings.ObjectStore.Get(Part2.DrawingRecord_GetKeywords(space))!;
        Assert.Equal(0u, keywords[0].index);

        // Two ways to reach a keyword: built from a shader and a name, or looked up in a space
        // already held.
        int found = Part2.DrawingRecord_NewLocalKeyword(H(sprite), H("SNAP_TO_PIXELS"));
        int missing = Part2.DrawingRecord_FindKeyword(space, H("NO_SUCH"));
        Assert.Equal(1, Part2.DrawingRecord_GetLocalKeywordIsValid(found));
        Assert.Equal(0, Part2.DrawingRecord_GetLocalKeywordIsValid(missing));
        // A failed lookup still gives a record carrying the name asked for; absence shows in its
        // validity and its None type, not in a zero handle.
        Assert.Equal("NO_SUCH", Rec<LocalKeyword>(missing).name);
        Assert.Equal((int)ShaderKeywordKind.UserDefined, Part2.DrawingRecord_GetLocalKeywordType(found));
        Assert.Equal((int)ShaderKeywordKind.None, Part2.DrawingRecord_GetLocalKeywordType(missing));
        Assert.Equal(0, Part2.DrawingRecord_GetLocalKeywordIsDynamic(found));
        // A compute shader declares no keywords here; a shader argument of another kind fails before anything is made.
        Assert.Equal(0, Part2.DrawingRecord_GetLocalKeywordIsValid(Part2.DrawingRecord_NewComputeLocalKeyword(H(new ComputeShader()), H("A"))));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part2.DrawingRecord_NewLocalKeyword(H("not a shader"), H("A"))));
    }

    /// <summary>
    /// Builds a small shader from source that declares two keywords on one line. Callers pass
    /// different names so that each works on a shader of its own.
    /// </summary>
    static Shader WithKeywords(string name) => Shader.FromSource(string.Join('\n',
        "shader " + name, "keyword FIRST SECOND", "pass Main", "glsl",
        "#ifdef VERTEX", "void main() { gl_Position = vec4(0.0); }", "#endif",
        "#ifdef FRAGMENT", "out vec4 colour;", "void main() { colour = vec4(1.0); }", "#endif", "endpass"));

    [Fact]
    public void The_space_a_shader_slot_gives_and_the_records_of_a_materials_keywords_belong_to_its_shader()
    {
        NativeSide.OpenBridge();
        // Shaders of this test's own, whose spaces nothing has asked for before.
        int space = Part12.Shader_GetKeywordSpace(H(WithKeywords("Test/SpaceBySlot")));
        // The names come back in the order of the shader's declaration.
        Assert.Equal(["FIRST", "SECOND"], (string[])Bindings.ObjectStore.Get(Part2.DrawingRecord_GetKeywordNames(space))!);
        Assert.Equal(1, Part2.DrawingRecord_GetLocalKeywordIsValid(Part2.DrawingRecord_FindKeyword(space, H("SECOND"))));

        var material = new Material(WithKeywords("Test/SpaceOfMaterial"));
        material.EnableKeyword("SECOND");
        // Enabling a name the shader does not declare is accepted and kept, which is why two
        // records are expected below and not one.
        material.EnableKeyword("UNDECLARED");
        var records = (LocalKeyword[])Bindings.ObjectStore.Get(Part12.Material_GetEnabledKeywords(H(material)))!;
        Assert.Equal(2, records.Length);
        foreach (LocalKeyword record in records)
        {
            int handle = Bindings.StructStore<LocalKeyword>.Store(record);
            // Judged by name, so the check holds whichever order the records come in: SECOND is
            // valid, UNDECLARED is not.
            Assert.Equal(record.name == "SECOND" ? 1 : 0, Part2.DrawingRecord_GetLocalKeywordIsValid(handle));
            // Declared or not, each record is of the material's shader's space.
            Assert.Equal(["FIRST", "SECOND"], (string[])Bindings.ObjectStore.Get(Part2.DrawingRecord_GetKeywordNames(Bindings.StructStore<LocalKeywordSpace>.Store(record.space)))!);
        }
    }
}
