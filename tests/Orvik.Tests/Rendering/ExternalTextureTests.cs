/*
 * Checks that a texture can draw from a GL name made elsewhere, and who owns which name: its own
 * is deleted once replaced, an adopted one is left to its maker. The theories run for a 2D texture
 * and a cube map alike, comparing the names that Bind returns before and after Adopt. A refused
 * name must leave the texture as it was, and neither an adopted nor a refused name may change the
 * texture memory total.
 */
using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Silk.NET.OpenGL;
using Texture = KilnEngine.Texture;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

public sealed class ExternalTextureTests(ITestOutputHelper output) : GlTest(output)
{
    static Texture Make(bool cube) =>
        cube ? new CubeMap(4, TextureDataFormat.RGBA32, mipChain: false) : new Texture2D(4, 4, TextureDataFormat.RGBA32, 1, linear: true);

    /// <summary>
    /// GenTexture just reserves a name; it becomes a texture, and gets its kind, at its first bind,
    /// so IsTexture would be false without this one. The caller deletes the name.
    /// </summary>
    static uint OutsideName(GL gl, bool cube)
    {
        uint name = gl.GenTexture();
        gl.BindTexture(cube ? TextureTarget.TextureCubeMap : TextureTarget.Texture2D, name);
        return name;
    }

    /// <summary>
    /// Each kind has its own UpdateExternalTexture, so the call needs the concrete type; what is no
    /// CubeMap must be a Texture2D, or the cast throws.
    /// </summary>
    static void Adopt(Texture texture, nint name)
    {
        if (texture is CubeMap c)
            c.UpdateExternalTexture(name);
        else
            ((Texture2D)texture).UpdateExternalTexture(name);
    }

    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_texture_draws_from_an_outside_name_and_deletes_only_its_own(bool cube)
    {
        GL gl = DeviceGl.Gl;
        Texture texture = Make(cube);
        // Asked for before anything is adopted, since afterwards Bind returns the outside name
        // instead.
        uint own = texture.Bind(GraphicsDevice.Device, 0);
        uint first = OutsideName(gl, cube), second = OutsideName(gl, cube);

        Adopt(texture, (nint)first);
        Assert.Equal(first, texture.Bind(GraphicsDevice.Device, 0));
        Assert.False(gl.IsTexture(own));

        // The first outside name belongs to whoever made it: taking a second one must leave it alive.
        Adopt(texture, (nint)second);
        Assert.Equal(second, texture.Bind(GraphicsDevice.Device, 0));
        Assert.True(gl.IsTexture(first));
        gl.DeleteTexture(first);
        gl.DeleteTexture(second);
    }

    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_name_that_is_no_texture_of_the_context_is_refused(bool cube)
    {
        GL gl = DeviceGl.Gl;
        Texture texture = Make(cube);
        uint own = texture.Bind(GraphicsDevice.Device, 0);
        // GL names are 32-bit and unsigned. The last value is 2 to the 32nd, whose low 32 bits are
        // 0, so it tests that the range is checked on the wide value and not after a narrowing
        // cast.
        foreach (nint bad in new nint[] { 0, -1, unchecked((nint)(uint.MaxValue + 1L)) })
            Assert.Contains("is a GL texture name above 0", Assert.Throws<ArgumentOutOfRangeException>(() => Adopt(texture, bad)).Message);
        // This number is in range but was not generated here, so it gets past the first check and
        // fails the second.
        Assert.Contains("is not a texture name of this OpenGL context", Assert.Throws<ArgumentException>(() => Adopt(texture, 987654)).Message);
        Assert.Equal(own, texture.Bind(GraphicsDevice.Device, 0));
        Assert.True(gl.IsTexture(own));
    }

    [DisplayFact]
    public void A_texture_made_over_an_outside_name_or_refused_one_counts_no_texture_memory()
    {
        GL gl = DeviceGl.Gl;
        NativeSide.OpenBridge();
        uint outside = OutsideName(gl, cube: false);
        // Taken once the outside name exists, so a difference can come from the slot calls alone.
        ulong before = Part12.Texture_GetTotalTextureMemory();
        // At four bytes a pixel this size comes to 262144 bytes, so a texture counted by mistake
        // would show clearly. The name travels as a stored NativeInt, because the slot takes a
        // handle to it.
        int Make(long name) => Part13.Texture2D_CreateExternalTexture(256, 256, (int)TextureDataFormat.RGBA32, 1, 0, Bindings.StructStore<NativeInt>.Store(new NativeInt(name)));

        Assert.Contains("is not a texture name", Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Make(987654))).Message);
        Assert.Equal(before, Part12.Texture_GetTotalTextureMemory());
        NativeSide.DuringUpdate(() => Assert.NotEqual(0, Make(outside)));
        Assert.Equal(before, Part12.Texture_GetTotalTextureMemory());
        gl.DeleteTexture(outside);
    }
}
