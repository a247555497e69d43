/*
 * Checks how sound effects load, play, share voices and stop when they are driven by integer
 * handles through the sound entries. The constructor opens the scene and starts collecting log
 * lines, and Dispose undoes both, so each case begins with no voices or files left from the last.
 * A test puts WAV bytes in the file store, makes an effect, loads it, sets its volume and plays
 * it. It then reads the result from the state entries or from the peaks of the samples pulled from
 * the mixer.
 */
using System;
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Scripting.Sounds;
using Xunit;
using static Orvik.Tests.Audio.AudioTestScene;
using static Orvik.Tests.Sound.SoundSide;

namespace Orvik.Tests.Sound;

public sealed class SoundEffectTests : IDisposable
{
    readonly List<string> logged = [];

    public SoundEffectTests()
    {
        Open();
        Log.Logged += Note;
    }

    public void Dispose()
    {
        // Logged is a static event, so a handler left on it would keep this instance alive and
        // collecting the lines of later tests.
        Log.Logged -= Note;
        Close();
    }

    void Note(string text, string stackTrace, LogKind kind) => logged.Add(text);

    [Theory]
    [InlineData(50, 0, 0.25f, 0.25f)]
    [InlineData(150, 0, 0.5f, 0.5f)]
    [InlineData(-5, 0, 0f, 0f)]
    [InlineData(100, 50, 0.25f, 0.5f)]
    public void A_loaded_wav_plays_at_its_volume_and_pan(int volume, int pan, float left, float right)
    {
        Tone("beep.wav");
        int effect = Effect("beep.wav");
        Assert.False(Loaded(effect));
        Load(effect);
        Assert.True(Loaded(effect));
        Volume(effect, volume);
        Pan(effect, pan);
        Play(effect);
        Assert.True(Playing(effect));
        float[] mixed = Pull(4800);
        // The tone peaks at 0.5, so volume 50 gives 0.5 * 0.5 = 0.25 on both sides. Volumes are
        // held to 0 to 100, which makes 150 play as 100 and -5 as 0. Pan 50 halves the left side
        // and leaves the right one whole.
        Assert.Equal(left, Peak(mixed, 0), 3);
        Assert.Equal(right, Peak(mixed, 1), 3);
        Assert.Equal(1f, Length(effect), 4);

        Free(effect);
        Assert.False(Loaded(effect));
        // Freeing an effect that is still playing must also silence its voice, not only drop the
        // clip.
        Assert.Equal(0f, Peak(Pull(100), 0));
    }

    [Fact]
    public void A_sound_is_silent_until_its_volume_is_set_and_changes_at_once()
    {
        Tone("beep.wav");
        int effect = Effect("beep.wav");
        Load(effect);
        Play(effect);
        Assert.Equal(0f, Peak(Pull(480), 0));
        Volume(effect, 100);
        Assert.Equal(0.5f, Peak(Pull(480), 0), 3);
    }

    [Fact]
    public void A_replay_within_a_tenth_of_a_second_is_ignored()
    {
        Tone("beep.wav");
        int effect = Loaded("beep.wav");
        Play(effect);
        Step(0.05f);
        Play(effect);
        // One voice peaks at 0.5; a second one started by the replay would have raised the sum.
        Assert.Equal(0.5f, Peak(Pull(480), 0), 3);
        Step(0.15f);
        Play(effect);
        // Two voices of the same sine, started at different sample times, add.
        Assert.True(Peak(Pull(480), 0) > 0.6f);
        // One component of the object is not a voice, so the count less one is the number of
        // voices.
        Assert.Equal(2, TSoundEffect.obj!.Components.Count - 1);
    }

    [Fact]
    public void Ten_effects_get_voices_and_the_eleventh_is_silent()
    {
        var effects = new int[11];
        for (int i = 0; i < effects.Length; i++)
        {
            // Every effect gets its own file, so no two of them share a name or a clip.
            Tone($"e{i}.wav", 100 * (i + 1));
            effects[i] = Loaded($"e{i}.wav", 5);
            Play(effects[i]);
        }
        for (int i = 0; i < 10; i++)
            Assert.True(Playing(effects[i]));
        Assert.False(Playing(effects[10]));
        // A length of -1 means that the effect has no voice to ask, although its clip is loaded.
        Assert.Equal(-1f, Length(effects[10]));
        Assert.Equal(10, TSoundEffect.obj!.Components.Count - 1);

        // When one ends, its voice is free for the next play.
        Stop(effects[3]);
        // The step takes the clock past the tenth of a second in which a replay is ignored.
        Step(0.2f);
        Play(effects[10]);
        Assert.True(Playing(effects[10]));
        Assert.Equal(1f, Length(effects[10]), 4);
        // The freed voice went to the eleventh: the third's length is that of the clip now on its voice.
        Assert.Same(((TSoundEffect)Bindings.ObjectStore.Get(effects[3])!).audio, ((TSoundEffect)Bindings.ObjectStore.Get(effects[10])!).audio);
        Assert.Equal(1f, Length(effects[3]), 4);
    }

