using System.Collections;
using System.Collections.Generic;
using System.IO;
using KilnEngine;
using Orvik.Android;

/// <summary>
/// Shows "zone_stars.gif" of the packaged assets on the raw image of its GIF image at start, and a GIF from the
/// address typed into its input field when its button is pressed.
/// </summary>
public class GifViewerTest : ScriptComponent
{
    public InputField? m_inputField;
    public GifImage? m_gifImage;
    public bool m_mutex;
    public bool logUpdate;

    protected override void OnStart()
    {
        logUpdate = true;
        RunToEnd(ViewFile());
    }

    protected override void OnFrame()
    {
        if (logUpdate)
            Log.Write("update");
    }

    /// <summary>Loads the GIF at the address in the input field; a press while one is being read is let through.</summary>
    public void OnButtonClicked()
    {
        if (m_mutex || m_gifImage is not { IsAlive: true } || m_inputField is not { IsAlive: true } field || string.IsNullOrEmpty(field.Text))
            return;
        m_mutex = true;
        RunToEnd(ViewAddress(field.Text));
    }

    // The routines step here to their end at once; what they start runs on as tasks of this component.
    static void RunToEnd(IEnumerator routine)
    {
        while (routine.MoveNext())
            Log.Write("movenext");
    }

    IEnumerator ViewFile()
    {
        byte[] bytes;
        try
        {
            bytes = StreamingAssetsReader.ReadAllBytes(ApplicationPaths.AssetsPath + "/zone_stars.gif");
        }
        catch (IOException failure)
        {
            // A missing file ends the start here; "update" goes on being logged.
            Log.Warning("The GIF of the viewer could not be read: " + failure.Message);
            yield break;
        }
        StartTask(GifDecoder.Decode(bytes, Decoded, TextureFilter.Bilinear, TextureWrap.Clamp, debugLog: false));
        yield return null;
    }

    void Decoded(List<GifFrame>? frames, int loopCount, int width, int height)
    {
        if (frames is null)
        {
            Log.Write("gifTexList == null !!");
            return;
        }
        Log.Write("gifTexList.count =" + frames.Count);
        if (frames.Count == 0)
            return;
        Log.Write("gifTexList=" + frames[0].Texture.Name);
        if (m_gifImage?.SceneObject?.GetComponent<RawImage>() is { } image)
            image.Texture = frames[0].Texture;
        logUpdate = false;
    }

    IEnumerator ViewAddress(string address)
    {
        StartTask(m_gifImage!.SetGifFromUrl(address, autoPlay: true));
        yield return null;
        m_mutex = false;
    }
}
