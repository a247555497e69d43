using System;

namespace KilnEngine;

public partial class Texture2D
{
    internal static new Kept State => AreaState<GraphicsState>.Current.Texture2D;

    /// <summary>What Texture2D keeps in one engine run, part of <see cref="GraphicsState"/>.</summary>
    internal new sealed class Kept
    {
        public Texture2D? white, black, red, grey, linearGrey, normal;
        // The update count of the default white's last upload when it uploaded white pixels alone; 0 otherwise.
        public uint whiteUpload;
    }

    /// <summary>
    /// Whether this is the default white texture with the pixels it has on the device white everywhere, so that
    /// sampling it gives 1 in every channel: nothing has been uploaded or copied into it since it last uploaded white,
    /// and no native code holds its name, through which it could write the pixels unseen.
    /// </summary>
    internal bool IsPlainWhite => ReferenceEquals(this, State.white) && !external && !NativePointerGiven && !uploadPending && State.whiteUpload != 0 && UpdateCount == State.whiteUpload;

    /// <summary>4 x 4 textures of one colour, made on first use and made again if destroyed.</summary>
    public static Texture2D WhiteTexture => Solid(ref State.white, "white", 1f, 1f, 1f, 1f, false);
    public static Texture2D BlackTexture => Solid(ref State.black, "black", 0f, 0f, 0f, 1f, false);
    public static Texture2D RedTexture => Solid(ref State.red, "red", 1f, 0f, 0f, 1f, false);
    public static Texture2D GreyTexture => Solid(ref State.grey, "grey", 0.5f, 0.5f, 0.5f, 0.5f, false);
    public static Texture2D LinearGreyTexture => Solid(ref State.linearGrey, "linear grey", 0.5f, 0.5f, 0.5f, 0.5f, true);

    /// <summary>The flat normal map: every normal points straight out of the surface.</summary>
    public static Texture2D NormalTexture => Solid(ref State.normal, "normal", 0.5f, 0.5f, 1f, 0.5f, true);

    static Texture2D Solid(ref Texture2D? cache, string name, float r, float g, float b, float a, bool isLinear)
    {
        if (cache is { IsAlive: true })
            return cache;
        var texture = new Texture2D(4, 4, TextureDataFormat.RGBA32, 1, isLinear) { Name = "default " + name };
        var colors = new Color[16];
        Array.Fill(colors, new Color { r = r, g = g, b = b, a = a });
        texture.SetPixels(colors);
        // Known before its pixels go up, so that the upload of the white one finds it white.
        cache = texture;
        texture.Apply(false);
        return texture;
    }

    /// <summary>
    /// A texture over a GL texture that something else made and owns: the engine samples it and never deletes it.
    /// </summary>
    public static Texture2D CreateExternalTexture(int width, int height, TextureDataFormat format, bool mipChain, bool linear, nint nativeTexture)
    {
        if (nativeTexture <= 0 || nativeTexture > uint.MaxValue)
            throw new ArgumentOutOfRangeException(nameof(nativeTexture), $"A native texture is a GL texture name above 0, not {nativeTexture}.");
        var texture = new Texture2D(width, height, format, mipChain, linear);
        try
        {
            texture.UpdateExternalTexture(nativeTexture);
        }
        catch
        {
            // A name the device does not know leaves no texture behind to count its pixels.
            DestroyNow(texture);
            throw;
        }
        return texture;
    }

    /// <summary>Makes the texture sample another foreign GL texture name from now on.</summary>
    public void UpdateExternalTexture(nint nativeTexture)
    {
        TakeExternalName(nativeTexture, external);
        external = true;
        levels = null;
        uploadPending = false;
        // The foreign owner made the pixels the texture samples now: none of them are the engine's to count.
        CountMemory(-countedBytes);
        countedBytes = 0;
    }
}
