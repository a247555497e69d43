using System;
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using static Orvik.Rendering.Orvik2DOptimisedRenderingOption;

namespace Orvik.Rendering;

/// <summary>
/// A texture that the native side names by an id (1, 2, 3 … in the order of creation, never reused) and whose
/// pixels it writes itself, inside a render event that receives the GL name of the texture.
/// </summary>
sealed class Texture2DWrapper : IDisposable
{
    /// <summary>What Texture2DWrapper keeps in one engine run, part of <see cref="HostRender2DState"/>.</summary>
    internal sealed partial class Kept
    {
        /// <summary>The last id given: the first texture gets 1.</summary>
        public uint pointerFake;
        public bool formatsChecked;
        public readonly Dictionary<uint, Texture2DWrapper> dicTextures = new();
        public readonly Dictionary<string, Texture2DWrapper> dicTexturesByName = new(StringComparer.Ordinal);
        public readonly Dictionary<string, Texture2DWrapper> dicTexturesByNameWaitingForCommandBuffer = new(StringComparer.Ordinal);
        public readonly List<uint> textureHavingBeenSentToOpenGLThisFrame = new();
        public readonly List<uint> textureWaitSendToOpenGL = new();
        public CommandBuffer? oneOff;
    }

    static Kept State => AreaState<HostRender2DState>.Current.Texture2DWrapper;
    public static Dictionary<string, Texture2DWrapper> dicTexturesByName => State.dicTexturesByName;
    public static Dictionary<string, Texture2DWrapper> dicTexturesByNameWaitingForCommandBuffer => State.dicTexturesByNameWaitingForCommandBuffer;
    public static List<uint> textureWaitSendToOpenGL => State.textureWaitSendToOpenGL;


    public int width, height;
    public string name = "";
    public int bpp;
    public bool color565;
    public uint pointer;
    public nint nativePointer;
    public Texture? texture;
    public bool alphaTex;
    public bool sentToAtlas;
    /// <summary>Its place in a shared atlas of the texture packer, when packing is on.</summary>
    public TextureAtlasNode? atlasNode;

    /// <summary>An empty wrapper, without size, name, texture or id.</summary>
    public Texture2DWrapper() { }

    public Texture2DWrapper(int width, int height, string name)
    {
        if (width <= 0 || height <= 0 || width > 16384 || height > 16384)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture of {width} x {height} pixels cannot be made: each side must be 1 to 16384.");
        if (!State.formatsChecked)
            CheckTextureFormats();
        this.width = width;
        this.height = height;
        this.name = name ?? "";
    }

    /// <summary>Asks the device once about the formats the native side's pictures come in; the answers are not kept.</summary>
    static void CheckTextureFormats()
    {
        State.formatsChecked = true;
        foreach (var format in (ReadOnlySpan<TextureDataFormat>)[TextureDataFormat.ARGB32, TextureDataFormat.RGBA32, TextureDataFormat.RGB565, TextureDataFormat.RGB24, TextureDataFormat.Alpha8])
            _ = SystemInfo.SupportsTextureFormat(format);
    }

    /// <summary>Wraps a texture that exists already: no id, in neither registry.</summary>
    public Texture2DWrapper(Texture texture)
    {
        this.texture = texture ?? throw new ArgumentNullException(nameof(texture));
        name = texture.Name;
        width = texture.Width;
        height = texture.Height;
        alphaTex = texture is Texture2D { Format: TextureDataFormat.Alpha8 };
    }

    /// <summary>The part of a texture name before its first "_random_"; a name without the marker is its own key.</summary>
    public static string NameKey(string name)
    {
        var at = name.IndexOf("_random_", StringComparison.Ordinal);
        return at < 0 ? name : name[..at];
    }

    public static Texture2DWrapper? Find(uint id) => State.dicTextures.GetValueOrDefault(id);

    /// <summary>The wrappers registered by id: every created texture not yet disposed.</summary>
    public static int Count => State.dicTextures.Count;

    public static Texture2DWrapper? FindByName(string name) => State.dicTexturesByName.GetValueOrDefault(name);

    public void SetFormat(int bytesPerPixel, bool is565)
    {
        bpp = bytesPerPixel;
        color565 = is565;
    }

    public int GetWidth() => texture?.Width ?? width;

    public int GetHeight() => texture?.Height ?? height;

