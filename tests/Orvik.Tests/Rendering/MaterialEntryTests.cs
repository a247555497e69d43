/*
 * Exercises the material entries of slot table 12 with handles instead of objects: H and Text make
 * handles for objects and strings, StructStore keeps structs in cells, and Obj and StructStore.Get
 * turn results back. Some tests call the typed Part12 methods, while others cast an address from P
 * to a function pointer, so that one helper serves many slots of the same signature. RoundTrip and
 * Has check the by-name and by-id forms of a slot against each other. Calls expected to fail run
 * inside Native and surface as EntryFailedException, and the refusal tests then read the material
 * again to check that it kept its values.
 */
using System;
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Objects;
using Xunit;
using Orvik.Tests.Slots;

namespace Orvik.Tests.Rendering;

/// <summary>Materials made and read through the raw slots, as the native library does.</summary>
public sealed unsafe class MaterialEntryTests : SceneTest
{
    /// <summary>
    /// Callers cast this address to an unmanaged Cdecl function pointer. Nothing checks that cast,
    /// so the parameter list written at each call has to match the slot exactly.
    /// </summary>
    static nint P(int slot) => Slot(12, slot);

    [Fact]
    public void A_material_made_from_a_contents_text_does_not_read_it_and_a_shader_constructor_takes_only_a_shader()
    {
        // The text is no valid shader source, so a successful call shows that it was not parsed.
        // The material still has a shader, and a second call with the same text gives a separate
        // object rather than a cached one.
        int first = Part12.Material_NewFromContents(Text("not a shader at all { }"));
        int second = Part12.Material_NewFromContents(Text("not a shader at all { }"));
        Assert.NotEqual(first, second);
        Assert.NotSame(Obj<Material>(first), Obj<Material>(second));
        Assert.NotEqual(0, Part12.Material_GetShader(first));

        Assert.NotEqual(0, Part12.Material_New(H(ShaderLibrary.Get("Kiln/Unlit"))));
        // A shader's name is not accepted in place of the shader: the handle is valid, but it
        // leads to a string, and the entry checks the kind of object behind it.
        Assert.Throws<EntryFailedException>(() => Native(() => Part12.Material_New(Text("Kiln/Unlit"))));
    }

    [Fact]
    public void A_copy_of_a_material_keeps_its_instancing_and_lighting_switches_and_its_own_tags()
    {
        int material = Part12.Material_New(H(ShaderLibrary.Get("Kiln/Unlit")));
        // The tag and the three switches are set to chosen values before copying, so that a copy
        // which only took over the shader would fail the checks below.
        Part12.Material_SetOverrideTag(material, Text("RenderType"), Text("Cutout"));
        Part12.Material_SetEnableInstancing(material, 1);
        Part12.Material_SetDoubleSidedGlobalIllumination(material, 1);
        Part12.Material_SetGlobalIlluminationFlags(material, (int)MaterialGlobalIlluminationFlags.BakedEmissive);
        // The copy goes through the general object-copy entry in Part9, not through a material
        // constructor, so this covers the state that the engine's cloning has to carry along.
        int copy = Part9.Copy_Copy(material);
        Assert.NotEqual(material, copy);
        Assert.Equal(1, Part12.Material_GetEnableInstancing(copy));
        Assert.Equal(1, Part12.Material_GetDoubleSidedGlobalIllumination(copy));
        Assert.Equal((int)MaterialGlobalIlluminationFlags.BakedEmissive, Part12.Material_GetGlobalIlluminationFlags(copy));
        Assert.Equal("Cutout", NativeSide.ReadText(Part12.Material_GetTag(copy, Text("RenderType"), 0)));
    }

    [Fact]
    public void The_texture_property_fills_replace_what_the_list_held()
    {
        var material = new Material(ShaderLibrary.Get("Kiln/Unlit"));
        string[] names = material.GetTexturePropertyNames();
        Assert.NotEmpty(names);
        // The lists start with entries that no material would report. A fill that appended instead
        // of replacing would leave them at the front and fail the comparisons with the managed
        // results, which also check the order.
        var intoNames = new List<string> { "stale" };
        var intoIds = new List<int> { -7 };
        int namesHandle = H(intoNames), idsHandle = H(intoIds);

        Part12.Material_GetTexturePropertyNamesInto(H(material), namesHandle);
        Part12.Material_GetTexturePropertyIdsInto(H(material), idsHandle);

        Assert.Equal(names, Obj<List<string>>(namesHandle));
        Assert.Equal(material.GetTexturePropertyIds(), Obj<List<int>>(idsHandle));
    }

