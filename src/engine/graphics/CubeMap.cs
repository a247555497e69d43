/*
 * Holds a cube map's pixels as packed bytes per face and mip level and copies them to the device
 * when asked. The pixel setters change just these bytes; Apply filters the smaller levels and
 * marks the upload as pending, and Refresh sends every face and level and clears the mark. The
 * byte arrays may go away, either after an upload that was told to drop them or when a texture
 * made elsewhere is taken over, and from then on pixel access throws. The public constructors lead
 * to one private constructor that checks the arguments and allocates the arrays.
 */
using System;

namespace KilnEngine;

/// <summary>A texture of six square faces, with a CPU copy of each face's levels and a GL cube-map texture.</summary>
public partial class CubeMap : Texture
{
    internal static new Kept State => AreaState<GraphicsState>.Current.CubeMap;

    readonly int size;
    TextureDataFormat format;
    readonly FormatInfo info;
    readonly int mipCount;
    // [face][level], null once no longer readable.
    byte[][][]? faces;
    /// <summary>
    /// Starts true so that a new cube map is sent even if Apply is never called.
    /// </summary>
    bool uploadPending = true;
    /// <summary>
    /// Remembers a request to drop the pixels until the upload has happened, since Apply can run
    /// before there is a context to upload to.
    /// </summary>
    bool dropAfterUpload;
    /// <summary>
    /// True once the GL name was handed in from outside: such a texture is neither uploaded to nor
    /// deleted here.
    /// </summary>
    bool external;

    /// <summary>
    /// A count of -1 asks for the full chain down to a side of 1.
    /// </summary>
    public CubeMap(int width, TextureDataFormat format, bool mipChain, bool createUninitialized = false)
        : this(width, format, mipChain ? -1 : 1, createUninitialized) { }

    public CubeMap(int width, TextureDataFormat format, int mipCount, bool createUninitialized = false)
        : this(width, format, mipCount, createUninitialized, linear: true) { }

    CubeMap(int width, TextureDataFormat format, int mipCount, bool createUninitialized, bool linear)
    {
        GraphicsDevice.RequireSize(width, width, GraphicsDevice.MaxCubeMapSize, "A cube map");
        info = TextureFormats.Of(format, linear);
        if (info.IsCompressed)
            throw new NotSupportedException($"A cube map keeps its faces uncompressed; {format} is a block format.");
        this.format = format;
        size = width;
        int full = Texture2D.FullChain(width, width);
        if (mipCount == -1)
            mipCount = full;
        // By now -1 has been replaced by the full count, so 0 and the other negative counts are
        // refused here.
        if (mipCount < 1 || mipCount > full)
            throw new ArgumentOutOfRangeException(nameof(mipCount), $"A cube map of {width} has 1 to {full} mip levels, not {mipCount}.");
        this.mipCount = mipCount;
        faces = new byte[6][][];
        for (int f = 0; f < 6; f++)
        {
            faces[f] = new byte[mipCount][];
            // Rows are packed without padding. A width of 8 with four levels at 4 bytes a pixel
            // takes 256, 64, 16 and 4 bytes a face.
            for (int l = 0; l < mipCount; l++)
                faces[f][l] = new byte[Side(l) * Side(l) * info.BytesPerPixel];
        }
    }

    /// <summary>
    /// A copy of <paramref name="original"/>: the same size, format, levels and sampling, with its own pixels,
    /// read back from the GPU when the original keeps none on this side.
    /// </summary>
    CubeMap(CubeMap original)
        : this(original.size, original.format, original.mipCount, false, !original.info.IsSrgb)
    {
        FilterMode = original.FilterMode;
        WrapModeU = original.WrapModeU;
        WrapModeV = original.WrapModeV;
        WrapModeW = original.WrapModeW;
        AnisoLevel = original.AnisoLevel;
        MipMapBias = original.MipMapBias;
        RequestedMipmapLevel = original.RequestedMipmapLevel;
        // The chained constructor allocated arrays of the same size and level count, so each level
        // fits exactly.
        if (original.faces is { } source)
        {
            for (int f = 0; f < 6; f++)
            {
                for (int l = 0; l < mipCount; l++)
                    source[f][l].CopyTo(faces![f][l], 0);
            }
        }
        else
            ReadBack(original);
    }

    unsafe void ReadBack(CubeMap original)
    {
        Gpu gl = GraphicsDevice.Require("Copying a cube map that keeps no pixels");
        original.Bind(gl, 0);
        // The arrays have no row padding. With GL's default alignment of 4, a level of side 3 at 1
        // byte a pixel would have its rows start at 0, 4 and 8, and the last would run past the
        // 9-byte array.
        gl.SetReadRowAlignment(1);
        // GL numbers the six face targets consecutively in the order of CubeMapFace, so adding the
        // index to the first one selects the face.
        for (int f = 0; f < 6; f++)
        {
            for (int l = 0; l < mipCount; l++)
            {
                fixed (byte* p = faces![f][l])
                    gl.ReadLevel(TextureBinding.TextureCubeMapPositiveX + f, l, info.UploadFormat, info.UploadType, p);
            }
        }
        GraphicsDevice.CheckErrors(gl, $"Reading back {original} to copy it");
    }

