/*
 * Checks the display component's reported sizes, window modes, texture lists, format choice and
 * display text. Tests change the Screen or the component's fields and then run frames, since the
 * component acts on a change in its frame step; NativeSide.Resolutions collects the reported sizes
 * in order. Without a window the screen is 320 by 200 at 96 dots per inch, and the expected
 * numbers rest on that. Tests marked DisplayFact boot a hidden window, because they create real
 * textures or ask the graphics device for formats.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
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
        // Two frames but one entry: a size that has not changed is not reported again.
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

    /// <summary>
    /// Zero and a negative value stand for the refused range. -81 has the magnitude of the value in
    /// force, so a check that ignored the sign would let it pass.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-81)]
    public void A_reference_dpi_of_0_or_less_is_refused_and_the_logical_size_stays_as_it_was(int dpi)
    {
        using var host = HostFixture.Boot();
        host.Frames(2);
        // Scaling has to be on before the bad value is tried: with it off the dpi would not touch
        // the size, and the final list could not show that the refusal held.
        NativeSide.DuringUpdate(() => Part16.Orvik2D_SetUseReferenceDPI(1));
        host.Frames(1);

        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part16.Orvik2D_SetReferenceDPI(dpi)));
        host.Frames(2);

        Assert.StartsWith("Entry G14889 (part 16, slot 531) failed: ", failure.Message);
        // The refused value was not stored. In the list below 168.75 is reported as 168, so the
        // fraction is cut and not rounded.
        Assert.Equal(81, Part16.Orvik2D_GetReferenceDPI());
        // 81 of the screen's 96 dots per inch: 320 x 200 pixels are 270 x 168.75 logical ones.
        Assert.Equal([(320, 200), (270, 168)], NativeSide.Resolutions);
    }

    [Fact]
    public void The_display_component_starts_with_vertical_sync_off_and_the_display_s_frame_rate()
    {
        using var host = HostFixture.Boot();
        // Both are given values other than 0 before the first frame, so the zeros afterwards can
        // only come from the component's start.
        Application.VSyncCount = 2;
        Application.TargetFrameRate = 30;
        host.Frames(1);

        Assert.Equal((0, 0), (Application.VSyncCount, Application.TargetFrameRate));
        Assert.Equal(new Vector2(320, 200), Orvik.KilnRender.Instance!.lastResWindowed);
    }

    [Fact]
    public void Full_screen_takes_the_largest_mode_and_windowed_comes_back_to_the_last_windowed_size()
    {
        using var host = HostFixture.Boot();
        host.Frames(1);
        Screen.SetResolution(640, 480, false);
        // Gives the component a frame in which the window is 640 by 480. That size is reported,
        // and it is the one windowed mode has to return to instead of the 320 by 200 from the
        // start.
        host.Frames(1);

        Screen.FullScreen = true;
        host.Frames(2);
        // The screen without a window has one mode: the size it started with.
        Assert.Equal((320, 200, true), (Screen.Width, Screen.Height, Screen.FullScreen));

        Screen.FullScreen = false;
        host.Frames(2);
        Assert.Equal((640, 480, false), (Screen.Width, Screen.Height, Screen.FullScreen));
        Assert.Equal([(320, 200), (640, 480), (320, 200), (640, 480)], NativeSide.Resolutions);
    }

    [Fact]
    public void Debug_textures_are_filed_once_by_the_start_of_their_name()
    {
        using var host = HostFixture.Boot();
        var render = Orvik.KilnRender.Instance!;
        var font = new Texture2D(4, 4) { Name = "font_main" };
        // The capital F keeps this one out of the font list: the start of the name is compared
        // with regard to case.
        var other = new Texture2D(4, 4) { Name = "Font_other" };

        render.AddToDebugTextures(font);
        // Adding the same texture again leaves one entry in the list, so a caller need not check
        // first.
        render.AddToDebugTextures(font);
        render.AddToDebugTextures(other);

        Assert.Equal([font], render.debugTexturesFONT);
        Assert.Equal([other], render.debugTexturesOTHER);
        Assert.Same(other, render.lastTexture);
        render.RemoveFromDebugTextures(font);
        Assert.Empty(render.debugTexturesFONT);
    }

    [DisplayFact]
    public void The_texture_count_names_every_wrapper_also_those_that_share_a_name()
    {
        using var host = HostFixture.Boot(EngineDisplay.HiddenWindow);
        host.Frames(1);
        foreach (var name in (string[])["sprite_random_1", "sprite_random_2"])
        {
            var wrapper = Slots.Part16.Texture2DWrapper_New(4, 4, NativeSide.StringNew(name));
            Slots.Part16.Texture2DWrapper_CreateTexture(wrapper, 0, 0);
        }
        var render = Orvik.KilnRender.Instance!;
        // This texture is filed by name and gives TexFONT its 1. The two wrappers appear only
        // under dicTextures, so the two kinds of count stay apart in the logged line.
        render.AddToDebugTextures(new Texture2D(4, 4) { Name = "font_main" });

        render.DebugTextures();

        // The two wrappers share one name key, so only the count by id sees both.
        Assert.Contains(host.Lines, line => line.Text == "DebugTextures\n TexFONT size =1 TexPANEL =0 TexTILES =0 TexOTHER =0 TexDEBUG =0 dicTextures =2\n");
    }

    [DisplayFact]
    public void The_preferred_formats_are_chosen_at_creation_and_never_16_bit_while_compression_is_off()
    {
        using var host = HostFixture.Boot(EngineDisplay.HiddenWindow);

        // No frame has run yet, so the choice was already made while the boot scene was being
        // created.
        Assert.True(Orvik.KilnRender.setBestFormats);
        Assert.Equal(RenderTargetFormat.ARGB32, Orvik.KilnRender.bestRenderTextureFormat);
        // The expected value depends on the graphics device: ARGB32 where it is supported,
        // otherwise RGBA32.
        Assert.Equal(SystemInfo.SupportsTextureFormat(TextureDataFormat.ARGB32) ? TextureDataFormat.ARGB32 : TextureDataFormat.RGBA32,
            Orvik.KilnRender.bestTextureFormat);
        Assert.False(Orvik.KilnRender.TextureSupportARGB4444());
        Assert.DoesNotContain(host.Lines, line => line.Text.Contains("NO SUITABLE", System.StringComparison.Ordinal));

        // Once chosen, the choice stands even when compression is allowed later in the run.
        Orvik.KilnRender.doUseCompressedFormat = true;
        Assert.Equal(RenderTargetFormat.ARGB32, Orvik.KilnRender.BestRenderTextureFormat());
    }

    [Fact]
    public void Every_two_seconds_a_debug_texture_is_shown_in_the_raw_image()
    {
        using var host = HostFixture.Boot();
        // The component finds its image by the object's name, so the object must carry exactly
        // this one.
        var image = new SceneObject(Orvik.KilnRender.RawImageObjectName).AddComponent<RawImage>();
        var texture = new Texture2D(4, 4) { Name = "portrait" };
        Orvik.KilnRender.Instance!.AddToDebugTextures(texture);

        // The two checks enclose the two-second mark: nothing is shown by frame 90, and the
        // texture is there by frame 110. Another frame length in the fixture could move the mark
        // out of this window.
        host.Frames(90);
        Assert.Null(image.Texture);
        host.Frames(20);
        Assert.Same(texture, image.Texture);
    }

    [Fact]
    public void The_display_list_numbers_each_display_and_marks_the_one_with_the_window()
    {
        using var host = HostFixture.Boot();

        Assert.Equal(" Display =1 active  =TruerenderingHeight=200renderingWidth=320systemHeight=200systemWidth=320\n",
            Orvik.KilnRender.DisplayInformations());
        // The list above counts displays from 1, this number counts from 0; both mean the same
        // display.
        Assert.Equal(0, Orvik.KilnRender.GetCurrentDisplayNumber());
    }
}
