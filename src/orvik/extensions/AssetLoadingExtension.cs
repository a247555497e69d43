using System.Collections.Generic;
using System.IO;
using NativeScript;
using Orvik.Rendering;
using Bridge = Orvik.UOrvikKilnBridge;

namespace KilnEngine.Orvik;

/// <summary>
/// Turns files of the native side into engine objects: a named image as a texture whose pixels read upright,
/// and an OBJ model (with its MTL materials) as a scene object.
/// </summary>
public static class AssetLoadingExtension
{
    /// <summary>What the loading extension keeps in one run of the engine.</summary>
    internal sealed class Kept
    {
        public List<string>? loadingGifs = new();
    }

    /// <summary>Texts the native side keeps here, for its run; nothing on the host reads them.</summary>
    public static List<string>? loadingGifs
    {
        get => AreaState<HostComponentsState>.Current.AssetLoadingExtension.loadingGifs;
        set => AreaState<HostComponentsState>.Current.AssetLoadingExtension.loadingGifs = value;
    }

    /// <summary>
    /// The texture of the image the native side hands over under that name, or null when no wrapper bears the
    /// name, its pixels still wait for their upload, or it has no texture.
    /// </summary>
    public static Texture2D? LoadImage(string name)
    {
        if (NativeTypedDelegates.canSendEventsToOrvik)
            NativeTypedDelegates.ForceLoadTexture(name);
        if (!Texture2DWrapper.dicTexturesByName.TryGetValue(name, out var wrapper) || Texture2DWrapper.dicTexturesByNameWaitingForCommandBuffer.ContainsKey(name))
            return null;
        if (wrapper.texture is not Texture2D { IsAlive: true } texture)
            return null;
        DuplicateTextureAndYFlip(texture);
        if (NativeTypedDelegates.canSendEventsToOrvik)
            NativeTypedDelegates.ForceUnLoadTexture(name);
        return texture;
    }

    /// <summary>
    /// Turns the texture's CPU copy upside down from what the device holds, in place (no copy is made), so that
    /// pixel reads see the picture upright: uploads arrive top row first, while pixels count from the bottom.
    /// The device's copy is not changed. A texture made unreadable gets a CPU copy again.
    /// </summary>
    public static Texture2D? DuplicateTextureAndYFlip(Texture2D? texture)
    {
        if (texture is not { IsAlive: true })
            return null;
        var flipped = RenderTexture.GetTemporary(texture.Width, texture.Height, 0, PixelFormat.R8G8B8A8_UNorm);
        var was = RenderTexture.Active;
        try
        {
            Graphics.Blit(texture, flipped, new Vector2(1f, -1f), new Vector2(0f, 1f));
            RenderTexture.Active = flipped;
            texture.FilterMode = TextureFilter.Point;
            texture.WrapMode = TextureWrap.Repeat;
            texture.MakeReadableAgain();
            texture.ReadPixels(new Rect(0f, 0f, texture.Width, texture.Height), 0, 0, false);
        }
        finally
        {
            RenderTexture.Active = was;
            RenderTexture.ReleaseTemporary(flipped);
        }
        return texture;
    }

    /// <summary>The model of an OBJ file of the native side, or null when the file is missing.</summary>
    public static SceneObject? LoadObj(string objName)
    {
        if (Bridge.getFileAsTStream(objName) is not { _data: { } obj } objStream)
            return null;
        var reader = new ObjModelReader();
        return reader.Read(new MemoryStream(obj, 0, System.Math.Clamp(objStream._size, 0, obj.Length), writable: false), Path.GetFileNameWithoutExtension(objName));
    }

    /// <summary>The model with its materials, or null when either file is missing (the MTL is not asked for without the OBJ).</summary>
    public static SceneObject? LoadObj(string objName, string mtlName)
    {
        if (Bridge.getFileAsTStream(objName) is not { _data: { } obj } objStream)
            return null;
        if (Bridge.getFileAsTStream(mtlName) is not { _data: { } mtl } mtlStream)
            return null;
        var reader = new ObjModelReader();
        reader.ReadMaterials(new MemoryStream(mtl, 0, System.Math.Clamp(mtlStream._size, 0, mtl.Length), writable: false));
        return reader.Read(new MemoryStream(obj, 0, System.Math.Clamp(objStream._size, 0, obj.Length), writable: false), Path.GetFileNameWithoutExtension(objName));
    }
}