    /// <summary>Reads one level of one face back from the device into the CPU copy, after the device wrote into it.</summary>
    internal unsafe void ReadFaceLevelBack(Gpu gl, int face, int level)
    {
        // GL reads from the bound texture, so the bind comes first. The CPU copy must still exist;
        // the pending mark is left as it is.
        Bind(gl, 0);
        gl.SetReadRowAlignment(1);
        fixed (byte* p = faces![face][level])
            gl.ReadLevel(TextureBinding.TextureCubeMapPositiveX + face, level, info.UploadFormat, info.UploadType, p);
        GraphicsDevice.CheckErrors(gl, $"Reading back {this}");
    }

    /// <summary>Flags then mip count, as the cube map's own constructors take them.</summary>
    public CubeMap(int width, PixelFormat format, TextureCreationFlags flags, int mipCount = -2)
        : this(width, TextureFormats.ToData(format), MipsOf(flags, mipCount), false, !TextureFormats.Of(format).IsSrgb) { }

    /// <summary>
    /// -2 stands for a count not given, and just then the flags decide. Any other value wins over
    /// them: the MipChain flag with a count of 3 gives 3 levels.
    /// </summary>
    static int MipsOf(TextureCreationFlags flags, int mipCount) => mipCount == -2 ? ((flags & TextureCreationFlags.MipChain) != 0 ? -1 : 1) : mipCount;

    public CubeMap(int width, DefaultPixelFormat format, TextureCreationFlags flags, int mipCount = -2)
        : this(width, Texture2D.DefaultGraphicsFormat(format), flags, mipCount) { }
    /// <summary>What CubeMap keeps in one engine run, part of <see cref="GraphicsState"/>.</summary>
    internal new sealed class Kept
    {
        public CubeMap? black;
    }

    /// <summary>The cube map that a cube sampler without a texture reads: black on every face.</summary>
    public static CubeMap Black
    {
        get
        {
            // Built on first use, and again if the kept one has been destroyed in the meantime.
            if (State.black is { IsAlive: true })
                return State.black;
            State.black = new CubeMap(1, TextureDataFormat.RGBA32, 1) { Name = "default black cube" };
            var pixel = new[] { new Color { a = 1f } };
            for (int f = 0; f < 6; f++)
                State.black.SetPixels(pixel, (CubeMapFace)f);
            State.black.Apply(false);
            return State.black;
        }
    }

    /// <summary>Every level is loaded at once on this device: a requested level is kept and always loaded.</summary>
    public int RequestedMipmapLevel { get; set; }

    /// <summary>
    /// Halves per level, rounding down but never below 1: a size of 5 has sides 5, 2, 1.
    /// </summary>
    int Side(int level) => Math.Max(1, size >> level);

    public override int Width { get => size; set => throw new NotSupportedException("The size of a cube map is fixed."); }
    public override int Height { get => size; set => throw new NotSupportedException("The size of a cube map is fixed."); }
    public override TextureShape Dimension { get => TextureShape.Cube; set => throw new NotSupportedException("A cube map is always a cube."); }
    public override PixelFormat GraphicsFormat => info.Graphics;
    public TextureDataFormat Format => format;
    public override bool IsReadable => faces is not null;
    public override bool IsDataSrgb => info.IsSrgb;
    public override int MipCount => mipCount;
    internal override TextureBinding BindingTarget => TextureBinding.TextureCubeMap;

    /// <summary>
    /// The common gate of the pixel methods. It returns the stored array itself, not a copy, so
    /// what a caller writes into it changes the cube map.
    /// </summary>
    byte[] Level(CubeMapFace face, int level, string what)
    {
        ThrowIfDestroyed();
        if (faces is null)
            throw new InvalidOperationException($"{what} needs the pixels of {this}, which is not readable.");
        if (face < CubeMapFace.PositiveX || face > CubeMapFace.NegativeZ)
            throw new ArgumentOutOfRangeException(nameof(face), $"A cube map has faces 0 to 5, not {face}.");
        if (level < 0 || level >= mipCount)
            throw new ArgumentOutOfRangeException(nameof(level), $"{this} has mip levels 0 to {mipCount - 1}, not {level}.");
        return faces[(int)face][level];
    }

    public Color GetPixel(CubeMapFace face, int x, int y, int mipLevel = 0)
    {
        byte[] data = Level(face, mipLevel, "GetPixel");
        int s = Side(mipLevel);
        // Coordinates outside the face are clamped to its edge: on a side of 4, (-1, 9) reads
        // pixel 3 * 4 + 0 = 12.
        return PixelCodec.Read(info.Layout, data.AsSpan((Math.Clamp(y, 0, s - 1) * s + Math.Clamp(x, 0, s - 1)) * info.BytesPerPixel));
    }

