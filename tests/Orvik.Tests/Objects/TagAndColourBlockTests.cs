/*
 * Checks tag lookup by name and the shared default colour block through `Part1` entries, which
 * pass strings and structs as int handles. Expected failures run inside `Native` and surface as
 * `EntryFailedException`. The colour test changes static state, so it puts the old default back at
 * the end.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Objects;

/// <summary>Tag records and the widget kit's shared colour block, through bindings part 1.</summary>
public unsafe class TagAndColourBlockTests : SceneTest
{
    [Fact]
    public void A_tag_is_found_by_its_name_and_reads_back_as_it()
    {
        int player = Part1.TagId_Existing(Text("Player"));
        Assert.Equal("Player", Obj<string>(Part1.TagId_Text(player)));
        Assert.Throws<EntryFailedException>(() => Native(() => Part1.TagId_Existing(Text("no such tag"))));
        // A boxed number is no name: refused before any tag is looked up.
        var boxed = Assert.Throws<EntryFailedException>(() => Native(() => Part1.TagId_Existing(Bindings.ObjectStore.Store(5))));
        Assert.Contains("not a String", boxed.Message);
    }

    [Fact]
    public void The_shared_colour_block_written_is_read_back_and_given_to_new_controls()
    {
        UiColorBlock was = UiColorBlock.Default;
        try
        {
            // Each read stores its own copy, so setting 3.5 through the first handle leaves the
            // second, and the shared default, alone until `UiColorBlock_SetDefault`.
            int first = Part1.UiColorBlock_GetDefault(), second = Part1.UiColorBlock_GetDefault();
            Assert.NotEqual(first, second);
            Part1.UiColorBlock_SetColorMultiplier(first, 3.5f);
            Assert.Equal(was.colorMultiplier, Bindings.StructStore<UiColorBlock>.Get(second).colorMultiplier);
            Part1.UiColorBlock_SetDefault(first);
            Assert.Equal(3.5f, Bindings.StructStore<UiColorBlock>.Get(Part1.UiColorBlock_GetDefault()).colorMultiplier);
            Assert.Equal(3.5f, new SceneObject("button").AddComponent<Selectable>().Colors.colorMultiplier);
        }
        finally
        {
            // Runs even when an assertion fails, or later controls would start with a multiplier
            // of 3.5.
            UiColorBlock.Default = was;
        }
    }
}
