namespace KilnEngine;

public sealed partial class EngineLoop
{
    /// <summary>
    /// The input step's own work: a quit signal or a window taken away, posted events first, then the window system's, then the input
    /// notices; last, the screen saver held off or let run as the sleep settings and the last input say.
    /// </summary>
    internal void PumpEvents()
    {
        QuitSignals.Poll();
        DisplayLoss.Poll();
        KilnEngine.Input.BeginFrame();
        // Handling an event may post another (a headless resize): those wait for the next frame.
        int count = posted.Count;
        for (int i = 0; i < count; i++)
            Handle(posted[i]);
        posted.RemoveRange(0, count);
        if (window is not null)
        {
            while (window.PollEvent(out SystemEvent e))
                Handle(e);
        }
        Input.RaiseUpdated();
        KilnEngine.Input.EndFrame();
        HoldScreenAwake();
    }

    void Handle(in SystemEvent e)
    {
        switch (e.kind)
        {
            case SystemEventKind.QuitRequested:
                Application.Quit();
                break;
            case SystemEventKind.Resized:
                Screen.RaiseResized(e.width, e.height);
                break;
            case SystemEventKind.Minimised:
                Application.SetMinimised(true);
                break;
            case SystemEventKind.Restored:
                Application.SetMinimised(false);
                break;
            case SystemEventKind.FocusGained:
                Application.SetFocus(true);
                break;
            case SystemEventKind.FocusLost:
                ScreenKeyboard.OnFocusLost();
                KilnEngine.Input.ReleaseAllKeys();
                Application.SetFocus(false);
                break;
            case SystemEventKind.Input:
                lastInputAt = System.Diagnostics.Stopwatch.GetTimestamp();
                Input.Add(e.input);
                KilnEngine.Input.Apply(e.input);
                break;
        }
    }
}