    [Fact]
    public void A_played_effect_keeps_reporting_playing_until_stopped()
    {
        NativeSide.Files["short.wav"] = WavBytes.Make(WavBytes.Sine16(480, 1000, Rate), 1, Rate);
        int effect = Loaded("short.wav");
        Play(effect);
        // The clip has 480 frames and 4800 are pulled, so it has long run out when the effect
        // still reports playing.
        Pull(4800);
        Assert.True(Playing(effect));
        Stop(effect);
        Assert.False(Playing(effect));
    }

    [Theory]
    [InlineData("BEEP.WAV")]
    [InlineData("beep.Wav")]
    [InlineData("beep.ogg")]
    [InlineData(null)]
    public void Only_the_exact_extensions_load(string? name)
    {
        // All three files exist in the store, so a refusal comes from the name and not from a
        // missing file.
        Tone("BEEP.WAV");
        Tone("beep.Wav");
        Tone("beep.ogg");
        int effect = Effect(name);
        Load(effect);
        Assert.False(Loaded(effect));
    }

    [Fact]
    public void A_missing_file_may_load_later_but_a_damaged_one_never()
    {
        int missing = Effect("late.wav");
        Load(missing);
        Assert.False(Loaded(missing));
        Tone("late.wav");
        Load(missing);
        Assert.True(Loaded(missing));

        // Format 3 with 32 bits is one the reader rejects. The failure sticks to the effect: a
        // good file put under the same name afterwards is not read.
        NativeSide.Files["bad.wav"] = WavBytes.Make([1, 2], format: 3, bits: 32);
        int damaged = Effect("bad.wav");
        Load(damaged);
        Assert.False(Loaded(damaged));
        Tone("bad.wav");
        Load(damaged);
        Assert.False(Loaded(damaged));
    }

    [Fact]
    public void A_wav_without_samples_fails_with_its_name()
    {
        NativeSide.Files["empty.wav"] = WavBytes.Make([]);
        int effect = Effect("empty.wav");
        Load(effect);
        Assert.False(Loaded(effect));
        Assert.Contains(logged, line => line.StartsWith("empty.wav cannot be loaded \n", StringComparison.Ordinal));
    }

    [Fact]
    public void Pitch_and_length_reach_whatever_clip_the_sound_s_voice_holds_now()
    {
        Tone("a.wav");
        NativeSide.Files["b.wav"] = WavBytes.Make(WavBytes.Sine16(Rate * 2, 1000, Rate), 1, Rate);
        int a = Loaded("a.wav");
        Play(a);
        Pitch(a, 2f);
        // At pitch 2 the one-second clip ends after Rate / 2 output frames; the ten more make sure
        // that it is over and its voice is free for b.
        Pull(Rate / 2 + 10);
        Assert.False(TSoundEffect.obj!.GetComponent<AudioSource>()!.IsPlaying);

        int b = Loaded("b.wav");
        Play(b);
        // a's voice now plays b: a's pitch and length are those of b's clip on it.
        Pitch(a, 3f);
        Assert.Equal(3f, TSoundEffect.obj.GetComponent<AudioSource>()!.Pitch);
        Assert.Equal(2f, Length(a), 4);
        Assert.Equal(2f, Length(b), 4);
        // An effect that was never played has no voice, so it has no length either.
        Assert.Equal(-1f, Length(Effect("never-played.wav")));
    }

    [Fact]
    public void Entries_refuse_a_handle_of_another_kind()
    {
        int player = Player();
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Load(player)));
        Assert.Contains("(part 0, slot 1895)", failure.Message);
        // A string's handle is valid in the store but is no player, so the entry must refuse it by
        // its type.
        int text = NativeSide.StringNew("x.wav");
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Create(text, "y.wav")));
    }

    [Fact]
    public void Two_constructions_with_one_name_are_two_sounds()
    {
        int a = Effect("same.wav");
        // Handle 0 stands for no player, and the entry still creates the sound.
        int b = Create(0, "same.wav");
        Assert.NotEqual(a, b);
        Assert.NotSame(Bindings.ObjectStore.Get(a), Bindings.ObjectStore.Get(b));
    }
}
