using KilnEngine;
using NativeScript;
using Xunit;

namespace Orvik.Tests.Objects;

/// <summary>Tag records and the widget kit's shared colour block, through bindings part 1.</summary>
public unsafe class TagAndColourBlockTests : SceneTest
{
    [Fact]
    public void A_tag_is_found_by_its_name_and_reads_back_as_it()
    {
        int player = ((delegate* unmanaged[Cdecl]<int, int>)Slot(1, 122))(Text("Player"));
        Assert.Equal("Player", Obj<string>(((delegate* unmanaged[Cdecl]<int, int>)Slot(1, 123))(player)));
        Assert.Throws<EntryFailedException>(() => Native(() => ((delegate* unmanaged[Cdecl]<int, int>)Slot(1, 122))(Text("no such tag"))));
        // A boxed number is no name: refused before any tag is looked up.
        var boxed = Assert.Throws<EntryFailedException>(() => Native(() => ((delegate* unmanaged[Cdecl]<int, int>)Slot(1, 122))(Bindings.ObjectStore.Store(5))));
        Assert.Contains("not a String", boxed.Message);
    }

    [Fact]
    public void The_shared_colour_block_written_is_read_back_and_given_to_new_controls()
    {
        UiColorBlock was = UiColorBlock.Default;
        try
        {
            int first = ((delegate* unmanaged[Cdecl]<int>)Slot(1, 19))(), second = ((delegate* unmanaged[Cdecl]<int>)Slot(1, 19))();
            Assert.NotEqual(first, second);
            ((delegate* unmanaged[Cdecl]<int, float, void>)Slot(1, 16))(first, 3.5f);
            Assert.Equal(was.colorMultiplier, Bindings.StructStore<UiColorBlock>.Get(second).colorMultiplier);
            ((delegate* unmanaged[Cdecl]<int, void>)Slot(1, 20))(first);
            Assert.Equal(3.5f, Bindings.StructStore<UiColorBlock>.Get(((delegate* unmanaged[Cdecl]<int>)Slot(1, 19))()).colorMultiplier);
            Assert.Equal(3.5f, new SceneObject("button").AddComponent<Selectable>().Colors.colorMultiplier);
        }
        finally
        {
            UiColorBlock.Default = was;
        }
    }
}