    public TextureDataFormat Format => bpp switch
    {
        2 => TextureDataFormat.RGB565,
        3 => TextureDataFormat.RGB24,
        1 => TextureDataFormat.Alpha8,
        _ => sendTexturesByOldKilnSystemInsteadOfNative ? TextureDataFormat.RGBA32 : TextureDataFormat.ARGB32,
    };

    public void CreateTexture()
    {
        if (texture is not null)
            Log.Write("TEXTURE name=" + name + " not null, houldnt happen");
        else
        {
            var made = new Texture2D(width, height, Format, mipChain: false, linear: false) { Name = name };
            made.FilterMode = TextureFilter.Point;
            made.WrapMode = TextureWrap.Clamp;
            if (androidTextureUpdateDirectOpenGLES)
                made.Apply(false, true);
            texture = made;
            nativePointer = made.NativeTexturePointer;
            pointer = ++State.pointerFake;
            State.dicTextures[pointer] = this;
            State.dicTexturesByName[NameKey(name)] = this;
        }
        alphaTex = texture is Texture2D { Format: TextureDataFormat.Alpha8 };
        atlasNode ??= TextureAtlasing.Insert(this);
    }

    /// <summary>The native side has pixels for the texture: it writes them inside a render event of its own.</summary>
    public void SendToOpenGL()
    {
        if (texture is null || !texture.IsAlive)
            throw new InvalidOperationException($"The texture {name} (id {pointer}) has no pixels to receive: it was never created or has been destroyed.");
        if (androidTextureUpdateDirectOpenGLES)
        {
            if (NativeTypedDelegates.canSendEventsToOrvik)
                NativeTypedDelegates.SetTexture2DNativePointer(pointer, nativePointer);
            nint sendTexture = NativeTypedDelegates.SendTextureWithOpenGLESAndroid();
            if (sendTexture != 0)
            {
                var upload = State.oneOff ??= new CommandBuffer("texture upload");
                upload.Clear();
                upload.IssuePluginEventAndData(sendTexture, 1, nativePointer);
                Graphics.ExecuteCommandBuffer(upload);
                upload.Clear();
            }
            sentToAtlas = false;
            if (!sendAtlasOnlyWhenQuadSystemNeedItInsteadOfSendingAll)
                TextureAtlasing.SendToAtlas(this);
            return;
        }
        if (sendAllTexturesUpdateInOneCommandBuffer)
            return;
        if (!State.textureWaitSendToOpenGL.Contains(pointer))
            throw new NotSupportedException("Textures reach the device only through the native side's render event here.");
    }


    /// <summary>The native side's notice that an upload of its own has finished.</summary>
    public static void ATextureSentToOpenGLHasBeenDone(uint id)
    {
        if (sendAllTexturesUpdateInOneCommandBuffer)
            return;
        State.textureHavingBeenSentToOpenGLThisFrame.Add(id);
        State.textureWaitSendToOpenGL.Remove(id);
    }

    /// <summary>Cached tile atlases made from an image whose new pixels arrived since the last frame are dropped, to be built again.</summary>
    public static void ForceAtlasRecreatesForTextureJustBeingSentToOpenGL()
    {
        for (var i = 0; i < State.textureHavingBeenSentToOpenGLThisFrame.Count; i++)
            UpdateTileRenderAtlases(State.textureHavingBeenSentToOpenGLThisFrame[i]);
        State.textureHavingBeenSentToOpenGLThisFrame.Clear();
    }

    public static void UpdateTileRenderAtlases(uint id)
    {
        if (State.dicTextures.TryGetValue(id, out var wrapper))
            TileRenderer.Instance?.DropAtlasesMadeFrom(wrapper.name);
    }

    public void DisposeTexture()
    {
        TextureAtlasing.Remove(this);
        if (texture is not null)
            EngineObject.DestroyNow(texture);
        texture = null;
        if (sendAllTexturesUpdateInOneCommandBuffer)
            return;
        State.textureWaitSendToOpenGL.Remove(pointer);
        State.dicTextures.Remove(pointer);
        // The name key keeps pointing at the newest texture of that name; only this one's entry goes.
        var key = NameKey(name);
        if (State.dicTexturesByName.TryGetValue(key, out var held) && held == this)
            State.dicTexturesByName.Remove(key);
    }

    /// <summary>Does nothing: only <see cref="DisposeTexture"/> gives the texture back.</summary>
    public void Dispose() { }
}