    /// <summary>
    /// Gets the id through the slot table too, so by-id calls use the same name-to-id mapping that
    /// the native side would see.
    /// </summary>
    static int Id(string name) => Part12.Shader_PropertyToId(Text(name));

    /// <summary>Writes by name and reads by id, then writes by id and reads by name, through four slots of one kind.</summary>
    static void RoundTrip(int material, string property, (int ByName, int ById) write, (int ByName, int ById) read, int first, int second, Func<int, int, bool> same)
    {
        ((delegate* unmanaged[Cdecl]<int, int, int, void>)P(write.ByName))(material, Text(property), first);
        // Reading through the other form proves that both reach the same stored value. The second
        // half repeats it in the opposite direction with a different value, so a write that did
        // nothing would leave the first value behind and be caught.
        int back = ((delegate* unmanaged[Cdecl]<int, int, int>)P(read.ById))(material, Id(property));
        Assert.True(same(first, back), $"{property}: slot {read.ById} after slot {write.ByName}");
        ((delegate* unmanaged[Cdecl]<int, int, int, void>)P(write.ById))(material, Id(property), second);
        back = ((delegate* unmanaged[Cdecl]<int, int, int>)P(read.ByName))(material, Text(property));
        Assert.True(same(second, back), $"{property}: slot {read.ByName} after slot {write.ById}");
    }

    /// <summary>
    /// Asks both forms of a presence test and expects exactly 1 or 0, so that the two cannot
    /// disagree about the same property.
    /// </summary>
    static void Has(int material, string property, (int ByName, int ById) test, bool expected)
    {
        Assert.Equal(expected ? 1 : 0, ((delegate* unmanaged[Cdecl]<int, int, int>)P(test.ByName))(material, Text(property)));
        Assert.Equal(expected ? 1 : 0, ((delegate* unmanaged[Cdecl]<int, int, int>)P(test.ById))(material, Id(property)));
    }

    /// <summary>
    /// Struct values travel as cell handles, and a read may answer with another cell than the one
    /// written. The contents are therefore compared, not the handles.
    /// </summary>
    static bool SameRecord<T>(int a, int b) where T : struct => Bindings.StructStore<T>.Get(a).Equals(Bindings.StructStore<T>.Get(b));

