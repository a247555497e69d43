/*
 * Tests streamed music and mp3 effects through the helpers of SoundSide, which take integer
 * handles as a script's calls would. Pull renders samples and so moves the sound on, Rate of them
 * to a second, while Step and CheckSounds let the game side notice that the data has ended. The
 * player, the effects and the served files are static state, so each test opens the sound side in
 * the constructor and closes it in Dispose.
 */
using System;
using System.Collections.Generic;
using KilnEngine;
using Orvik.Tests.Audio;
using Orvik.Tests.Fixture;
using Scripting.Sounds;
using Xunit;
using static Orvik.Tests.Audio.AudioTestScene;
using static Orvik.Tests.Sound.SoundSide;

namespace Orvik.Tests.Sound;

public sealed class MusicTests : IDisposable
{
    readonly List<string> logged = [];

    public MusicTests()
    {
        Open();
        // Serves the decoder tests' tone under the name the music tests play.
        NativeSide.Files["tune.mp3"] = Mp3DecoderTests.Tone;
        Log.Logged += Note;
    }

    public void Dispose()
    {
        // The event outlives the test, so the handler must come off; it goes before Close, which
        // keeps closing messages out of the list.
        Log.Logged -= Note;
        Close();
    }

    void Note(string text, string stackTrace, LogKind kind) => logged.Add(text);

    [Fact]
    public void Position_and_length_are_minus_one_before_any_music()
    {
        // The handle 0 is accepted in place of a player's.
        Assert.Equal(-1f, MusicPosition(0));
        Assert.Equal(-1f, MusicLength(Player()));
        Assert.False(MusicPlaying(0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Streamed_music_ends_or_starts_again_at_the_check_after_its_data_end(bool looped)
    {
        int player = Player();
        PlayMusic(player, "tune.mp3", looped, 100);
        Assert.True(MusicPlaying(player));
        // A fixed length of the streamed clip, not that of the tone, whose data ends within 1.2
        // seconds. The end therefore has to be found by the reader and not from the length.
        Assert.Equal(600f, MusicLength(player));
        float[] start = Pull(Rate / 2);
        Assert.InRange(Peak(start, 0), 0.1f, 1f);
        // A check in the middle of the data must leave the music alone.
        TSoundEffect.CheckSounds();
        Assert.True(MusicPlaying(player));

        // The data end (decoded, a little before heard) within 1.2 seconds.
        Pull(Rate * 7 / 10);
        // Half a second and 0.7 more have been pulled, 1.2 in all, so the decoder has met the end.
        // The flag only records this; the check below stops or restarts the music.
        Assert.True(TSoundPlayer.music!.stopAudioMp3ReadEof);
        Step(0.2f);
        TSoundEffect.CheckSounds();
        Assert.Equal(looped, MusicPlaying(player));
        if (looped)
        {
            Assert.Equal(0f, MusicPosition(player), 3);
            Assert.InRange(Peak(Pull(Rate / 4), 0), 0.1f, 1f);
        }
        else
            Assert.Equal(0f, Peak(Pull(Rate / 4), 0));
    }

    [Fact]
    public void Playing_the_same_music_again_starts_it_from_the_beginning()
    {
        int player = Player();
        PlayMusic(player, "tune.mp3", false, 100);
        Pull(Rate / 2);
        // Half of Rate is half a second of sound.
        Assert.Equal(0.5f, MusicPosition(player), 2);
        PlayMusic(player, "tune.mp3", false, 100);
        Assert.Equal(0f, MusicPosition(player));
        Assert.True(MusicPlaying(0));
    }

    [Fact]
    public void Music_volume_and_pan_change_what_is_heard()
    {
        int player = Player();
        PlayMusic(player, "tune.mp3", false, 100);
        float full = Peak(Pull(Rate / 4), 0);
        MusicVolumeAndPan(0, 50, -100);
        float[] quieter = Pull(Rate / 4);
        // Volume 50 of 100 halves the peak, and pan -100 leaves channel 1 silent.
        Assert.Equal(full / 2, Peak(quieter, 0), 1);
        Assert.Equal(0f, Peak(quieter, 1));
    }

    [Fact]
    public void Stopping_music_frees_it_and_its_voice_still_answers()
    {
        int player = Player();
        StopMusic(player);
        // A stop with nothing played leaves the channel at 0; only a stop after playing sets it to
        // -1.
        Assert.Equal(0, TSoundPlayerOf(player).musicchannel);
        PlayMusic(player, "tune.mp3", false, 100);
        StopMusic(player);
        Assert.Equal(-1, TSoundPlayerOf(player).musicchannel);
        Assert.False(MusicPlaying(player));
        Assert.False(TSoundPlayer.music!.loaded);
        // 0 and not the -1 of the time before any music: the voice is still there, only its clip
        // has gone.
        Assert.Equal(0f, MusicPosition(player));
        Assert.Equal(0f, Peak(Pull(480), 0));
    }

    [Fact]
    public void An_mp3_effect_stops_at_the_end_of_its_data_and_stops_the_music()
    {
        int player = Player();
        PlayMusic(player, "tune.mp3", true, 100);
        NativeSide.Files["step.mp3"] = Mp3DecoderTests.Tone;
        int effect = Loaded("step.mp3");
        Assert.True(Loaded(effect));
        // Loading the effect is enough to stop the music; it has not been played yet.
        Assert.False(MusicPlaying(player));

        Play(effect);
        Assert.InRange(Peak(Pull(Rate / 2), 0), 0.1f, 1f);
        // With the half second before, 1.5 seconds are pulled, which is past the end of the tone.
        Pull(Rate);
        Assert.Equal(0f, Peak(Pull(Rate / 4), 0));
        Assert.False(TSoundEffect.obj!.GetComponent<AudioSource>()!.IsPlaying);
        // Still reported playing: only a stop clears the flag.
        Assert.True(Playing(effect));

        Step(0.2f);
        // An effect that ran to its end can be played again and sounds from the start.
        Play(effect);
        Assert.InRange(Peak(Pull(Rate / 2), 0), 0.1f, 1f);
    }

    [Fact]
    public void A_missing_mp3_is_not_loaded_and_a_damaged_one_is_loaded_without_a_clip()
    {
        // Loaded with a name loads the file and gives a handle; Loaded with a handle asks whether
        // that worked.
        int missing = Loaded("gone.mp3");
        Assert.False(Loaded(missing));
        Assert.Contains("counldnt find mp3 : gone.mp3", logged);

        NativeSide.Files["noise.mp3"] = [0x49, 0x44, 0x33, 1, 2, 3];
        int damaged = Loaded("noise.mp3");
        // A file that is found but cannot be decoded still counts as loaded. The exception is
        // logged, the length is -1 for want of a clip, and playing it does not set the playing
        // flag.
        Assert.True(Loaded(damaged));
        Assert.Equal(-1f, Length(damaged));
        Assert.Contains(logged, line => line.StartsWith("exc=", StringComparison.Ordinal));
        Play(damaged);
        Assert.False(Playing(damaged));
    }

    /// <summary>
    /// Turns a handle into its player to look at fields the slots do not show; a handle of another
    /// type fails the cast.
    /// </summary>
    static TSoundPlayer TSoundPlayerOf(int handle) => (TSoundPlayer)NativeScript.Bindings.ObjectStore.Get(handle)!;
}
