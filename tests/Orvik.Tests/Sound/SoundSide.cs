/*
 * Wraps the sound entries of bindings part 0 in short methods, so that tests can work with plain
 * handles, strings and booleans. Open must run before any other method and Close after the last,
 * because the scene, the file store and the static sound fields are shared by all tests. Text goes
 * in as a string handle, with 0 for null where allowed, and flags cross as 0 or 1. Tone supplies
 * the file that a later Load reads.
 */
using KilnEngine;
using Orvik.Tests.Audio;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Scripting.Sounds;

namespace Orvik.Tests.Sound;

/// <summary>The native side playing sounds through the sound entries of bindings part 0, as a library does.</summary>
static unsafe class SoundSide
{
    public static void Open()
    {
        AudioTestScene.Start();
        NativeSide.OpenBridge();
        // These fields are static and would otherwise still point at objects of the previous
        // test's scene, which Stop has ended.
        TSoundEffect.obj = null;
        TSoundEffect.music = null;
        TSoundPlayer.music = null;
        // No sound is played in the first tenth of a second.
        Step(0.2f);
    }

    public static void Close()
    {
        AudioTestScene.Stop();
        // The store is static too; a file left in it could make a test for a missing file pass or
        // fail by the order of runs.
        NativeSide.Files.Clear();
    }

    public static void Step(float seconds) => KilnEngine.Engine.Loop.StepFrame(seconds);


    /// <summary>
    /// A null name is sent as handle 0, without storing a string.
    /// </summary>
    public static int Effect(string? name) => Part0.TSoundEffect_New(name is null ? 0 : NativeSide.StringNew(name));
    public static void Free(int effect) => Part0.TSoundEffect_FreeResource(effect);
    public static bool Playing(int effect) => Part0.TSoundEffect_GetIsPlaying(effect) != 0;
    public static void Load(int effect) => Part0.TSoundEffect_Load(effect);
    public static void Play(int effect, bool music = false) => Part0.TSoundEffect_Play(effect, music ? 1 : 0);
    public static void Stop(int effect, bool music = false) => Part0.TSoundEffect_Stop(effect, music ? 1 : 0);
    public static void Volume(int effect, int volume) => Part0.TSoundEffect_SetVolume(effect, volume);
    public static void Pan(int effect, int pan) => Part0.TSoundEffect_SetPan(effect, pan);
    public static void Pitch(int effect, float pitch) => Part0.TSoundEffect_SetPitch(effect, pitch);
    public static float Length(int effect) => Part0.TSoundEffect_GetLength(effect);
    public static bool Loaded(int effect) => Part0.TSoundEffect_GetLoaded(effect) != 0;

    public static int Player() => Part0.TSoundPlayer_New();
    public static int Create(int player, string name) => Part0.TSoundPlayer_CreateSoundEffect(player, NativeSide.StringNew(name));
    public static void PlayMusic(int player, string name, bool looped, int volume) =>
        Part0.TSoundPlayer_PlayMusic(player, NativeSide.StringNew(name), looped ? 1 : 0, volume);
    public static bool MusicPlaying(int player) => Part0.TSoundPlayer_IsMusicPlaying(player) != 0;
    public static void StopMusic(int player) => Part0.TSoundPlayer_StopMusic(player);
    public static void MusicVolumeAndPan(int player, int volume, int pan) => Part0.TSoundPlayer_SetMusicVolumeAndPan(player, volume, pan);
    public static float MusicPosition(int player) => Part0.TSoundPlayer_GetMusicPosition(player);
    public static float MusicLength(int player) => Part0.TSoundPlayer_GetMusicLength(player);

    /// <summary>A one-second 16-bit sine of amplitude 0.5 at the mixer's rate, as a file in the store.</summary>
    public static void Tone(string name, float hertz = 1000, int channels = 1) =>
        NativeSide.Files[name] = WavBytes.Make(WavBytes.Sine16(AudioTestScene.Rate, hertz, AudioTestScene.Rate, channels), channels, AudioTestScene.Rate);

    /// <summary>
    /// Makes an effect that is ready to be heard: the volume is set here because an effect stays
    /// silent until it is. Unlike the overload that takes a handle, this one creates and does not
    /// ask.
    /// </summary>
    public static int Loaded(string file, int volume = 100)
    {
        int effect = Effect(file);
        Load(effect);
        Volume(effect, volume);
        return effect;
    }
}