    [Fact]
    public void Each_value_kind_written_through_one_form_reads_back_through_the_other_and_answers_its_own_presence_test()
    {
        // The whole test shares this one material, so the order matters: the check that _Mask is
        // absent has to come before the first write to it, and the later offset check relies on
        // the offset written before.
        int m = H(new Material(ShaderLibrary.Get("Kiln/Unlit")));
        static bool Equal(int a, int b) => a == b;

        // These slots take whole numbers but keep them as a float: after writing -9 the float
        // presence test answers 1 and GetFloat gives -9f.
        RoundTrip(m, "_FloatBacked", (675, 676), (714, 715), 7, -9, Equal);
        Has(m, "_FloatBacked", (636, 637), true);
        Has(m, "_FloatBacked", (634, 635), true);
        Assert.Equal(-9f, Part12.Material_GetFloat(m, Id("_FloatBacked")));
        // 16777217 is 2 to the 24th plus 1, the smallest positive whole number a 32-bit float
        // cannot hold. It comes back unchanged only if the value is kept as an integer, and the
        // float presence test accordingly answers 0.
        RoundTrip(m, "_Integer", (678, 679), (718, 719), 16777217, -5, Equal);
        Has(m, "_Integer", (638, 639), true);
        Has(m, "_Integer", (634, 635), false);
        RoundTrip(m, "_Tint", (680, 681), (720, 721), Bindings.StructStore<Color>.Store(new Color(0.1f, 0.2f, 0.3f, 0.4f)), Bindings.StructStore<Color>.Store(new Color(1, 0, 0, 1)), SameRecord<Color>);
        Has(m, "_Tint", (646, 647), true);
        RoundTrip(m, "_Offsets", (682, 683), (722, 723), Bindings.StructStore<Vector4>.Store(new Vector4(1, 2, 3, 4)), Bindings.StructStore<Vector4>.Store(new Vector4(5, 6, 7, 8)), SameRecord<Vector4>);
        Has(m, "_Offsets", (644, 645), true);
        RoundTrip(m, "_Placement", (684, 685), (724, 725), Bindings.StructStore<Matrix4>.Store(Matrix4.Translate(new Vector3(1, 2, 3))), Bindings.StructStore<Matrix4>.Store(Matrix4.Scale(new Vector3(2, 2, 2))), SameRecord<Matrix4>);
        Has(m, "_Placement", (642, 643), true);
        Has(m, "_Mask", (640, 641), false);
        // Textures are compared by handle with Equal, which requires that reading the property
        // gives the same handle that H gave for the texture when it was written.
        RoundTrip(m, "_Mask", (686, 687), (726, 727), H(new Texture2D(2, 2)), H(new Texture2D(1, 1)), Equal);
        Has(m, "_Mask", (640, 641), true);
        RoundTrip(m, "_Mask", (746, 747), (750, 751), Bindings.StructStore<Vector2>.Store(new Vector2(0.5f, 0.25f)), Bindings.StructStore<Vector2>.Store(new Vector2(0.1f, 0.2f)), SameRecord<Vector2>);
        // This pair writes other vectors to the same texture property. The offset read afterwards
        // is still (0.1, 0.2), the last value of the pair before, so the two are stored apart from
        // each other.
        RoundTrip(m, "_Mask", (748, 749), (752, 753), Bindings.StructStore<Vector2>.Store(new Vector2(2f, 3f)), Bindings.StructStore<Vector2>.Store(new Vector2(4f, 5f)), SameRecord<Vector2>);
        Assert.Equal(new Vector2(0.1f, 0.2f), Bindings.StructStore<Vector2>.Get(Part12.Material_GetTextureOffsetNamed(m, Text("_Mask"))));

        // Float values use the typed methods because RoundTrip's function pointers pass every
        // argument as an int, and under Cdecl a float argument may travel in a different register.
        Part12.Material_SetFloatNamed(m, Text("_Weight"), 2.5f);
        Assert.Equal(2.5f, Part12.Material_GetFloat(m, Id("_Weight")));
        Part12.Material_SetFloat(m, Id("_Weight"), 3.5f);
        Assert.Equal(3.5f, Part12.Material_GetFloatNamed(m, Text("_Weight")));
        Has(m, "_Weight", (634, 635), true);
        Has(m, "_Weight", (638, 639), false);
        Assert.Equal(1, Part12.Material_HasPropertyNamed(m, Text("_Weight")));
        Assert.Equal(1, Part12.Material_HasProperty(m, Id("_Weight")));
        // Having been given an id is not enough to count as a property: Id registers the name, yet
        // the material has neither a value nor a declaration for it.
        Assert.Equal(0, Part12.Material_HasProperty(m, Id("_Nothing")));
    }

    public static TheoryData<string, int, int, int, int> ArrayKinds => new()
    {
        // Element kind, then the first slot of its list writes, array writes, array reads and list reads (by name; by id next).
        { "float", 698, 700, 730, 738 },
        { "colour", 702, 704, 732, 740 },
        { "vector", 706, 708, 734, 742 },
        { "matrix", 710, 712, 736, 744 },
    };

