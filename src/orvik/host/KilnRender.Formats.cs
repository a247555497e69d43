/*
 * Picks one render-texture format and one texture format for the run by asking the graphics device
 * what it supports. The display component calls FindSupportedFormats from OnCreate, which runs
 * both queries, stores their answers in the run's Kept state and sets setBestFormats. Before that
 * flag is set, each query probes the device afresh and stores nothing; afterwards it returns the
 * stored value, so later changes to doUseCompressedFormat no longer affect the choice.
 */
using System;
using KilnEngine;

namespace Orvik;

sealed partial class KilnRender
{
    /// <summary>Lets the 16-bit formats be chosen. Nothing turns it on: every texture is 32-bit.</summary>
    public static bool doUseCompressedFormat { get => State.doUseCompressedFormat; set => State.doUseCompressedFormat = value; }

    /// <summary>Set once the preferred formats are chosen; from then on the queries answer the stored choice.</summary>
    public static bool setBestFormats { get => State.setBestFormats; set => State.setBestFormats = value; }

    /// <summary>
    /// Until FindSupportedFormats has run, both hold their enum's zero value, which is not a
    /// choice; the two Best queries answer correctly at either time.
    /// </summary>
    public static RenderTargetFormat bestRenderTextureFormat => State.bestRenderTextureFormat;
    public static TextureDataFormat bestTextureFormat => State.bestTextureFormat;

    public static void FindSupportedFormats()
    {
        var rendered = BestRenderTextureFormat();
        var textured = BestTextureFormat();
        // The flag goes up only after both values are stored, because a query that sees it set
        // returns the stored field without probing.
        var kept = State;
        kept.bestRenderTextureFormat = rendered;
        kept.bestTextureFormat = textured;
        kept.setBestFormats = true;
    }

    public static RenderTargetFormat BestRenderTextureFormat()
    {
        if (setBestFormats)
            return bestRenderTextureFormat;
        if (RenderTextureSupportARGB4444())
            return RenderTargetFormat.ARGB4444;
        // An unsupported ARGB32 is only logged: the method still returns it, so callers get a
        // format in every case.
        if (!RenderTextureSupportARGB32())
            NoSuitableFormat("NO SUITABLE RENDER TEXTURE FORMAT FOUND");
        return RenderTargetFormat.ARGB32;
    }

    public static TextureDataFormat BestTextureFormat()
    {
        if (setBestFormats)
            return bestTextureFormat;
        if (TextureSupportARGB4444())
            return TextureDataFormat.ARGB4444;
        // Order decides: a device supporting both 32-bit layouts gets ARGB32, and RGBA32 is also
        // the answer when neither is supported.
        if (TextureSupportARGB32())
            return TextureDataFormat.ARGB32;
        if (!TextureSupportRGBA32())
            NoSuitableFormat("NO SUITABLE  TEXTURE FORMAT FOUND");
        return TextureDataFormat.RGBA32;
    }

    // Without a graphics device (a run with no window) there is nothing to choose from, and nothing is wrong.
    static void NoSuitableFormat(string message)
    {
        if (SystemInfo.GraphicsDeviceType == GraphicsApiKind.None)
            return;
        Log.Error(message);
        DebugSupportedFormats();
    }

    public static bool RenderTextureSupportARGB4444() => doUseCompressedFormat && SystemInfo.SupportsRenderTextureFormat(RenderTargetFormat.ARGB4444);
    public static bool RenderTextureSupportRGB565() => doUseCompressedFormat && SystemInfo.SupportsRenderTextureFormat(RenderTargetFormat.RGB565);
    public static bool RenderTextureSupportARGB32() => SystemInfo.SupportsRenderTextureFormat(RenderTargetFormat.ARGB32);
    public static bool TextureSupportARGB4444() => doUseCompressedFormat && SystemInfo.SupportsTextureFormat(TextureDataFormat.ARGB4444);
    public static bool TextureSupportRGB565() => doUseCompressedFormat && SystemInfo.SupportsTextureFormat(TextureDataFormat.RGB565);
    public static bool TextureSupportRGB24() => doUseCompressedFormat && SystemInfo.SupportsTextureFormat(TextureDataFormat.RGB24);
    public static bool TextureSupportARGB32() => SystemInfo.SupportsTextureFormat(TextureDataFormat.ARGB32);
    public static bool TextureSupportRGBA32() => SystemInfo.SupportsTextureFormat(TextureDataFormat.RGBA32);

    /// <summary>Logs, for every render-texture and then every texture format, whether the device supports it.</summary>
    public static void DebugSupportedFormats()
    {
        // Asks the device directly, past the doUseCompressedFormat switch, so ARGB4444 can be
        // logged as supported while RenderTextureSupportARGB4444 answers false.
        foreach (var format in Enum.GetValues<RenderTargetFormat>())
            Log.Write(nameof(RenderTargetFormat) + "=" + format + " is supported=" + (SystemInfo.SupportsRenderTextureFormat(format) ? "True" : "False"));
        foreach (var format in Enum.GetValues<TextureDataFormat>())
            Log.Write("TextureFormat=" + format + " is supported=" + (SystemInfo.SupportsTextureFormat(format) ? "True" : "False"));
    }
}
