/*
 * Records the animator's steps into a ring of frames made in advance and shows them again on
 * request. StartRecording builds the ring, RecordFrame fills it step by step, and StopRecording
 * fixes the start and stop times. StartPlayback then allows PlaybackTime to pick a frame, which
 * ShowFrame copies back into the live layers and parameters before posing the object. The recorder
 * mode guards this order: playback needs at least one frame and a recording that has been stopped.
 */
using System;

namespace KilnEngine;

public partial class Animator
{
    /// <summary>One recorded step: the recorder clock, each layer's states and times, and the parameters.</summary>
    sealed class RecordedFrame
    {
        public float Time;
        /// <summary>
        /// One entry per layer in each of these arrays; a negative Next means the layer had no
        /// transition running.
        /// </summary>
        public int[] Current = [], Next = [];
        public float[] CurrentTime = [], NextTime = [], Elapsed = [], Duration = [];
        public float[] Values = [];
    }

    AnimatorRecorderMode recorderMode;
    RecordedFrame[] frames = [];
    /// <summary>
    /// The kept frames start at firstFrame, the oldest, and run on for frameCount slots, wrapping
    /// at the end of the array.
    /// </summary>
    int firstFrame, frameCount;
    float recordClock, startTime = -1f, stopTime = -1f, playbackTime = -1f;

    public AnimatorRecorderMode RecorderMode => recorderMode;

    /// <summary>Starts keeping the last <paramref name="frameCount"/> steps (1 to 100,000); the buffers are made here, once.</summary>
    public void StartRecording(int frameCount)
    {
        RequireController();
        if (frameCount is < 1 or > 100_000)
            throw new ArgumentOutOfRangeException(nameof(frameCount), $"A recording keeps 1 to 100000 frames, not {frameCount}.");
        // Frames are sized for the layers and parameters present now, so that recording a step
        // needs no new memory.
        frames = new RecordedFrame[frameCount];
        for (int i = 0; i < frames.Length; i++)
            frames[i] = new RecordedFrame
            {
                Current = new int[layers.Length],
                Next = new int[layers.Length],
                CurrentTime = new float[layers.Length],
                NextTime = new float[layers.Length],
                Elapsed = new float[layers.Length],
                Duration = new float[layers.Length],
                Values = new float[parameters.Values.Length],
            };
        // The field needs "this" because the parameter of the same name holds the capacity, not
        // the number of frames kept.
        firstFrame = this.frameCount = 0;
        recordClock = 0f;
        startTime = stopTime = -1f;
        recorderMode = AnimatorRecorderMode.Record;
    }

    public void StopRecording()
    {
        if (recorderMode != AnimatorRecorderMode.Record)
            return;
        recorderMode = AnimatorRecorderMode.Offline;
        // With no step recorded both times stay at -1, and StartPlayback refuses to run.
        if (frameCount > 0)
        {
            startTime = frames[firstFrame].Time;
            // The newest frame may lie before the oldest in the array: with 3 slots, firstFrame 1
            // and 3 frames kept, it is at (1 + 3 - 1) % 3 = 0.
            stopTime = frames[(firstFrame + frameCount - 1) % frames.Length].Time;
        }
    }

    /// <summary>
    /// Needs the ring from StartRecording, as an empty one would make the remainder below divide by
    /// zero.
    /// </summary>
    void RecordFrame(float seconds)
    {
        recordClock += seconds;
        // Taken before firstFrame moves. In a full ring of 3 with firstFrame 0 the slot is 0, the
        // oldest frame, and firstFrame then moves on to 1.
        int at = (firstFrame + frameCount) % frames.Length;
        if (frameCount == frames.Length)
            firstFrame = (firstFrame + 1) % frames.Length;
        else
            frameCount++;
        RecordedFrame f = frames[at];
        if (f.Values.Length != parameters.Values.Length || f.Current.Length != layers.Length)
            return;
        f.Time = recordClock;
        for (int l = 0; l < layers.Length; l++)
        {
            LayerRun run = layers[l];
            f.Current[l] = run.Current;
            f.Next[l] = run.Next;
            f.CurrentTime[l] = run.CurrentTime;
            f.NextTime[l] = run.NextTime;
            f.Elapsed[l] = run.Elapsed;
            f.Duration[l] = run.Duration;
        }
        // Copied because the live array goes on changing with later steps.
        Array.Copy(parameters.Values, f.Values, parameters.Values.Length);
    }

