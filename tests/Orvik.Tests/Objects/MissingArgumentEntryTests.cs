/*
 * Calls entries with handle 0 in place of a text or a record and checks what each makes of it.
 * Some entries are called by name on their part class; others are fetched by part and slot number
 * and called as unmanaged function pointers, the way native code reaches them. Name writes take 0
 * as the empty name, tag entries take it as no default or no override, and tile parameter copies
 * fail.
 */
using System;
using KilnEngine;
using NativeScript;
using KilnEngine.Orvik3D.Tiles;
using Xunit;
using Orvik.Tests.Slots;

namespace Orvik.Tests.Objects;

/// <summary>What entries do when the library passes handle 0 for a text or a record argument.</summary>
public unsafe class MissingArgumentEntryTests : SceneTest
{
    /// <summary>A name write through its slot, and a read of the name it left.</summary>
    public static TheoryData<string> NameWrites => new() { "scene object", "command buffer", "material" };

    /// <summary>
    /// Builds the target for one kind, with its name reader and the address of its name setter.
    /// Whatever is not matched above falls to the material case.
    /// </summary>
    static (object Target, Func<string> Name, nint Write) Named(string kind) => kind switch
    {
        "scene object" => Pair(new SceneObject("before"), o => o.Name, 12, 3),
        "command buffer" => Pair(new CommandBuffer { Name = "before" }, o => o.Name, 10, 1310),
        _ => Pair(new Material(Shader.Find(ShaderLibrary.Unlit)!) { Name = "before" }, o => o.Name, 12, 607),
    };

    /// <summary>
    /// The reader is a closure over the target, so each call gives the name as it is then, not as
    /// it was here.
    /// </summary>
    static (object, Func<string>, nint) Pair<T>(T target, Func<T, string> name, int part, int slot) where T : class =>
        (target, () => name(target), Slot(part, slot));

    [Theory]
    [MemberData(nameof(NameWrites))]
    public void No_name_is_taken_as_the_empty_name_and_a_name_of_another_kind_still_fails(string kind)
    {
        var (target, name, write) = Named(kind);
        var set = (delegate* unmanaged[Cdecl]<int, int, void>)write;

        Native(() => set(H(target), 0));
        Assert.Equal("", name());

        // A known name goes in first, so the last check can tell that the failed write left it
        // alone.
        Native(() => set(H(target), Text("after")));
        var wrong = Assert.Throws<EntryFailedException>(() => Native(() => set(H(target), H(new SceneObject("not a text")))));
        Assert.Contains("not a String", wrong.Message);
        Assert.Equal("after", name());
    }

    [Fact]
    public void A_material_tag_read_with_no_default_gives_no_text_and_no_value_removes_an_override()
    {
        var material = new Material(Shader.Find(ShaderLibrary.Unlit)!);

        Assert.Equal(0, Part12.Material_GetTagOrDefault(H(material), Text("Shade"), 0, 0));
        Part12.Material_SetOverrideTag(H(material), Text("Shade"), Text("Soft"));
        Assert.Equal("Soft", Obj<string>(Part12.Material_GetTagOrDefault(H(material), Text("Shade"), 0, 0)));
        // Handle 0 as the value takes the override away, so the next read falls back to the given
        // default, "none".
        Part12.Material_SetOverrideTag(H(material), Text("Shade"), 0);
        Assert.Equal("none", Obj<string>(Part12.Material_GetTagOrDefault(H(material), Text("Shade"), 0, Text("none"))));
    }

    /// <summary>The tile parameter copies: the base record's, and the two that part 13 dispatches to its own kinds.</summary>
    public static TheoryData<string> Copies => new() { "base", "background", "camera" };

    [Theory]
    [MemberData(nameof(Copies))]
    public void A_tile_parameter_copy_lets_no_target_through_its_test_and_the_copy_itself_fails(string kind)
    {
        var (source, slot) = kind switch
        {
            "base" => ((TileParameters)new TileParameters(), Slot(11, 787)),
            "background" => (new TileBackGround.TileBackGroundParameters(), Slot(13, 84)),
            _ => (new TileCamera.TileCameraParameters(), Slot(13, 108)),
        };
        var copy = (delegate* unmanaged[Cdecl]<int, int, void>)slot;

        var failure = Assert.Throws<EntryFailedException>(() => Native(() => copy(H(source), 0)));
        // The message has to name the copy's own argument, not the general complaint about handle
        // 0, which shows the failure arose inside the copy.
        Assert.Contains("other", failure.Message);
        Assert.DoesNotContain("handle 0 given", failure.Message);
    }
}
