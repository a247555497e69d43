using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Threading;
using SDL;
using static KilnEngine.Sdl;

namespace KilnEngine;

/// <summary>
/// The sound device: an SDL audio stream of 32-bit float stereo at the mixer's rate whose callback, on SDL's
/// audio thread, pulls as much from the mixer as the device asks for.
/// </summary>
sealed unsafe class AudioDevice : IDisposable
{
    // The callback finds its mixer here: one device is open at a time.
    static AudioMixer? current;
    static readonly float[] buffer = new float[AudioMixer.BlockFrames * AudioMixer.Channels * 8];

    SDL_AudioStream* stream;

    AudioDevice(SDL_AudioStream* stream) => this.stream = stream;

    public static AudioDevice? TryOpen(AudioMixer mixer, string? driver, out string? why)
    {
        why = null;
        // The hint is read when the audio subsystem starts; a variable set by the program is not seen by SDL.
        if (driver is not null)
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, driver);
        // Only where SDL may try ALSA: loading the library costs the start a little.
        if ((driver ?? Environment.GetEnvironmentVariable("SDL_AUDIO_DRIVER")) is not { } named || named.Contains("alsa", StringComparison.OrdinalIgnoreCase))
            QuietenAlsa();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            why = SDL_GetError();
            return null;
        }
        var format = new SoundFormat
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        current = mixer;
        SDL_AudioStream* opened = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Pull, 0);
        if (opened is null)
        {
            why = SDL_GetError();
            current = null;
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        SDL_ResumeAudioStreamDevice(opened);
        return new AudioDevice(opened);
    }

    /// <summary>
    /// The ALSA library prints every step of a failed device search to standard error, a dozen lines of "error" on
    /// a machine without a sound card, where the program goes on, on its clock, and says so in one line with the
    /// reason SDL gives. Its messages go to a handler that drops them. The library stays loaded from here on (each
    /// device start loads it once more, which only counts up), so the handler stays when SDL loads and lets go of it.
    /// </summary>
    static void QuietenAlsa()
    {
        if (!OperatingSystem.IsLinux())
            return;
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa) && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&DropAlsaMessage);
    }

    // The handler takes a format and its values; the values are never read, so the fixed part is all it declares.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void DropAlsaMessage(byte* file, int line, byte* function, int error, byte* format)
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Pull(nint userdata, SDL_AudioStream* stream, int additional, int total)
    {
        if (current is not { } mixer)
            return;
        try
        {
            int floats = additional / sizeof(float);
            while (floats > 0)
            {
                int now = Math.Min(floats & ~1, buffer.Length);
                if (now <= 0)
                    break;
                Span<float> part = buffer.AsSpan(0, now);
                mixer.Mix(part);
                for (int i = 0; i < part.Length; i++)
                    part[i] = Math.Clamp(part[i], -1f, 1f);
                fixed (float* p = buffer)
                    SDL_PutAudioStreamData(stream, (nint)p, now * sizeof(float));
                floats -= now;
            }
        }
        catch (Exception failure)
        {
            // An exception must not leave a native callback: it would end the process.
            Log.Exception(failure);
        }
    }

    public void Dispose()
    {
        if (stream is null)
            return;
        SDL_DestroyAudioStream(stream);
        stream = null;
        current = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    // A device let go while the program exits, still closing on its own thread.
    static Thread? closing;

    /// <summary>
    /// Lets go of the device on a thread that the process does not wait for: closing a device waits for its thread,
    /// which the user need not see once the program is on its way out. The callback mixes nothing from here on.
    /// </summary>
    public void CloseInBackground()
    {
        if (stream is null)
            return;
        var closed = (nint)stream;
        // The callback runs with the stream locked: once the lock is held no mix is under way, and none starts
        // after, so the voices can be reset at once while the device closes on its own.
        SDL_LockAudioStream(stream);
        current = null;
        SDL_UnlockAudioStream(stream);
        stream = null;
        WaitForClose();
        closing = new Thread(() =>
        {
            SDL_DestroyAudioStream((SDL_AudioStream*)closed);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        })
        { IsBackground = true, Name = "sound device close" };
        closing.Start();
    }

    /// <summary>Waits until a device let go in the background is closed: a new device, or a new window, only opens after it.</summary>
    public static void WaitForClose()
    {
        closing?.Join();
        closing = null;
    }
}
