using System;
using System.Collections.Generic;
using KilnEngine;

namespace Orvik;

sealed partial class KilnRender
{
    // Textures of the debug view, filed by the start of their name.
    public readonly List<Texture> debugTexturesFONT = [];
    public readonly List<Texture> debugTexturesPANEL = [];
    public readonly List<Texture> debugTexturesTILES = [];
    public readonly List<Texture> debugTexturesOTHER = [];
    public readonly List<Texture> debugTexturesDEBUG = [];
    public readonly List<RenderTexture> debugRenderTextures = [];

    /// <summary>The texture last added to a debug list.</summary>
    public Texture? lastTexture;

    List<Texture> DebugListOf(Texture texture) => texture.Name switch
    {
        var name when name.StartsWith("font", StringComparison.Ordinal) => debugTexturesFONT,
        var name when name.StartsWith("PANEL", StringComparison.Ordinal) => debugTexturesPANEL,
        var name when name.StartsWith("TILE", StringComparison.Ordinal) => debugTexturesTILES,
        _ => debugTexturesOTHER,
    };

    /// <summary>Files the texture once in the list its name selects.</summary>
    public void AddToDebugTextures(Texture texture)
    {
        var list = DebugListOf(texture);
        if (list.Contains(texture))
            return;
        list.Add(texture);
        lastTexture = texture;
    }

    public void RemoveFromDebugTextures(Texture texture) => DebugListOf(texture).Remove(texture);

    public void AddToDebugRenderTextures(RenderTexture texture) => debugRenderTextures.Add(texture);

    /// <summary>Drops destroyed textures from the lists and logs how many each holds.</summary>
    public void DebugTextures()
    {
        foreach (var list in (List<Texture>[])[debugTexturesFONT, debugTexturesPANEL, debugTexturesTILES, debugTexturesOTHER, debugTexturesDEBUG])
            list.RemoveAll(static texture => !texture.IsAlive);
        Log.Write("DebugTextures\n TexFONT size =" + debugTexturesFONT.Count + " TexPANEL =" + debugTexturesPANEL.Count
            + " TexTILES =" + debugTexturesTILES.Count + " TexOTHER =" + debugTexturesOTHER.Count + " TexDEBUG =" + debugTexturesDEBUG.Count + "\n");
    }

    public static void DestroyTexture2D(Texture2D texture) => EngineObject.Destroy(texture);

    public static void DestroyRenderTexture(RenderTexture texture) => EngineObject.Destroy(texture);
}
