using Zell3D.Client;
using System.Collections;
using KilnEngine;

namespace Orvik.WEBGL;

/// <summary>What a hosting web page hands in: its parameter text and the start of its audio.</summary>
public sealed class WEBGLParamsFromOutside : ScriptComponent
{
    /// <summary>What WEBGLParamsFromOutside keeps in one engine run, part of <see cref="HostFilesState"/>.</summary>
    internal sealed partial class Kept
    {
        public WEBGLParamsFromOutside? Instance;
        public bool yesAudioContextStarted;
    }

    static Kept State => AreaState<HostFilesState>.Current.WEBGLParamsFromOutside;
    public static bool yesAudioContextStarted { get => State.yesAudioContextStarted; set => State.yesAudioContextStarted = value; }


    public string gameName = "";
    public string prm = "";
    public bool SyncFilesFinished = true;

    protected override void OnCreate() => State.Instance = this;

    protected override void OnDestroy()
    {
        if (State.Instance == this)
            State.Instance = null;
    }

    public void JavascriptParam(string prm) => this.prm = prm;

    /// <summary>The page's audio may play one second after this starts.</summary>
    public IEnumerator YesAudioContextStartedTask()
    {
        yield return new WaitSeconds(1f);
        State.yesAudioContextStarted = true;
    }

    public static bool audioContextStarted() => State.yesAudioContextStarted;

    public IEnumerator UpdateFileSystem()
    {
        yield return null;
    }

    /// <summary>There is no page here: the event is only logged.</summary>
    public static void SendTo(string evt) => Log.Write("javascript event=" + evt);
}