    /// <summary>Seconds of the recorder clock at the first kept frame; -1 before a recording ends.</summary>
    public float RecorderStartTime
    {
        get => startTime;
        set => startTime = float.IsFinite(value) ? value : throw new ArgumentException($"A recorder time must be finite, not {value}.", nameof(value));
    }

    public float RecorderStopTime
    {
        get => stopTime;
        set => stopTime = float.IsFinite(value) ? value : throw new ArgumentException($"A recorder time must be finite, not {value}.", nameof(value));
    }

    /// <summary>Shows the recorded frame at the playback time between the start and stop times; the animator does not step meanwhile.</summary>
    public void StartPlayback()
    {
        if (frameCount == 0 || recorderMode == AnimatorRecorderMode.Record)
            throw new InvalidOperationException($"{Describe()} has no finished recording to play back.");
        // The mode must change before the time is set, because the PlaybackTime setter ignores
        // values outside playback.
        recorderMode = AnimatorRecorderMode.Playback;
        PlaybackTime = startTime;
    }

    /// <summary>
    /// Leaves the layers and parameters as the last shown frame set them; the state from before
    /// playback is not restored.
    /// </summary>
    public void StopPlayback()
    {
        if (recorderMode == AnimatorRecorderMode.Playback)
            recorderMode = AnimatorRecorderMode.Offline;
    }

    public float PlaybackTime
    {
        get => recorderMode == AnimatorRecorderMode.Playback ? playbackTime : -1f;
        set
        {
            if (!float.IsFinite(value))
                throw new ArgumentException($"A playback time must be finite, not {value}.", nameof(value));
            if (recorderMode != AnimatorRecorderMode.Playback)
            {
                Warn($"{Describe()} is not playing back; the playback time stays.");
                return;
            }
            // The start and stop times can be set from outside in either order, and Math.Clamp
            // throws when its lower bound is the greater, hence Min and Max.
            playbackTime = Math.Clamp(value, MathF.Min(startTime, stopTime), MathF.Max(startTime, stopTime));
            ShowFrame(playbackTime);
        }
    }

    /// <summary>
    /// Picks the last frame at or before the time, without blending between frames: with frames at
    /// 0.1, 0.2 and 0.3, a time of 0.25 shows the one at 0.2. The small tolerance lets a time equal
    /// to a frame's survive rounding.
    /// </summary>
    void ShowFrame(float time)
    {
        RecordedFrame? chosen = null;
        for (int i = 0; i < frameCount; i++)
        {
            RecordedFrame f = frames[(firstFrame + i) % frames.Length];
            if (f.Time <= time + 1e-6f)
                chosen = f;
        }
        // A start time set earlier than the first frame can ask for a time before all of them; the
        // oldest is shown then.
        chosen ??= frames[firstFrame];
        for (int l = 0; l < layers.Length && l < chosen.Current.Length; l++)
        {
            LayerRun run = layers[l];
            run.Current = chosen.Current[l];
            run.Next = chosen.Next[l];
            // The time before the step is set equal to the time now, so the shown frame spans no
            // time, and nothing between two playback positions counts as played.
            run.CurrentTime = run.CurrentBefore = chosen.CurrentTime[l];
            run.NextTime = run.NextBefore = chosen.NextTime[l];
            run.Elapsed = chosen.Elapsed[l];
            run.Duration = chosen.Duration[l];
        }
        // The shorter length is used so that a parameter set whose size has changed since the
        // recording cannot overrun either array.
        Array.Copy(chosen.Values, parameters.Values, Math.Min(parameters.Values.Length, chosen.Values.Length));
        if (SceneObject is not null)
            Evaluate(writePose: true, collectMotion: false);
    }
}
