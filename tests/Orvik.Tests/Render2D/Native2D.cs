using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Silk.NET.OpenGL;

namespace Orvik.Tests.Render2D;

/// <summary>
/// The native side of a 2D frame, called through the raw slots of bindings part 16: textures it fills inside the
/// render event, meshes it writes into the pinned arrays, and the screenshots it receives.
/// </summary>
static unsafe class Native2D
{
    /// <summary>RGBA pixels, top row first, written into the next texture upload.</summary>
    public static byte[] NextPixels = [];
    public static int NextWidth, NextHeight;
    /// <summary>Writes the vertices of the next filled mesh: positions, texture coordinates, colours and the vertex count.</summary>
    public static Action<nint, nint, nint, int>? FillMesh;
    public static int MeshVertices = 0;
    public static byte[] Shot = [];
    public static int ShotWidth, ShotHeight;
    public static int Screenshots;
    /// <summary>A number's worth of memory for results written through a pointer.</summary>
    public static readonly int* Scratch = (int*)NativeMemory.AllocZeroed(sizeof(int));

    public static void Install()
    {
        NativeSide.Export("SendTextureWithOpenGLESAndroid", (nint)(delegate* unmanaged[Cdecl]<nint>)&UploadEventFunction);
        NativeSide.Export("SetTexture2DNativePointer", (nint)(delegate* unmanaged[Cdecl]<uint, nint, int>)&SetTexturePointer);
        NativeSide.Export("UpdateMeshFromNative", (nint)(delegate* unmanaged[Cdecl]<nint, nint, nint, nint, int, void>)&UpdateMesh);
        NativeSide.Export("ScreenShotCallBackFromKiln", (nint)(delegate* unmanaged[Cdecl]<nint, int, int, void>)&ScreenShot);
        NativeSide.Export("DoRenderBrevelControl", (nint)(delegate* unmanaged[Cdecl]<int>)&RenderControl);
        NativeSide.Export("SendTileMeshUvsPointer", (nint)(delegate* unmanaged[Cdecl]<int, nint, void>)&TileUvs);
        NativeSide.Export("ResetUvsUpdated", (nint)(delegate* unmanaged[Cdecl]<void>)&ResetUvs);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static nint UploadEventFunction() => (nint)(delegate* unmanaged[Cdecl]<int, nint, void>)&Upload;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int SetTexturePointer(uint id, nint name) => 1;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int RenderControl() => 1;

    /// <summary>Where each tile layer's coordinates live, as the host last said.</summary>
    public static readonly nint[] TileUvAddresses = new nint[4];

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void TileUvs(int layer, nint address) => TileUvAddresses[layer] = address;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void ResetUvs() { }

    /// <summary>As a library does it: bind the GL name it was given and write its pixels, top row first.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Upload(int eventId, nint name)
    {
        var gl = DeviceGl.Gl;
        gl.BindTexture(TextureTarget.Texture2D, (uint)name);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        fixed (byte* pixels = NextPixels)
            gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, (uint)NextWidth, (uint)NextHeight, Silk.NET.OpenGL.PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void UpdateMesh(nint mesh, nint vertices, nint uvs, nint colors, int hasColors) => FillMesh?.Invoke(vertices, uvs, colors, MeshVertices);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void ScreenShot(nint pixels, int width, int height)
    {
        Shot = new byte[width * height * 3];
        Marshal.Copy(pixels, Shot, 0, Shot.Length);
        ShotWidth = width;
        ShotHeight = height;
        Screenshots++;
    }

    /// <summary>The RGB of a screenshot pixel, counted from the top left.</summary>
    public static (int R, int G, int B) ShotPixel(int x, int y)
    {
        var at = (y * ShotWidth + x) * 3;
        return (Shot[at], Shot[at + 1], Shot[at + 2]);
    }

    public static nint Slot(int slot) => NativeSide.Slot(16, slot);

    public static void BeforeFrame() => Part16.OrvikC2DRenderer_BeforeFrame();
    public static void AfterFrame() => Part16.OrvikC2DRenderer_AfterFrame();
    public static void Color(byte r, byte g, byte b, byte a) => Part16.OrvikC2DRenderer_SetShaderColor(r, g, b, a);
    public static void Clip(float x, float y, float w, float h) => Part16.OrvikC2DRenderer_SetClipping(x, y, w, h);
    public static void Blend(int pass) => Part16.OrvikC2DRenderer_SetBlendFunc(pass);
    public static void Bind(int wrapper, int filter = 0) => Part16.OrvikC2DRenderer_BindTexture(wrapper, filter);
    public static void SetShader(bool textured, bool colours) => Part16.OrvikC2DRenderer_SetShader(textured ? 1 : 0, colours ? 1 : 0);
    public static void DrawNow() => Part16.OrvikC2DRenderer_DrawMeshWrapperNow();
    public static void SetBuffer(int handle) => Part16.OrvikC2DRenderer_SetCommandBuffer(handle);
    public static int Buffer(int getterSlot) => ((delegate* unmanaged[Cdecl]<int>)Slot(getterSlot))();
    public static void Screenshot(int x, int y, int w, int h) => Part16.OrvikC2DRenderer_MakeScreenShot(x, y, w, h);

    public static void Quad(float x, float y, float w, float h, float left = 0f, float top = 0f, float right = 1f, float bottom = 1f) =>
        Part16.OrvikC2DRenderer_SetSimpleQuadCanBeInstanced(x, y, w, h, left, top, right, bottom);

    /// <summary>Makes a texture of the given RGBA pixels (top row first) and returns its wrapper handle.</summary>
    public static int Texture(int width, int height, byte[] rgba, string? called = null)
    {
        var name = NativeSide.StringNew(called ?? "sprite_random_" + Guid.NewGuid().ToString("N"));
        var wrapper = Part16.Texture2DWrapper_New(width, height, name);
        Part16.Texture2DWrapper_SetFormat(wrapper, 4, 0);
        Part16.Texture2DWrapper_CreateTexture(wrapper, 0, 0);
        WriteAgain(wrapper, width, height, rgba);
        return wrapper;
    }

    /// <summary>Writes the texture's pixels (top row first) again, as the library's upload event does.</summary>
    public static void WriteAgain(int wrapper, int width, int height, byte[] rgba)
    {
        NextPixels = rgba;
        NextWidth = width;
        NextHeight = height;
        Part16.Texture2DWrapper_SendToOpenGL(wrapper);
    }

    public static uint TextureId(int wrapper)
    {
        uint id;
        Part16.Texture2DWrapper_GetPointer(wrapper, &id);
        return id;
    }

    /// <summary>Pixels of one colour.</summary>
    public static byte[] Plain(int width, int height, byte r, byte g, byte b, byte a = 255)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }
        return pixels;
    }

    public static void Reset()
    {
        FillMesh = null;
        Shot = [];
        Screenshots = 0;
    }
}
