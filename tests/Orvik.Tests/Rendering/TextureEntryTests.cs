/*
 * Sends numbers that name no sampling or filter mode through the texture and command-buffer slots,
 * and checks that they are refused without changing the texture's mode or the buffer's contents. A
 * valid mode goes through the same slots, so a slot that refused everything would fail too.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Objects;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Rendering;

/// <summary>Texture settings read and written through the texture slots, as the native library does.</summary>
public sealed unsafe class TextureEntryTests : SceneTest
{
    // The write slot of each sampling mode and the read slot of what it sets.
    [Theory]
    [InlineData(459, 462)]
    [InlineData(461, 460)]
    [InlineData(463, 462)]
    [InlineData(465, 464)]
    [InlineData(467, 466)]
    public void A_sampling_mode_that_is_no_mode_is_refused_and_the_texture_keeps_its_own(int write, int read)
    {
        int texture = H(new Texture2D(2, 2));
        // The cast has to match the slot's signature, because a call through a function pointer
        // checks neither its arguments nor its calling convention.
        var set = (delegate* unmanaged[Cdecl]<int, int, void>)Slot(12, write);
        var get = (delegate* unmanaged[Cdecl]<int, int>)Slot(12, read);
        set(texture, 1);
        Assert.Equal(1, get(texture));

        Assert.Throws<EntryFailedException>(() => Native(() => set(texture, 99)));
        Assert.Throws<EntryFailedException>(() => Native(() => set(texture, -1)));
        Assert.Equal(1, get(texture));
    }

    [Fact]
    public void A_temporary_target_with_a_filter_that_is_no_mode_fails_where_it_is_recorded()
    {
        int buffer = Part10.CommandBuffer_New(), id = Part12.Shader_PropertyToId(Text("_Temp"));
        void Record(int filter) => Part10.CommandBuffer_GetTemporaryGraphicsSampled(buffer, id, 4, 4, 0, filter, (int)PixelFormat.R8G8B8A8_UNorm, 1);

        Assert.Throws<EntryFailedException>(() => Native(() => Record(99)));
        // A size of 0 shows that the refused command left nothing behind; the valid call that
        // follows shows that the size does grow once a command is recorded.
        Assert.Equal(0, Part10.CommandBuffer_GetSizeInBytes(buffer));
        Native(() => Record((int)TextureFilter.Point));
        Assert.NotEqual(0, Part10.CommandBuffer_GetSizeInBytes(buffer));
    }
}
