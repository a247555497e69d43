using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Host;

/// <summary>The logical 2D size the display component reports to the library.</summary>
public sealed class KilnRenderTests
{
    [Fact]
    public void The_logical_size_is_reported_on_every_change_and_scaled_by_the_reference_dpi()
    {
        using var host = HostFixture.Boot();
        host.Frames(2);
        Assert.Equal([(320, 200)], NativeSide.Resolutions);

        var render = Orvik.KilnRender.Instance!;
        render.useReferenceDPI = true;
        render.referenceDPI = 48;
        host.Frames(1);
        Screen.SetResolution(640, 480, false);
        host.Frames(2);

        // The screen without a window reports 96 dots per inch: half of it is 48.
        Assert.Equal([(320, 200), (160, 100), (320, 240)], NativeSide.Resolutions);
        Assert.Equal((320, 240), (render.LogicalWidth, render.LogicalHeight));
    }

    [Fact]
    public void The_display_component_starts_with_vertical_sync_off_and_the_display_s_frame_rate()
    {
        using var host = HostFixture.Boot();
        Application.VSyncCount = 2;
        Application.TargetFrameRate = 30;
        host.Frames(1);

        Assert.Equal((0, 0), (Application.VSyncCount, Application.TargetFrameRate));
        Assert.Equal(new Vector2(320, 200), Orvik.KilnRender.Instance!.lastResWindowed);
    }

    [Fact]
    public void Debug_textures_are_filed_once_by_the_start_of_their_name()
    {
        using var host = HostFixture.Boot();
        var render = Orvik.KilnRender.Instance!;
        var font = new Texture2D(4, 4) { Name = "font_main" };
        var other = new Texture2D(4, 4) { Name = "Font_other" };

        render.AddToDebugTextures(font);
        render.AddToDebugTextures(font);
        render.AddToDebugTextures(other);

        Assert.Equal([font], render.debugTexturesFONT);
        Assert.Equal([other], render.debugTexturesOTHER);
        Assert.Same(other, render.lastTexture);
        render.RemoveFromDebugTextures(font);
        Assert.Empty(render.debugTexturesFONT);
    }
}
