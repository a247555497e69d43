/*
 * Drives a video player from probing its source to raising its events. Prepare starts a background
 * probe; Tick, run on the main thread, then moves the player through its phases, starts the
 * decoders, and lets Advance pick frames by the clock. Frames reach the pixel buffer through
 * TryPresentNext, and ShowFrame puts the last of them on the target. Events are queued by Raise
 * and delivered at the end of Tick, after the state has settled. Stop, Fail and the disable and
 * destroy steps all lead back to Idle.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;

namespace KilnEngine;

public sealed partial class VideoPlayer
{
    /// <summary>
    /// Moves Idle, Probing, FirstFrame, Ready in that order; Stop returns to Idle from any of them.
    /// Decoders exist only from FirstFrame on.
    /// </summary>
    enum Phase { Idle, Probing, FirstFrame, Ready }

    enum Notice { Prepared, LoopPointReached, Started, FrameDropped, Error, SeekCompleted, ClockResync, FrameReady }

    /// <summary>
    /// Each entry carries its own frame index because several frames may be taken in one step, and
    /// currentFrame has moved on by the time the handlers run.
    /// </summary>
    readonly List<(Notice Kind, string? Text, double Time, long Frame)> notices = [];

    Phase phase;
    bool playing;
    bool paused;
    /// <summary>
    /// Remembers a Play made before the player was ready; Tick acts on it once the first frame is
    /// in.
    /// </summary>
    bool playWhenReady;
    bool seeking;
    bool awoken;
    string input = "";
    /// <summary>
    /// Survives Stop, so size, rate and length stay readable until the next successful probe
    /// replaces them.
    /// </summary>
    VideoSourceInfo? info;
    CancellationTokenSource? probeCancel;
    Task<VideoSourceInfo>? probe;
    VideoFrameDecoder? frames;
    /// <summary>
    /// Index that the next frame taken from the decoder will get; the decoder itself does not
    /// number its frames by position in the video.
    /// </summary>
    long nextFrame;
    byte[] pixels = [];
    long currentFrame = -1;
    double time;
    double clockTime;
    double lastAudioClock;

    public bool IsPrepared => phase == Phase.Ready;
    public bool IsPlaying => phase == Phase.Ready && playing && !paused;
    public bool IsPaused => paused;

    /// <summary>Playback time in seconds; setting it seeks, and the seek-completed event follows the first frame there.</summary>
    public double Time
    {
        get => time;
        set
        {
            if (double.IsNaN(value))
                throw new ArgumentException("A playback time cannot be NaN.", nameof(value));
            Seek(value);
        }
    }

    /// <summary>The index of the frame shown; −1 before the first.</summary>
    public long Frame
    {
        get => currentFrame;
        // Converts the index to seconds: frame 50 at 25 frames a second seeks to 2.0, and
        // StartDecoders rounds that back to 50.
        set => Seek(info is null ? 0 : value / info.FrameRate);
    }

    /// <summary>Seconds the clock that drives playback has run while playing.</summary>
    public double ClockTime => clockTime;

    public ulong FrameCount => info is null ? 0 : (ulong)Math.Max(0, info.FrameCount);
    public float FrameRate => info is null ? 0f : (float)info.FrameRate;
    public double Length => info?.Length ?? 0;
    public uint Width => info is null ? 0 : (uint)info.Width;
    public uint Height => info is null ? 0 : (uint)info.Height;
    public uint PixelAspectRatioNumerator => info is null ? 1 : (uint)info.AspectNumerator;
    public uint PixelAspectRatioDenominator => info is null ? 1 : (uint)info.AspectDenominator;
    public ushort AudioTrackCount => info is null ? (ushort)0 : (ushort)Math.Min(info.AudioTracks.Count, ushort.MaxValue);

    /// <summary>The current frame as RGBA bytes, Width × Height × 4, bottom row first; empty before the first frame.</summary>
    public ReadOnlySpan<byte> FramePixels => pixels;

    /// <summary>Reads the source and decodes its first frame in the background; the prepared event follows, or the error event.</summary>
    public void Prepare()
    {
        if (phase != Phase.Idle)
            return;
        // Registered before the source is resolved: a failure below only queues a notice, and Tick
        // must run for it to be delivered.
        Video.Register(this);
        try
        {
            input = VideoUrl.ToInput(source == VideoSourceKind.Url ? url : clip?.OriginalPath ?? throw new VideoException("No video clip is set."));
        }
        catch (Exception failure) when (failure is ArgumentException or System.IO.IOException or VideoException)
        {
            Raise(Notice.Error, failure.Message);
            return;
        }
        phase = Phase.Probing;
        probeCancel = new CancellationTokenSource();
        probe = VideoSourceInfo.ProbeAsync(input, probeCancel.Token);
    }

    /// <summary>Starts or resumes; an unprepared player prepares first and starts when ready.</summary>
    public void Play()
    {
        if (phase != Phase.Ready)
        {
            // Only the first call sets the clock's starting point. A repeated Play during
            // preparation would otherwise discard time already elapsed.
            if (!playWhenReady)
                lastAudioClock = Audio.ClockTime;
            playWhenReady = true;
            Prepare();
            return;
        }
        if (paused)
        {
            paused = false;
            ForEachSound(static s => s.Resume());
            return;
        }
        if (playing)
            return;
        // A player that ran to its end starts over. Seek opens new decoders but no sound, as
        // playing is still false; StartPlaying does that.
        if (info is not null && !IsLooping && AtEnd())
            Seek(0);
        StartPlaying();
    }

    public void Pause()
    {
        // Before the player is ready this only withdraws the pending start; preparation itself
        // goes on.
        if (phase != Phase.Ready)
        {
            playWhenReady = false;
            return;
        }
        paused = true;
        ForEachSound(static s => s.Pause());
    }

    /// <summary>Ends playback and lets go of the decoders: the next play prepares again from the start.</summary>
    public void Stop()
    {
        probeCancel?.Cancel();
        probeCancel?.Dispose();
        probeCancel = null;
        // Dropping the task keeps Tick from acting on a probe that finishes after the stop.
        probe = null;
        StopDecoders();
        phase = Phase.Idle;
        // Queued notices are left in place, so events raised before a stop are still delivered.
        playing = paused = playWhenReady = seeking = false;
        time = 0;
        currentFrame = -1;
    }

    /// <summary>Shows the next frame and pauses there.</summary>
    public void Step()
    {
        if (phase != Phase.Ready || info is null)
            return;
        paused = true;
        ForEachSound(static s => s.Pause());
        // The decoder runs a few frames ahead; a step waits for it briefly rather than show nothing.
        var deadline = Environment.TickCount64 + 1000;
        // Blocks the calling thread for about a second at most, and ends early when a frame
        // arrives or the decoder has none left.
        while (!TryPresentNext() && !frames!.Exhausted && Environment.TickCount64 < deadline)
            Thread.Sleep(1);
        // Time follows the frame shown: frame 30 at 25 frames a second gives 1.2.
        time = currentFrame / info.FrameRate;
        ShowFrame();
    }

    void StartPlaying()
    {
        playing = true;
        paused = false;
        lastAudioClock = Audio.ClockTime;
        StartSounds();
        Raise(Notice.Started);
    }

    /// <summary>
    /// Without a prepared source there is nothing to reposition, so only the time is stored, at 0
    /// or above. Otherwise the decoders are replaced by new ones starting at the clamped time, and
    /// currentFrame keeps its old value until their first frame is taken.
    /// </summary>
    void Seek(double seconds)
    {
        if (phase != Phase.Ready || info is null)
        {
            time = Math.Max(0, seconds);
            return;
        }
        time = Math.Clamp(seconds, 0, info.Length);
        StartDecoders(time);
        seeking = true;
        // The restart gave the sources new clips, which stay silent until played.
        if (playing)
            StartSounds();
    }

    /// <summary>
    /// Half a frame of tolerance: a 10-second video at 25 frames a second counts as ended from 9.98
    /// on. An exhausted decoder also counts, whatever the time says.
    /// </summary>
    bool AtEnd() => info is not null && (time >= info.Length - 0.5 / info.FrameRate || frames is { Exhausted: true });

    void StartDecoders(double from)
    {
        StopDecoders();
        try
        {
            frames = new VideoFrameDecoder(input, from, info!.Width, info.Height);
            // Rounds rather than truncates, because an index turned into seconds and back may land
            // just below the whole number.
            nextFrame = (long)Math.Round(from * info.FrameRate);
            // The buffer is reused across seeks and replaced only when the frame size differs.
            if (pixels.Length != frames.FrameBytes)
                pixels = new byte[frames.FrameBytes];
            StartAudio(from);
        }
        catch (VideoException failure)
        {
            Fail(failure.Message);
        }
    }

    void StopDecoders()
    {
        frames?.Dispose();
        frames = null;
        StopAudio();
    }

    /// <summary>
    /// Takes at most one frame and returns false when none is waiting, without blocking.
    /// </summary>
    bool TryPresentNext()
    {
        if (frames is null || !frames.TryTake(out byte[] frame))
            return false;
        // Copied before the buffer goes back, since the decoder may overwrite it as soon as it is
        // returned.
        frame.AsSpan().CopyTo(pixels);
        frames.Return(frame);
        currentFrame = nextFrame++;
        frameChanged = true;
        if (SendFrameReadyEvents)
            Raise(Notice.FrameReady, frame: currentFrame);
        if (seeking)
        {
            // The first frame after a seek completes it, so the event cannot precede the picture.
            seeking = false;
            Raise(Notice.SeekCompleted);
        }
        return true;
    }

    void Fail(string message)
    {
        // Stops first and raises after; the queued notice keeps NeedsTicks true although the phase
        // is Idle.
        Stop();
        Raise(Notice.Error, message);
    }

    void Raise(Notice kind, string? text = null, double at = 0, long frame = 0) => notices.Add((kind, text, at, frame));

    /// <summary>The frame's video step: preparation, timing and frames, then the events, all on the main thread.</summary>
    internal void Tick()
    {
        // A player that does not wait for its first frame runs its clock from the call to play: it starts late
        // and catches up on the frames it missed.
        if (phase is Phase.Probing or Phase.FirstFrame && playWhenReady && !WaitForFirstFrame)
            time += ClockDelta() * playbackSpeed;
        switch (phase)
        {
            case Phase.Probing when probe is { IsCompleted: true } done:
                probe = null;
                if (done.IsCompletedSuccessfully)
                {
                    info = done.Result;
                    // Set before the decoders start: if they fail, Fail runs inside StartDecoders
                    // and its return to Idle must not be overwritten.
                    phase = Phase.FirstFrame;
                    StartDecoders(0);
                }
                else if (!done.IsCanceled)
                    Fail(done.Exception?.GetBaseException().Message ?? "The video cannot be read.");
                break;
            case Phase.FirstFrame:
                // No frame yet simply means another try at the next step; only a missing or
                // exhausted decoder turns into an error.
                if (TryPresentNext())
                {
                    phase = Phase.Ready;
                    // Otherwise time keeps what Tick added during preparation. After 0.4 seconds
                    // at 25 frames a second, Advance aims straight for frame 10.
                    if (WaitForFirstFrame || !playWhenReady)
                        time = 0;
                    Raise(Notice.Prepared);
                    if (playWhenReady)
                        StartPlaying();
                }
                else if (frames is null || frames.Exhausted)
                    Fail(frames?.Error ?? "The video holds no frames.");
                break;
            case Phase.Ready:
                Advance();
                break;
        }
        // Comes before the notices, so handlers find the texture already showing the newest frame.
        ShowFrame();
        RaiseNotices();
    }

    void Advance()
    {
        if (frames?.Error is { } error)
        {
            Fail(error);
            return;
        }
        // Runs ahead of the playing check so that a paused or stopped-at-end player still shows
        // the frame it was sent to.
        if (seeking)
            TryPresentNext();
        if (!playing || paused || info is null)
            return;
        double delta = ClockDelta();
        clockTime += delta;
        // An external clock replaces the time outright; the player's own clock adds to it, scaled
        // by speed.
        time = TimeReference == VideoTimeBase.ExternalTime ? externalTime : time + delta * playbackSpeed;

        long target = (long)Math.Floor(time * info.FrameRate);
        bool dropped = false;
        // Example at 25 frames a second, time 1.3, frame 29 shown: the target is 32. With
        // skipping, 30 and 31 are passed over and 32 stays, with a single dropped notice. Without
        // it, one frame is taken per step, and the time is then held to 31 / 25 = 1.24.
        while (currentFrame < target && frames is not null)
        {
            if (!TryPresentNext())
                break;
            if (currentFrame < target && SkipToKeepUp)
                dropped = true;
            else if (!SkipToKeepUp)
                break;
        }
        if (dropped)
            Raise(Notice.FrameDropped);
        // Without skipping, playback waits for the frames rather than run ahead of them.
        if (!SkipToKeepUp && TimeReference != VideoTimeBase.ExternalTime)
            time = Math.Min(time, (currentFrame + 1) / info.FrameRate);

        // The second case covers a source that yields fewer frames than its length promises; the
        // time alone would keep running with nothing to show.
        if (time >= info.Length || frames is { Exhausted: true } && currentFrame < target)
        {
            Raise(Notice.LoopPointReached);
            if (IsLooping)
                Seek(0);
            else
            {
                // The phase stays Ready and the last frame stays up, so Play can start over
                // without preparing.
                playing = false;
                time = Math.Min(time, info.Length);
                ForEachSound(static s => s.Stop());
            }
        }
    }

    /// <summary>Seconds of the player's clock since the last step.</summary>
    double ClockDelta()
    {
        // Each call uses up the audio time since the previous one, so a second call in the same
        // step would measure almost nothing.
        double delta = TimeUpdateMode switch
        {
            VideoClockKind.AudioClock => Audio.ClockTime - lastAudioClock,
            VideoClockKind.UnscaledGameTime => KilnEngine.Time.UnscaledDeltaTime,
            _ => KilnEngine.Time.DeltaTime,
        };
        // Updated in every mode, so switching to the audio clock later does not add all the time
        // since playback began.
        lastAudioClock = Audio.ClockTime;
        return delta;
    }

    void RaiseNotices()
    {
        // A handler may start, seek or stop the player, adding notices: those wait for the next step.
        int count = notices.Count;
        // Each handler runs in its own try, so one that throws is logged and the remaining notices
        // still go out.
        for (int i = 0; i < count; i++)
        {
            var (kind, text, at, frame) = notices[i];
            try
            {
                switch (kind)
                {
                    case Notice.Prepared: Prepared?.Invoke(this); break;
                    case Notice.LoopPointReached: LoopPointReached?.Invoke(this); break;
                    case Notice.Started: Started?.Invoke(this); break;
                    case Notice.FrameDropped: FrameDropped?.Invoke(this); break;
                    case Notice.Error:
                        Log.Error("Video: " + text);
                        ErrorReceived?.Invoke(this, text);
                        break;
                    case Notice.SeekCompleted: SeekCompleted?.Invoke(this); break;
                    case Notice.ClockResync: ClockResynced?.Invoke(this, at); break;
                    case Notice.FrameReady: FrameReady?.Invoke(this, frame); break;
                }
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
        // Removes only the entries just delivered; those that handlers added sit behind them and
        // move to the front.
        notices.RemoveRange(0, count);
    }

    /// <summary>Whether the player still needs the video step.</summary>
    internal bool NeedsTicks => phase != Phase.Idle || notices.Count > 0;

    internal override void EnableStep()
    {
        // Automatic play happens at the first enabling only. Disabling stops the player, and
        // enabling it again does not restart it.
        if (awoken)
            return;
        awoken = true;
        if (PlayOnCreate && (source == VideoSourceKind.Url ? url.Length > 0 : clip is not null))
            Play();
    }

    internal override void DisableStep() => Stop();

    internal override void DestroyStep()
    {
        // Stop comes first, so the clips are detached and their decoders disposed while the
        // sources still exist.
        Stop();
        DestroySounds();
        DestroyFrameTexture();
    }
}
