/*
 * Calls the 2D switch entries of part 16 with no renderer running and checks what they return,
 * what they store and how they fail. Entries are reached by name on Part16 or by slot number
 * through Read and Write. The switches outlive a test, so the registration is reset before and
 * after each one. Calls expected to fail go through Native, where the failure surfaces as
 * EntryFailedException.
 */
using KilnEngine;
using NativeScript;
using Orvik;
using Orvik.Rendering;
using Orvik.Tests.Objects;
using Xunit;
using Orvik.Tests.Slots;

namespace Orvik.Tests.Render2D;

/// <summary>The 2D switches as the library reads and throws them, with no boot scene around them.</summary>
public sealed unsafe class SwitchEntryTests : SceneTest
{
    public SwitchEntryTests() => HostRender2DArea.Registration.Reset();

    public override void Dispose()
    {
        HostRender2DArea.Registration.Reset();
        base.Dispose();
    }

    /// <summary>
    /// The cast fixes the entry's shape by hand: a slot given here must take nothing and return an
    /// int, which the compiler cannot check.
    /// </summary>
    static int Read(int slot) => ((delegate* unmanaged[Cdecl]<int>)Slot(16, slot))();

    static void Write(int slot, int value) => ((delegate* unmanaged[Cdecl]<int, void>)Slot(16, slot))(value);

    [Fact]
    public void Reads_before_any_write_give_the_defaults_and_any_non_zero_write_is_true()
    {
        Assert.Equal(81, Part16.Orvik2D_GetReferenceDPI());
        Assert.Equal(1, Part16.Orvik2D_GetUse2DProjection());
        foreach (var slot in new[] { 524, 526, 528, 532, 534, 552, 554, 556, 558, 562 })
            Assert.Equal(0, Read(slot));
        // 2 and -1 both read back as 1, so the value is reduced to true or false and not kept as a
        // number.
        Part16.Orvik2D_SetUseTileSystem(2);
        Assert.Equal(1, Part16.Orvik2D_GetUseTileSystem());
        Part16.Orvik2D_SetUseObjectRenderingWithProxies(-1);
        Assert.Equal(1, Part16.Orvik2D_GetUseObjectRenderingWithProxies());
    }

    /// <summary>
    /// The last number tells where the entry fails. Slot 525 is given 1 but 524 still reads 0, so
    /// nothing was stored; 531 is given 120 and 530 reads 120, so the store came before the
    /// failure.
    /// </summary>
    [Theory]
    [InlineData(525, 524, 1, 0)]
    [InlineData(527, 526, 1, 0)]
    [InlineData(561, 560, 0, 1)]
    [InlineData(531, 530, 120, 120)]
    [InlineData(533, 532, 1, 1)]
    [InlineData(535, 534, 1, 1)]
    public void A_switch_with_an_effect_fails_without_its_renderer_and_keeps_only_what_it_stores_first(int write, int read, int value, int after)
    {
        Assert.Null(TileRenderer.Instance);
        Assert.Null(OrvikObjectRenderer.Instance);
        Assert.Null(KilnRender.Instance);

        Assert.Throws<EntryFailedException>(() => Native(() => Write(write, value)));

        Assert.Equal(after, Read(read));
    }

    [Fact]
    public void The_perspective_switch_fails_without_the_tile_renderer_even_when_its_component_is_there()
    {
        new SceneObject("3D mode").AddComponent<Experimental3DMode>();
        Frame();
        Assert.NotNull(Experimental3DMode.Instance);

        Assert.Throws<EntryFailedException>(() => Native(() => Part16.Orvik2D_SetExperimental3DMode(1)));

        // The switch was stored before the failure, but the component was not yet told.
        Assert.Equal(1, Part16.Orvik2D_GetExperimental3DMode());
        Assert.False(Experimental3DMode.Instance!.lastEnabled);
    }

    [Fact]
    public void The_draw_services_buffer_switch_takes_no_buffer_as_the_field_write_does()
    {
        int buffer = H(new CommandBuffer());
        Part16.OrvikC2DRenderer_SetCommandBuffer(buffer);
        Assert.Equal(buffer, Part16.Orvik2D_GetCurrentBuffer());

        // Handle 0 stands for null.
        Native(() => Part16.OrvikC2DRenderer_SetCommandBuffer(0));

        Assert.Equal(0, Part16.Orvik2D_GetCurrentBuffer());
        // With nothing to draw into, a draw fails rather than drawing nowhere.
        var failure = Assert.Throws<EntryFailedException>(() => Native(() => Part16.OrvikC2DRenderer_DrawMeshWrapperNow()));
        Assert.Contains("no command buffer to draw into", failure.Message);
    }
}
