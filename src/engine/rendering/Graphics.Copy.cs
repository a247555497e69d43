using System;

namespace KilnEngine;

public static partial class Graphics
{

    /// <summary>
    /// The whole of <paramref name="source"/> into <paramref name="destination"/>: same size, compatible formats; every
    /// level and every element (cube face, slice) that both have.
    /// </summary>
    public static void CopyTexture(Texture source, Texture destination)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        if (source.Width != destination.Width || source.Height != destination.Height)
            throw new ArgumentException($"A whole copy needs equal sizes: {source} is {source.Width} x {source.Height}, {destination} {destination.Width} x {destination.Height}.");
        int levels = Math.Min(source.MipCount, destination.MipCount);
        for (int level = 0; level < levels; level++)
        {
            int elements = Math.Min(ElementsOf(source, level), ElementsOf(destination, level));
            for (int element = 0; element < elements; element++)
                CopyTexture(source, element, level, 0, 0, Math.Max(1, source.Width >> level), Math.Max(1, source.Height >> level), destination, element, level, 0, 0);
        }
    }

    /// <summary>The elements of one level: a cube's six faces, an array's slices, a volume's slices at that level; else one.</summary>
    internal static int ElementsOf(Texture t, int mip) => t switch
    {
        CubeMap => 6,
        RenderTexture rt when rt.Dimension == TextureShape.Cube => 6,
        RenderTexture rt when rt.Dimension == TextureShape.Tex2DArray => rt.VolumeDepth,
        RenderTexture rt when rt.Dimension == TextureShape.Tex3D => Math.Max(1, rt.VolumeDepth >> Math.Clamp(mip, 0, 31)),
        _ => 1,
    };

    public static void CopyTexture(Texture source, int sourceElement, Texture destination, int destinationElement)
    {
        ArgumentNullException.ThrowIfNull(source);
        int levels = Math.Min(source.MipCount, destination?.MipCount ?? 1);
        for (int level = 0; level < levels; level++)
            CopyTexture(source, sourceElement, level, destination!, destinationElement, level);
    }

    public static void CopyTexture(Texture source, int sourceElement, int sourceMip, Texture destination, int destinationElement, int destinationMip)
    {
        ArgumentNullException.ThrowIfNull(source);
        CopyTexture(source, sourceElement, sourceMip, 0, 0, Math.Max(1, source.Width >> sourceMip), Math.Max(1, source.Height >> sourceMip),
            destination, destinationElement, destinationMip, 0, 0);
    }

    /// <summary>
    /// A region of one level of one element (cube face or slice) to a place in another texture, on the device. A
    /// readable 2D destination has its CPU copy brought along: from the source's CPU copy where that holds what the
    /// device does, else read back. Regions and formats are checked first.
    /// </summary>
    public static void CopyTexture(Texture source, int sourceElement, int sourceMip, int sourceX, int sourceY, int width, int height,
        Texture destination, int destinationElement, int destinationMip, int destinationX, int destinationY)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        source.ThrowIfDestroyed();
        destination.ThrowIfDestroyed();
        RequireRegion(source, sourceElement, sourceMip, sourceX, sourceY, width, height, "source");
        RequireRegion(destination, destinationElement, destinationMip, destinationX, destinationY, width, height, "destination");
        PixelFormat a = source.GraphicsFormat, b = destination.GraphicsFormat;
        if (a != PixelFormat.None && b != PixelFormat.None && (TextureFormats.Of(a).IsCompressed || TextureFormats.Of(b).IsCompressed))
            throw new ArgumentException($"{source} ({a}) or {destination} ({b}) is compressed: blit it, or move its blocks as raw data.");
        if (a != PixelFormat.None && b != PixelFormat.None && TextureFormats.Of(a).BytesPerPixel != TextureFormats.Of(b).BytesPerPixel)
            throw new ArgumentException($"{source} ({a}) and {destination} ({b}) have formats of different sizes; copy between compatible formats or blit.");
        Gpu gl = GraphicsDevice.Require("Copying a texture");
        if (CanCopyImages(source, destination))
            CopyImage(gl, source, sourceElement, sourceMip, sourceX, sourceY, width, height, destination, destinationElement, destinationMip, destinationX, destinationY);
        else
        {
            BlitRegion(gl, source, sourceElement, sourceMip, sourceX, sourceY, width, height,
                destination, destinationElement, destinationMip, destinationX, destinationY, width, height, smooth: false);
        }
        if (destination is Texture2D { IsReadable: true } cpuDestination)
        {
            if (source is Texture2D { IsReadable: true, CpuCopyBehind: false } cpuSource && cpuSource.Format == cpuDestination.Format)
                cpuDestination.CopyCpuRegion(cpuSource, sourceMip, sourceX, sourceY, width, height, destinationMip, destinationX, destinationY);
            else
                cpuDestination.ReadLevelBack(gl, destinationMip);
            RenderTargets.Rebind(gl);
        }
        else if (destination is CubeMap { IsReadable: true } cpuCube)
        {
            cpuCube.ReadFaceLevelBack(gl, destinationElement, destinationMip);
            RenderTargets.Rebind(gl);
        }
    }

    /// <summary>Copies go image to image, without framebuffers, where the device can and neither side is depth or multisampled.</summary>
    internal static bool CopyByImages { get => State.CopyByImages; set => State.CopyByImages = value; }

    static bool CanCopyImages(Texture source, Texture destination) => CopyByImages && GraphicsDevice.SupportsImageCopy
        && IsPlainColour(source) && IsPlainColour(destination);

    static bool IsPlainColour(Texture t) => t.GraphicsFormat != PixelFormat.None && !TextureFormats.Of(t.GraphicsFormat).IsDepth
        && t.BindingTarget != TextureBinding.Texture2DMultisample;

    static void CopyImage(Gpu gl, Texture source, int sourceElement, int sourceMip, int sx, int sy, int width, int height,
        Texture destination, int destinationElement, int destinationMip, int dx, int dy)
    {
        // Binding brings each side up to date first: pending uploads go up, samples are resolved.
        uint from = source.Bind(gl, 0), to = destination.Bind(gl, 0);
        gl.CopyImage(from, source.BindingTarget, sourceMip, sx, sy, sourceElement,
            to, destination.BindingTarget, destinationMip, dx, dy, destinationElement, width, height, 1);
        GraphicsDevice.CheckErrors(gl, $"Copying {source} into {destination}");
        if (destination is Texture2D written)
            written.DeviceWrote();
        destination.RaiseUpdateCount();
    }

    /// <summary>
    /// Converts <paramref name="source"/> into the format and size of <paramref name="destination"/> (a readable 2D
    /// destination's CPU copy read back after); true once done, false for a conversion the device cannot make
    /// (depth, block-compressed, or between integer and other colours).
    /// </summary>
    public static bool ConvertTexture(Texture source, Texture destination) => ConvertTexture(source, 0, destination, 0);

    public static bool ConvertTexture(Texture source, int sourceElement, Texture destination, int destinationElement)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        source.ThrowIfDestroyed();
        destination.ThrowIfDestroyed();
        RequireRegion(source, sourceElement, 0, 0, 0, source.Width, source.Height, "source");
        RequireRegion(destination, destinationElement, 0, 0, 0, destination.Width, destination.Height, "destination");
        Gpu gl = GraphicsDevice.Require("Converting a texture");
        if (!CanConvert(source.GraphicsFormat, destination.GraphicsFormat))
            return false;
        BlitRegion(gl, source, sourceElement, 0, 0, 0, source.Width, source.Height, destination, destinationElement, 0, 0, 0,
            destination.Width, destination.Height, smooth: true);
        if (destination is Texture2D { IsReadable: true } cpuDestination)
        {
            cpuDestination.ReadLevelBack(gl, 0);
            RenderTargets.Rebind(gl);
        }
        else if (destination is CubeMap { IsReadable: true } cpuCube)
        {
            cpuCube.ReadFaceLevelBack(gl, destinationElement, 0);
            RenderTargets.Rebind(gl);
        }
        return true;
    }

    /// <summary>Whether a scaled, filtered copy can go from one colour format to the other on the device.</summary>
    static bool CanConvert(PixelFormat from, PixelFormat to)
    {
        if (from == PixelFormat.None || to == PixelFormat.None)
            return false;
        FormatInfo a = TextureFormats.Of(from), b = TextureFormats.Of(to);
        return !a.IsCompressed && !b.IsCompressed && b.CanRender && !a.IsDepth && !b.IsDepth && IsInteger(a) == IsInteger(b);
    }

    static bool IsInteger(in FormatInfo row) => row.UploadFormat is ChannelOrder.RedInteger or ChannelOrder.RGInteger
        or ChannelOrder.RgbInteger or ChannelOrder.RgbaInteger;

    static void RequireRegion(Texture t, int element, int mip, int x, int y, int w, int h, string role)
    {
        int elements = ElementsOf(t, mip);
        if (element < 0 || element >= elements)
            throw new ArgumentOutOfRangeException(nameof(element), $"The {role} {t} has elements 0 to {elements - 1}, not {element}.");
        if (mip < 0 || mip >= t.MipCount)
            throw new ArgumentOutOfRangeException(nameof(mip), $"The {role} {t} has mip levels 0 to {t.MipCount - 1}, not {mip}.");
        int lw = Math.Max(1, t.Width >> mip), lh = Math.Max(1, t.Height >> mip);
        if (w < 0 || h < 0 || x < 0 || y < 0 || x > lw - w || y > lh - h)
            throw new ArgumentOutOfRangeException(nameof(x), $"{w} x {h} at ({x}, {y}) lies outside mip level {mip} of the {role} {t} ({lw} x {lh}).");
    }

    // Binding a texture brings it up to date, and a multisampled target that draws go to is resolved again each time,
    // through framebuffers of its own: the copy's framebuffer is bound only after, so that nothing is attached to those.
    static void Attach(Gpu gl, BoundTarget target, uint framebuffer, Texture t, int element, int mip)
    {
        t.Bind(gl, 0);
        gl.BindTarget(target, framebuffer);
        bool depth = t.GraphicsFormat == PixelFormat.None;
        TargetAttachment attachment = depth ? TargetAttachment.DepthStencil : TargetAttachment.Colour0;
        TextureBinding kind = t.BindingTarget;
        if (kind == TextureBinding.TextureCubeMap)
            gl.AttachTexture(target, attachment, TextureBinding.TextureCubeMapPositiveX + element, t.glName, mip);
        else if (kind is TextureBinding.Texture2DArray or TextureBinding.Texture3D)
            gl.AttachLayer(target, attachment, t.glName, mip, element);
        else
            gl.AttachTexture(target, attachment, kind == TextureBinding.Texture2DMultisample ? kind : TextureBinding.Texture2D, t.glName, mip);
    }

    /// <summary>
    /// What the window's back buffer holds now, in a temporary render texture of the window's size (give it back with
    /// <see cref="RenderTexture.ReleaseTemporary"/>): the camera target read as a source while cameras draw to the window.
    /// </summary>
    internal static RenderTexture CopyOfWindow()
    {
        Window? window = Window.Main;
        int width = window is null ? 1 : Math.Max(1, window.Width), height = window is null ? 1 : Math.Max(1, window.Height);
        RenderTexture copy = RenderTexture.GetTemporary(width, height, 0, RenderTargetFormat.Default);
        try
        {
            CopyWindowInto(copy);
        }
        catch
        {
            RenderTexture.ReleaseTemporary(copy);
            throw;
        }
        return copy;
    }

    /// <summary>The window's back buffer as it stands into the whole of a 2D render texture, scaled to its size.</summary>
    internal static void CopyWindowInto(RenderTexture target)
    {
        Kept state = State;
        Gpu gl = GraphicsDevice.Require("Reading the window");
        target.ThrowIfDestroyed();
        Window? window = Window.Main;
        int width = window is null ? 1 : Math.Max(1, window.Width), height = window is null ? 1 : Math.Max(1, window.Height);
        if (state.drawFramebuffer == 0 || !ReferenceEquals(state.copyOwner, gl))
        {
            state.readFramebuffer = DeviceObjects.Create(gl, DeviceObjectKind.Framebuffer);
            state.drawFramebuffer = DeviceObjects.Create(gl, DeviceObjectKind.Framebuffer);
            state.copyOwner = gl;
        }
        Attach(gl, BoundTarget.Drawing, state.drawFramebuffer, target, 0, 0);
        gl.BindReadTarget(0);
        RenderState.Scissor(gl, false);
        // The copy waits until the device has drawn the window whole: what was drawn goes to it first, and work that
        // needs nothing of it runs while it draws.
        gl.Flush();
        state.WhileWindowDraws?.Invoke(gl);
        bool same = target.Width == width && target.Height == height;
        gl.Blit(0, 0, width, height, 0, 0, target.Width, target.Height, TargetPlanes.Colour, smooth: !same);
        gl.AttachTexture(BoundTarget.Drawing, TargetAttachment.Colour0, TextureBinding.Texture2D, 0, 0);
        GraphicsDevice.CheckErrors(gl, "Copying the window");
        target.RaiseUpdateCount();
        RenderTargets.Rebind(gl);
    }

    static void BlitRegion(Gpu gl, Texture source, int sourceElement, int sourceMip, int sx, int sy, int sw, int sh,
        Texture destination, int destinationElement, int destinationMip, int dx, int dy, int dw, int dh, bool smooth)
    {
        Kept state = State;
        if (state.readFramebuffer == 0 || !ReferenceEquals(state.copyOwner, gl))
        {
            state.readFramebuffer = DeviceObjects.Create(gl, DeviceObjectKind.Framebuffer);
            state.drawFramebuffer = DeviceObjects.Create(gl, DeviceObjectKind.Framebuffer);
            state.copyOwner = gl;
        }
        // Bringing a texture up to date (a resolve, a waiting copy turned upright) binds framebuffers of its own:
        // both sides are brought up to date before the copy's framebuffers are bound.
        source.Bind(gl, 0);
        destination.Bind(gl, 0);
        Attach(gl, BoundTarget.Reading, state.readFramebuffer, source, sourceElement, sourceMip);
        Attach(gl, BoundTarget.Drawing, state.drawFramebuffer, destination, destinationElement, destinationMip);
        // Attaching the destination may have resolved it, through framebuffers of its own.
        gl.BindReadTarget(state.readFramebuffer);
        bool depth = source.GraphicsFormat == PixelFormat.None;
        RenderState.Scissor(gl, false);
        gl.Blit(sx, sy, sx + sw, sy + sh, dx, dy, dx + dw, dy + dh, depth ? TargetPlanes.Depth : TargetPlanes.Colour, smooth && !depth);
        gl.AttachTexture(BoundTarget.Reading, TargetAttachment.Colour0, TextureBinding.Texture2D, 0, 0);
        gl.AttachTexture(BoundTarget.Drawing, TargetAttachment.Colour0, TextureBinding.Texture2D, 0, 0);
        GraphicsDevice.CheckErrors(gl, $"Copying {source} into {destination}");
        if (destination is Texture2D written)
            written.DeviceWrote();
        destination.RaiseUpdateCount();
        RenderTargets.Rebind(gl);
    }
}
