using System;
using System.Collections;
using System.Collections.Generic;
using System.Text;
using KilnEngine;
using Orvik.Rendering;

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
            + " TexTILES =" + debugTexturesTILES.Count + " TexOTHER =" + debugTexturesOTHER.Count + " TexDEBUG =" + debugTexturesDEBUG.Count + " dicTextures =" + Texture2DWrapper.Count + "\n");
    }

    /// <summary>The scene object whose raw-image widget shows a texture of the debug view.</summary>
    public const string RawImageObjectName = "RawImage";

    // Every 2 seconds, after the first 2, one texture of the "other" list is shown in the debug image.
    IEnumerator DebugImageTask()
    {
        yield return new WaitSeconds(2f);
        while (true)
        {
            if (debugTexturesOTHER.Count > 0)
                DebugTexturesRawImage();
            yield return new WaitSeconds(2f);
        }
    }

    /// <summary>Shows a texture of the "other" list, at a random place short of the last, in the scene's debug image.</summary>
    public void DebugTexturesRawImage()
    {
        if (debugTexturesOTHER.Count == 0)
            return;
        var index = Random.Shared.Next(Math.Max(1, debugTexturesOTHER.Count - 1));
        if (SceneObject.Find(RawImageObjectName)?.GetComponent<RawImage>() is { } image)
            image.Texture = debugTexturesOTHER[index];
    }

    /// <summary>One line for each display, numbered from 1, saying whether it shows the window and its sizes.</summary>
    public static string DisplayInformations()
    {
        var displays = new List<DisplayInfo>();
        Screen.GetDisplayLayout(displays);
        var shown = Screen.MainWindowDisplayInfo.handle;
        var text = new StringBuilder();
        for (var i = 0; i < displays.Count; i++)
        {
            var display = displays[i];
            text.Append(" Display =").Append(i + 1).Append(" active  =").Append(display.handle == shown ? "True" : "False")
                .Append("renderingHeight=").Append(display.height).Append("renderingWidth=").Append(display.width)
                .Append("systemHeight=").Append(display.height).Append("systemWidth=").Append(display.width).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>Logs the displays of the layout and answers the place of the one that shows the window, -1 if none does.</summary>
    public static int GetCurrentDisplayNumber()
    {
        var displays = new List<DisplayInfo>();
        Screen.GetDisplayLayout(displays);
        var shown = Screen.MainWindowDisplayInfo.handle;
        var found = -1;
        for (var i = 0; i < displays.Count; i++)
        {
            Log.Write("Display " + displays[i].name + " " + displays[i].width + "x" + displays[i].height);
            if (found < 0 && displays[i].handle == shown)
                found = i;
        }
        return found;
    }

    public static void DestroyTexture2D(Texture2D texture) => EngineObject.Destroy(texture);

    public static void DestroyRenderTexture(RenderTexture texture)
    {
        texture.DiscardContents();
        texture.Release();
        EngineObject.Destroy(texture);
    }
}
