using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Rendering;

/// <summary>Keyword spaces and local keywords of a library shader through the record slots.</summary>
public sealed unsafe class KeywordRecordTests
{
    static int H(object o) => Bindings.ObjectStore.Store(o);
    static T Rec<T>(int handle) where T : struct => Bindings.StructStore<T>.Get(handle);

    [Fact]
    public void A_shaders_keyword_space_lists_finds_and_judges_its_keywords()
    {
        NativeSide.OpenBridge();
        Shader sprite = ShaderLibrary.Get(ShaderLibrary.Sprite);
        int space = Bindings.StructStore<LocalKeywordSpace>.Store(sprite.KeywordSpace);
        Assert.Equal(1u, ((delegate* unmanaged[Cdecl]<int, uint>)NativeSide.Slot(2, 140))(space));
        Assert.Equal(["SNAP_TO_PIXELS"], (string[])Bindings.ObjectStore.Get(((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(2, 139))(space))!);
        var keywords = (LocalKeyword[])Bindings.ObjectStore.Get(((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(2, 138))(space))!;
        Assert.Equal(0u, keywords[0].index);

        int found = ((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(2, 157))(H(sprite), H("SNAP_TO_PIXELS"));
        int missing = ((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(2, 141))(space, H("NO_SUCH"));
        var judge = (delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(2, 162);
        Assert.Equal(1, judge(found));
        Assert.Equal(0, judge(missing));
        Assert.Equal("NO_SUCH", Rec<LocalKeyword>(missing).name);
        Assert.Equal((int)ShaderKeywordKind.UserDefined, ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(2, 163))(found));
        Assert.Equal((int)ShaderKeywordKind.None, ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(2, 163))(missing));
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(2, 160))(found));
        // A compute shader declares no keywords here; a shader argument of another kind fails before anything is made.
        Assert.Equal(0, judge(((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(2, 158))(H(new ComputeShader()), H("A"))));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(2, 157))(H("not a shader"), H("A"))));
    }
}