    /// <summary>
    /// Changes the CPU copy alone; the device sees it after Apply.
    /// </summary>
    public void SetPixel(CubeMapFace face, int x, int y, Color color, int mipLevel = 0)
    {
        byte[] data = Level(face, mipLevel, "SetPixel");
        int s = Side(mipLevel);
        PixelCodec.Write(info.Layout, data.AsSpan((Math.Clamp(y, 0, s - 1) * s + Math.Clamp(x, 0, s - 1)) * info.BytesPerPixel), color);
    }

    public Color[] GetPixels(CubeMapFace face, int mipLevel = 0)
    {
        byte[] data = Level(face, mipLevel, "GetPixels");
        var colors = new Color[Side(mipLevel) * Side(mipLevel)];
        for (int i = 0; i < colors.Length; i++)
            colors[i] = PixelCodec.Read(info.Layout, data.AsSpan(i * info.BytesPerPixel));
        return colors;
    }

    public void SetPixels(Color[] colors, CubeMapFace face, int mipLevel = 0)
    {
        ArgumentNullException.ThrowIfNull(colors);
        byte[] data = Level(face, mipLevel, "SetPixels");
        int count = Side(mipLevel) * Side(mipLevel);
        // A longer array is accepted and its tail ignored; a shorter one is refused before any
        // pixel changes.
        if (colors.Length < count)
            throw new ArgumentException($"Face {face} at mip level {mipLevel} needs {count} colours, not {colors.Length}.", nameof(colors));
        for (int i = 0; i < count; i++)
            PixelCodec.Write(info.Layout, data.AsSpan(i * info.BytesPerPixel), colors[i]);
    }


    public void Apply(bool updateMipmaps = true, bool makeNoLongerReadable = false)
    {
        ThrowIfDestroyed();
        if (faces is null)
            throw new InvalidOperationException($"{this} is not readable: there is nothing to apply.");
        // The levels below 0 are filtered down here, not on the device: the CPU copy then holds what is sampled,
        // and a later upload without new mips sends them again instead of the levels they replaced.
        if (updateMipmaps)
        {
            for (int f = 0; f < 6; f++)
            {
                // Goes upwards from 1 because each level is filtered from the one just computed
                // before it.
                for (int l = 1; l < mipCount; l++)
                    MipFilter.Down(info.Layout, info.BytesPerPixel, faces[f][l - 1], Side(l - 1), Side(l - 1), faces[f][l], Side(l), Side(l));
            }
        }
        uploadPending = true;
        // Or-ed in, so that a later Apply without the request cannot cancel one still waiting for
        // its upload.
        dropAfterUpload |= makeNoLongerReadable;
        // Without a context the pending mark stays set, and the upload waits for a later Refresh.
        if (GraphicsDevice.HasContext)
            Bind(GraphicsDevice.Device, 0);
    }

    public static CubeMap CreateExternalTexture(int width, TextureDataFormat format, bool mipmap, nint nativeTexture)
    {
        var cube = new CubeMap(width, format, mipmap);
        try
        {
            cube.UpdateExternalTexture(nativeTexture);
        }
        catch
        {
            // Destroys the half-made cube map before passing the error on, as the caller never
            // receives it.
            DestroyNow(cube);
            throw;
        }
        return cube;
    }

    public void UpdateExternalTexture(nint nativeTexture)
    {
        // Needs the old value of the flag, so it runs before the flag is set; if it throws, the
        // pixels and flags stay as they were.
        TakeExternalName(nativeTexture, external);
        external = true;
        faces = null;
        uploadPending = false;
    }

    internal override uint CreateName(Gpu gl) => external ? glName : base.CreateName(gl);

    internal override void ReleaseGl()
    {
        // The name belongs to whoever supplied it, so it is forgotten rather than deleted.
        if (external)
            glName = 0;
        else
            base.ReleaseGl();
    }

    /// <summary>
    /// The device's copy went with the context, so the CPU copy must be sent again. Where none is
    /// kept, NeedsRefresh stays false despite the mark.
    /// </summary>
    internal override void ContextLost() => uploadPending = true;

    internal override bool NeedsRefresh => uploadPending && !external && faces is not null;

    internal override void Refresh(Gpu gl)
    {
        if (!uploadPending || external || faces is null)
            return;
        gl.SetUploadRowAlignment(1);
        // GL takes the index of the last level, not the count: one level gives 0. Left at its
        // default, GL would expect levels that were never uploaded and treat the texture as
        // incomplete.
        gl.SetLevelCount(TextureBinding.TextureCubeMap, mipCount - 1);
        for (int f = 0; f < 6; f++)
        {
            for (int l = 0; l < mipCount; l++)
            {
                ReadOnlySpan<byte> data = faces[f][l];
                gl.UploadLevel(TextureBinding.TextureCubeMapPositiveX + f, l, GraphicsDevice.StoredFormat(info), Side(l), Side(l), info.UploadFormat, info.UploadType, data);
            }
        }
        // Checked before the mark is cleared and the pixels dropped, so an error thrown here
        // leaves both in place for another try.
        GraphicsDevice.CheckErrors(gl, $"Uploading {this}");
        uploadPending = false;
        RaiseUpdateCount();
        if (dropAfterUpload)
            faces = null;
    }
}
