using System.Collections;
using KilnEngine;

namespace Orvik.WEBGL;

/// <summary>What a hosting web page hands in: its parameter text and the start of its audio.</summary>
public sealed class WEBGLParamsFromOutside : ScriptComponent
{
    public static WEBGLParamsFromOutside? Instance { get; private set; }

    public static bool yesAudioContextStarted;

    public string gameName = "";
    public string prm = "";
    public bool SyncFilesFinished = true;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void JavascriptParam(string prm) => this.prm = prm;

    /// <summary>The page's audio may play one second after this starts.</summary>
    public IEnumerator YesAudioContextStartedTask()
    {
        yield return new WaitSeconds(1f);
        yesAudioContextStarted = true;
    }

    public static bool audioContextStarted() => yesAudioContextStarted;

    public IEnumerator UpdateFileSystem()
    {
        yield return null;
    }

    /// <summary>There is no page here: the event is only logged.</summary>
    public static void SendTo(string evt) => Log.Write("javascript event=" + evt);
}
