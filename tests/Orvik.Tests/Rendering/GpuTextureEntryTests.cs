/*
 * Drives graphics textures through native-side slots by integer handle and checks the results
 * against the managed objects behind those handles. Descriptors cross as handles into StructStore
 * and textures as handles into ObjectStore, so a test can look at the same texture from both
 * sides. Each test opens the bridge first, then makes or changes textures inside
 * NativeSide.DuringUpdate, where a failing slot surfaces as EntryFailedException. The base class
 * supplies the running engine and fails a test that leaves a GL error behind.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>Graphics textures made and driven through their slots of bindings part 10.</summary>
public sealed unsafe class GpuTextureEntryTests(ITestOutputHelper output) : GlTest(output)
{
    static int Make(int descriptor) => Part10.GpuTexture_New(descriptor);
    static int Descriptor(int texture) => Part10.GpuTexture_GetDescriptor(texture);
    static int State(int texture) => Part10.GpuTexture_GetState(texture);
    static int Active() => Part10.GpuTexture_GetActive();
    static void SetActive(int texture) => Part10.GpuTexture_SetActive(texture);
    static void Release(int texture) => Part10.GpuTexture_Release(texture);

    [DisplayFact]
    public void A_texture_made_from_a_descriptor_becomes_the_render_target_while_active_and_is_gone_once_released()
    {
        NativeSide.OpenBridge();
        var desc = new GpuTextureDesc { width = 8, height = 4, depth = 1, arrayLength = 1, format = PixelFormat.R8G8B8A8_UNorm, dimension = TextureShape.Tex2D, mipCount = 1, sampleCount = 1 };
        // Filled in by the lambda; the lines after DuringUpdate rely on the lambda having run by
        // the time that call returns.
        int texture = 0;
        NativeSide.DuringUpdate(() => texture = Make(Bindings.StructStore<GpuTextureDesc>.Store(desc)));
        // Each query stores the descriptor under a new handle, so two reads of one texture must be
        // compared by content and not by handle.
        int first = Descriptor(texture), second = Descriptor(texture);
        Assert.NotEqual(first, second);
        GpuTextureDesc back = Bindings.StructStore<GpuTextureDesc>.Get(first);
        Assert.Equal((8, 4, PixelFormat.R8G8B8A8_UNorm, TextureShape.Tex2D), (back.width, back.height, back.format, back.dimension));
        // A new texture is only Constructed; it becomes Initialized once it has been made active,
        // as checked below.
        Assert.Equal((int)GpuTextureState.Constructed, State(texture));

        // Handle 0 stands for no active texture.
        Assert.Equal(0, Active());
        NativeSide.DuringUpdate(() => SetActive(texture));
        Assert.Equal(texture, Active());
        // The slot and RenderTexture.Active share one state: setting the active texture by handle
        // puts this very instance there.
        Assert.Same(((GpuTexture)Bindings.ObjectStore.Get(texture)!).Texture, RenderTexture.Active);
        Assert.Equal((int)GpuTextureState.Initialized, State(texture));

        // Releasing the texture while it is active must also clear the active target, in the
        // slot's view and the managed one. The handle still resolves afterwards, so the state can
        // be read.
        NativeSide.DuringUpdate(() => Release(texture));
        Assert.Equal((int)GpuTextureState.Released, State(texture));
        Assert.Equal(0, Active());
        Assert.Null(RenderTexture.Active);
    }

    [DisplayFact]
    public void A_zero_descriptor_or_an_object_of_another_kind_fails_the_entry()
    {
        NativeSide.OpenBridge();
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Make(0)));
        // A string's handle is not zero but names the wrong kind of object, so this covers a
        // different failure from the zero descriptor above.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => State(NativeSide.StringNew("texture"))));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => SetActive(NativeSide.StringNew("texture"))));
    }

    [DisplayFact]
    public void The_descriptor_says_whether_the_texture_can_be_drawn_into_and_written_by_shaders()
    {
        NativeSide.OpenBridge();
        // Only the flags vary between the textures made here, so a difference in what they report
        // comes from the flags asked for.
        static int Desc(GpuTextureDescFlags flags) => Bindings.StructStore<GpuTextureDesc>.Store(new GpuTextureDesc
        {
            width = 4,
            height = 4,
            depth = 1,
            arrayLength = 1,
            format = PixelFormat.R8G8B8A8_UNorm,
            dimension = TextureShape.Tex2D,
            mipCount = 1,
            sampleCount = 1,
            flags = flags,
        });
        // Reads the flags back from the texture, not from the descriptor passed in, to show what
        // was actually made.
        static GpuTextureDescFlags FlagsOf(int texture) => Bindings.StructStore<GpuTextureDesc>.Get(Descriptor(texture)).flags;
        int plain = 0, view = 0;
        NativeSide.DuringUpdate(() =>
        {
            plain = Make(Desc(GpuTextureDescFlags.None));
            view = Part12.Texture_GetGraphicsTexture(Bindings.ObjectStore.Store(new Texture2D(4, 4)));
        });
        // No flags were asked for, yet a texture made from a descriptor reports that it can be
        // drawn into.
        Assert.Equal(GpuTextureDescFlags.RenderTarget, FlagsOf(plain));
        // A 2D texture's view cannot be drawn into.
        Assert.Equal(GpuTextureDescFlags.None, FlagsOf(view));

        // Asking for RandomWriteTarget alone must come back with both bits set.
        const GpuTextureDescFlags image = GpuTextureDescFlags.RenderTarget | GpuTextureDescFlags.RandomWriteTarget;
        if (GraphicsDevice.SupportsRandomWrite)
        {
            int written = 0;
            NativeSide.DuringUpdate(() => written = Make(Desc(GpuTextureDescFlags.RandomWriteTarget)));
            Assert.Equal(image, FlagsOf(written));
            Assert.True(((RenderTexture)((GpuTexture)Bindings.ObjectStore.Get(written)!).Texture).EnableRandomWrite);
        }
        else
        {
            // A device without image access refuses the texture rather than making one without it.
            Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Make(Desc(GpuTextureDescFlags.RandomWriteTarget))));
        }
    }
}