    [Theory]
    [MemberData(nameof(ArrayKinds))]
    public void An_array_value_written_from_a_list_or_an_array_reads_back_as_an_array_and_into_a_list(string kind, int listWrite, int arrayWrite, int arrayRead, int listRead)
    {
        // For the kind "float" the calls below use 698 to write a list by name, 701 to write an
        // array by id, 730 and 731 to read arrays and 739 to fill a list by id. Mixing the forms
        // shows that they share one value.
        int m = H(new Material(ShaderLibrary.Get("Kiln/Unlit")));
        (object List, object Array, object Empty) values = kind switch
        {
            "float" => (new List<float> { 1, 2, 3 }, new float[] { 4, 5, 6 }, new List<float> { 9 }),
            "colour" => (new List<Color> { new(1, 0, 0, 1), new(0, 1, 0, 1), new(0, 0, 1, 1) }, new[] { new Color(1, 1, 0, 1), new Color(0, 1, 1, 1), new Color(1, 0, 1, 1) }, new List<Color>()),
            "vector" => (new List<Vector4> { new(1, 0, 0, 0), new(2, 0, 0, 0), new(3, 0, 0, 0) }, new[] { new Vector4(4, 0, 0, 0), new Vector4(5, 0, 0, 0), new Vector4(6, 0, 0, 0) }, new List<Vector4>()),
            _ => (new List<Matrix4> { Matrix4.Identity, Matrix4.Identity, Matrix4.Identity }, new[] { Matrix4.Scale(Vector3.One * 2), Matrix4.Identity, Matrix4.Identity }, new List<Matrix4>()),
        };
        var write = (delegate* unmanaged[Cdecl]<int, int, int, void>)P(listWrite);
        var writeById = (delegate* unmanaged[Cdecl]<int, int, int, void>)P(arrayWrite + 1);

        // An array property that was never written answers with handle 0, not with an empty array.
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, int, int>)P(arrayRead))(m, Text("_Values")));
        write(m, Text("_Values"), H(values.List));
        int first = ((delegate* unmanaged[Cdecl]<int, int, int>)P(arrayRead + 1))(m, Id("_Values"));
        // xUnit compares the two collections element by element, so a list can equal the array
        // that was read back.
        Assert.Equal(values.List, (System.Collections.IEnumerable)Obj<object>(first));
        writeById(m, Id("_Values"), H(values.Array));
        int again = ((delegate* unmanaged[Cdecl]<int, int, int>)P(arrayRead))(m, Text("_Values"));
        // After the second write the read answers with a different handle, so an array handed out
        // earlier is not reused to carry the new values.
        Assert.NotEqual(first, again);
        Assert.Equal(values.Array, (System.Collections.IEnumerable)Obj<object>(again));
        int into = H(values.Empty);
        ((delegate* unmanaged[Cdecl]<int, int, int, void>)P(listRead + 1))(m, Id("_Values"), into);
        Assert.Equal(values.Array, (System.Collections.IEnumerable)Obj<object>(into));

        // A list where an array is named, or the reverse, fails before anything is written.
        Assert.Throws<EntryFailedException>(() => Native(() => ((delegate* unmanaged[Cdecl]<int, int, int, void>)P(arrayWrite))(m, Text("_Values"), H(values.List))));
        Assert.Throws<EntryFailedException>(() => Native(() => ((delegate* unmanaged[Cdecl]<int, int, int, void>)P(listWrite + 1))(m, Id("_Values"), H(values.Array))));
        // Both refused writes carried the first list or the same array, so finding the second
        // write's array here shows that the list in particular did not get through.
        Assert.Equal(values.Array, (System.Collections.IEnumerable)Obj<object>(((delegate* unmanaged[Cdecl]<int, int, int>)P(arrayRead + 1))(m, Id("_Values"))));
        ((delegate* unmanaged[Cdecl]<int, int, int, void>)P(listRead))(m, Text("_Values"), into);
        // The list already held three elements from the fill by id. A count of 3 rather than 6
        // shows that the by-name fill replaces as well.
        Assert.Equal(3, ((System.Collections.ICollection)Obj<object>(into)).Count);
    }

    [Fact]
    public void A_material_answers_for_its_own_keywords_whatever_the_global_keywords_are()
    {
        int m = H(new Material(ShaderLibrary.Get("Kiln/Unlit")));
        // The keyword is switched on globally first. A material that fell back on the global set
        // would answer 1 in the next checks instead of 0.
        Part12.Shader_EnableKeyword(Text("ALPHA_TEST"));
        int cell = Bindings.StructStore<LocalKeyword>.Store(new LocalKeyword { name = "ALPHA_TEST" });

        Assert.Equal(0, Part12.Material_IsKeywordEnabled(m, Text("ALPHA_TEST")));
        // This entry takes a pointer to the int that holds the cell's handle, not the handle
        // itself, hence the address of the local variable.
        Assert.Equal(0, Part12.Material_IsLocalKeywordEnabled(m, &cell));
        Part12.Material_EnableKeyword(m, Text("ALPHA_TEST"));
        Assert.Equal(1, Part12.Material_IsKeywordEnabled(m, Text("ALPHA_TEST")));
        Part12.Material_DisableKeyword(m, Text("ALPHA_TEST"));
        Assert.Equal(0, Part12.Material_IsKeywordEnabled(m, Text("ALPHA_TEST")));
        Assert.Equal(0, Part12.Material_IsLocalKeywordEnabled(m, &cell));
    }

    [Fact]
    public void The_checksum_of_a_material_depends_on_its_contents_alone_and_is_the_same_in_every_run()
    {
        // Builds a new material on each call, so equal checksums can only come from equal contents
        // and not from the identity or instance id of one object.
        static Material Made()
        {
            var material = new Material(ShaderLibrary.Get("Kiln/Unlit"));
            material.SetFloat("_Cutoff", 0.25f);
            material.SetColor("_Color", new Color(0.5f, 0.25f, 1f, 1f));
            material.EnableKeyword("ALPHA_TEST");
            return material;
        }

        int first = Part12.Material_ComputeCrc(H(Made())), second = Part12.Material_ComputeCrc(H(Made()));
        Assert.Equal(first, second);
        Material changed = Made();
        changed.SetFloat("_Cutoff", 0.5f);
        Assert.NotEqual(first, Part12.Material_ComputeCrc(H(changed)));
        // Here only a keyword differs, which shows that keywords enter the checksum as well as
        // property values.
        Material other = Made();
        other.DisableKeyword("ALPHA_TEST");
        Assert.NotEqual(first, Part12.Material_ComputeCrc(H(other)));
        // A sum another run gave for the same material: a number made with a seed of this run's would differ.
        Assert.Equal(Golden, Part12.Material_ComputeCrc(H(Made())));
    }

    /// <summary>
    /// Pinned to exactly what Made sets. A change to those values, or to how the checksum is
    /// computed, changes this number too.
    /// </summary>
    const int Golden = 1134448655;

    [Fact]
    public void Copying_the_properties_both_materials_have_gives_each_the_sources_value_of_its_kind_or_its_default()
    {
        var source = new Material(ShaderLibrary.Get("Kiln/Unlit"));
        source.SetFloat("_Cutoff", 0.25f);
        source.SetColor("_Color", new Color(0.5f, 0.5f, 0.5f, 1f));
        int target = H(new Material(ShaderLibrary.Get("Kiln/Transparent")));
        // The two targets cover both cases: unlit has the same shader as the source and should end
        // up with identical values, while target has another shader and takes only the properties
        // that both declare.
        var unlit = new Material(ShaderLibrary.Get("Kiln/Unlit"));
        int m = H(unlit);

        Part12.Material_CopyMatchingPropertiesFrom(m, H(source));
        Part12.Material_CopyMatchingPropertiesFrom(target, H(source));

        Assert.Equal(1, Part12.Material_HasFloatNamed(m, Text("_Cutoff")));
        // The cut-off has to arrive as a float. A copy that moved each value as a vector would
        // answer 1 here.
        Assert.Equal(0, Part12.Material_HasVectorNamed(m, Text("_Cutoff")));
        Assert.Equal(0.25f, unlit.GetFloat("_Cutoff"));
        Assert.True(unlit.Values.SameAs(source.Values));
        // The transparent shader declares no cut-off: only the colour goes over.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Obj<Material>(target).Color);
        Assert.False(Obj<Material>(target).Values.Has(Id("_Cutoff")));

        // What the source holds no value for goes over as its shader's default.
        unlit.SetFloat("_Cutoff", 0.9f);
        // Each property gets a value that differs from its default, so the copy from an untouched
        // material must visibly reset them: cut-off 0.9 to 0.5, red to white, and the black
        // texture to none, which reads as handle 0.
        unlit.Color = new Color(1f, 0f, 0f, 1f);
        unlit.MainTexture = Texture2D.BlackTexture;
        Part12.Material_CopyMatchingPropertiesFrom(m, H(new Material(ShaderLibrary.Get("Kiln/Unlit"))));
        Assert.Equal(0.5f, unlit.GetFloat("_Cutoff"));
        Assert.Equal(0, Part12.Material_HasVectorNamed(m, Text("_Cutoff")));
        Assert.Equal(new Color(1f, 1f, 1f, 1f), unlit.Color);
        Assert.Equal(0, Part12.Material_GetMainTexture(m));
    }

    [Fact]
    public void Interpolating_takes_each_sides_own_value_or_its_shaders_default()
    {
        var start = new Material(ShaderLibrary.Get("Kiln/Unlit"));
        var end = new Material(ShaderLibrary.Get("Kiln/Unlit")) { Color = new Color(1f, 0f, 0f, 1f) };
        end.SetFloat("_Cutoff", 1f);
        end.SetVector("_Drift", new Vector4(4f, 0f, 0f, 0f));
        start.SetVector("_Drift", new Vector4(2f, 0f, 0f, 0f));
        var between = new Material(ShaderLibrary.Get("Kiln/Unlit"));

        // The start holds no colour and no cut-off of its own: it gives white and 0.5, its shader's defaults.
        Part12.Material_Lerp(H(between), H(start), H(end), 0.5f);

        // White (1, 1, 1, 1) and red (1, 0, 0, 1) meet halfway at (1, 0.5, 0.5, 1). The cut-off
        // goes from the default 0.5 to 1 and gives 0.75, and the drift between 2 and 4 gives 3.
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 1f), between.Color);
        Assert.Equal(0.75f, between.GetFloat("_Cutoff"));
        Assert.Equal(new Vector4(3f, 0f, 0f, 0f), between.GetVector("_Drift"));
        Part12.Material_Lerp(H(between), H(start), H(end), 1f);
        Assert.Equal(end.Color, between.Color);
    }

    [Fact]
    public void A_refused_or_self_referring_change_leaves_the_material_as_it_was()
    {
        // Colour, keyword and disabled pass are all moved away from a fresh material's state, so
        // that any reset during the calls below would show.
        var material = new Material(ShaderLibrary.Get("Kiln/Unlit")) { Color = new Color(0.5f, 0.25f, 1f, 1f) };
        material.EnableKeyword("ALPHA_TEST");
        material.SetShaderPassEnabled("Main", false);
        int m = H(material);

        // Copying a material's properties from itself changes nothing.
        Part12.Material_CopyPropertiesFrom(m, m);
        // A copy that cleared the target before reading the source would have wiped both when they
        // are the same material, losing the keyword and the disabled pass.
        Assert.Equal(1, Part12.Material_IsKeywordEnabled(m, Text("ALPHA_TEST")));
        Assert.Equal(0, Part12.Material_GetShaderPassEnabled(m, Text("Main")));

        // A keyword list with a missing name is refused whole.
        Assert.Throws<EntryFailedException>(() => Native(() => Part12.Material_SetShaderKeywords(m, H(new string?[] { "OTHER", null }))));
        // OTHER comes before the missing name, so applying names one at a time would already have
        // replaced ALPHA_TEST by the time the null was reached.
        Assert.Equal(["ALPHA_TEST"], material.ShaderKeywords);

        // An interpolation point that is no number would leave every value as none.
        var other = new Material(ShaderLibrary.Get("Kiln/Unlit"));
        Assert.Throws<EntryFailedException>(() => Native(() => Part12.Material_Lerp(m, H(other), H(other), float.NaN)));
        Assert.Equal(new Color(0.5f, 0.25f, 1f, 1f), material.Color);
        // So would one between materials that are gone, as a copy from one that is gone is refused.
        var gone = new Material(ShaderLibrary.Get("Kiln/Unlit")) { Color = new Color(0f, 0f, 0f, 1f) };
        // The managed reference survives the destruction, so H can still make a handle for it. The
        // entries therefore have to test whether the engine object is alive, not merely whether
        // the handle leads to something.
        EngineObject.DestroyNow(gone, true);
        Assert.Throws<EntryFailedException>(() => Native(() => Part12.Material_Lerp(m, H(gone), H(other), 0.5f)));
        Assert.Throws<EntryFailedException>(() => Native(() => Part12.Material_CopyPropertiesFrom(m, H(gone))));
        Assert.Equal(new Color(0.5f, 0.25f, 1f, 1f), material.Color);

        // An id that no name was given has no texture offset to share with other such ids.
        int offset = Bindings.StructStore<Vector2>.Store(new Vector2(3f, 4f));
        // The ids 900001 and 900002 were not obtained from Shader_PropertyToId. Both the write and
        // the read are refused, and the main texture's offset stays at zero.
        Assert.Throws<EntryFailedException>(() => Native(() => Part12.Material_SetTextureOffset(m, 900_001, offset)));
        Assert.Throws<EntryFailedException>(() => Native(() => Part12.Material_GetTextureOffset(m, 900_002)));
        Assert.Equal(new Vector2(0f, 0f), material.MainTextureOffset);
    }
}
