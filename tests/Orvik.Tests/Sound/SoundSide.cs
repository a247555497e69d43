using KilnEngine;
using Orvik.Tests.Audio;
using Orvik.Tests.Fixture;
using Scripting.Sounds;

namespace Orvik.Tests.Sound;

/// <summary>The native side playing sounds through the sound entries of bindings part 0, as a library does.</summary>
static unsafe class SoundSide
{
    public static void Open()
    {
        AudioTestScene.Start();
        NativeSide.OpenBridge();
        TSoundEffect.obj = null;
        TSoundEffect.music = null;
        TSoundPlayer.music = null;
        // No sound is played in the first tenth of a second.
        Step(0.2f);
    }

    public static void Close()
    {
        AudioTestScene.Stop();
        NativeSide.Files.Clear();
    }

    public static void Step(float seconds) => KilnEngine.Engine.Loop.StepFrame(seconds);

    static nint S(int slot) => NativeSide.Slot(0, slot);

    public static int Effect(string? name) => ((delegate* unmanaged[Cdecl]<int, int>)S(1892))(name is null ? 0 : NativeSide.StringNew(name));
    public static void Free(int effect) => ((delegate* unmanaged[Cdecl]<int, void>)S(1893))(effect);
    public static bool Playing(int effect) => ((delegate* unmanaged[Cdecl]<int, int>)S(1894))(effect) != 0;
    public static void Load(int effect) => ((delegate* unmanaged[Cdecl]<int, void>)S(1895))(effect);
    public static void Play(int effect, bool music = false) => ((delegate* unmanaged[Cdecl]<int, int, void>)S(1896))(effect, music ? 1 : 0);
    public static void Stop(int effect, bool music = false) => ((delegate* unmanaged[Cdecl]<int, int, void>)S(1897))(effect, music ? 1 : 0);
    public static void Volume(int effect, int volume) => ((delegate* unmanaged[Cdecl]<int, int, void>)S(1898))(effect, volume);
    public static void Pan(int effect, int pan) => ((delegate* unmanaged[Cdecl]<int, int, void>)S(1899))(effect, pan);
    public static void Pitch(int effect, float pitch) => ((delegate* unmanaged[Cdecl]<int, float, void>)S(1900))(effect, pitch);
    public static float Length(int effect) => ((delegate* unmanaged[Cdecl]<int, float>)S(1902))(effect);
    public static bool Loaded(int effect) => ((delegate* unmanaged[Cdecl]<int, int>)S(1903))(effect) != 0;

    public static int Player() => ((delegate* unmanaged[Cdecl]<int>)S(1904))();
    public static int Create(int player, string name) => ((delegate* unmanaged[Cdecl]<int, int, int>)S(1905))(player, NativeSide.StringNew(name));
    public static void PlayMusic(int player, string name, bool looped, int volume) =>
        ((delegate* unmanaged[Cdecl]<int, int, int, int, void>)S(1906))(player, NativeSide.StringNew(name), looped ? 1 : 0, volume);
    public static bool MusicPlaying(int player) => ((delegate* unmanaged[Cdecl]<int, int>)S(1907))(player) != 0;
    public static void StopMusic(int player) => ((delegate* unmanaged[Cdecl]<int, void>)S(1908))(player);
    public static void MusicVolumeAndPan(int player, int volume, int pan) => ((delegate* unmanaged[Cdecl]<int, int, int, void>)S(1912))(player, volume, pan);
    public static float MusicPosition(int player) => ((delegate* unmanaged[Cdecl]<int, float>)S(1914))(player);
    public static float MusicLength(int player) => ((delegate* unmanaged[Cdecl]<int, float>)S(1915))(player);

    /// <summary>A one-second 16-bit sine of amplitude 0.5 at the mixer's rate, as a file in the store.</summary>
    public static void Tone(string name, float hertz = 1000, int channels = 1) =>
        NativeSide.Files[name] = WavBytes.Make(WavBytes.Sine16(AudioTestScene.Rate, hertz, AudioTestScene.Rate, channels), channels, AudioTestScene.Rate);

    public static int Loaded(string file, int volume = 100)
    {
        int effect = Effect(file);
        Load(effect);
        Volume(effect, volume);
        return effect;
    }
}
