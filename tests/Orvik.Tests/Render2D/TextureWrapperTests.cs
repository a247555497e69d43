using KilnEngine;
using NativeScript;
using Orvik.Rendering;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Render2D;

/// <summary>The texture wrappers as the native side makes them through part 16: ids, name keys and pixel formats.</summary>
public sealed class TextureWrapperTests : Render2DScreen
{
    static int Make(string name, int bpp)
    {
        var wrapper = Part16.Texture2DWrapper_New(3, 2, NativeSide.StringNew(name));
        Part16.Texture2DWrapper_SetFormat(wrapper, bpp, 0);
        Assert.Equal(0u, Native2D.TextureId(wrapper));
        Part16.Texture2DWrapper_CreateTexture(wrapper, 0, 0);
        return wrapper;
    }

    static Texture2DWrapper Wrapper(int handle) => (Texture2DWrapper)Bindings.ObjectStore.GetObject(handle)!;

    [DisplayFact]
    public void Bytes_per_pixel_choose_the_format_and_ids_and_name_keys_follow_the_order_of_creation()
    {
        NativeSide.DuringUpdate(() =>
        {
            // Any size other than 1, 2 and 3 bytes takes the default four-byte format of this device's profile.
            (int Bpp, TextureDataFormat Format)[] table =
            [
                (1, TextureDataFormat.Alpha8), (2, TextureDataFormat.RGB565), (3, TextureDataFormat.RGB24),
                (4, TextureDataFormat.RGBA32), (7, TextureDataFormat.RGBA32), (0, TextureDataFormat.RGBA32),
            ];
            uint last = 0;
            foreach (var (bpp, format) in table)
            {
                var handle = Make("sheet" + bpp + "_random_a", bpp);
                var made = Wrapper(handle);
                Assert.Equal(format, ((Texture2D)made.texture!).Format);
                Assert.Equal(bpp == 1, made.alphaTex);
                Assert.Equal((3, 2), (Part16.Texture2DWrapper_GetWidth(handle), Part16.Texture2DWrapper_GetHeight(handle)));
                var id = Native2D.TextureId(handle);
                Assert.True(last == 0 || id == last + 1, $"id {id} after {last}");
                last = id;
            }

            // Two pictures of one image: the name key finds the newer, each keeps its own id.
            int first = Make("ground_random_1", 4), second = Make("ground_random_2", 4);
            uint firstId = Native2D.TextureId(first), secondId = Native2D.TextureId(second);
            Assert.Equal(firstId + 1, secondId);
            Assert.Same(Wrapper(second), Texture2DWrapper.FindByName("ground"));
            Assert.Same(Wrapper(first), Texture2DWrapper.Find(firstId));

            // A second creation only logs: the texture and the id stay.
            var texture = Wrapper(first).texture;
            Part16.Texture2DWrapper_CreateTexture(first, 0, 0);
            Assert.Same(texture, Wrapper(first).texture);
            Assert.Equal(firstId, Native2D.TextureId(first));

            // A wrapper around an existing texture gets no id and is in neither registry.
            var around = Part16.Texture2DWrapper_NewAround(Bindings.ObjectStore.Store(texture!));
            Assert.Equal(0u, Native2D.TextureId(around));
            Assert.Same(Wrapper(second), Texture2DWrapper.FindByName("ground"));
            Assert.Null(Texture2DWrapper.Find(0));
        });
    }
}
