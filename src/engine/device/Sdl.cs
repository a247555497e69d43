/*
 * Calls SDL by address instead of through declared imports. A public wrapper passes its own cell
 * and the function's exported name to Find, which loads the library if need be, stores the address
 * and returns it; the wrapper casts it to a function pointer and calls it. Forms that take a
 * string encode it as UTF-8, pin it and go on to the byte pointer form of the same name, while
 * forms that return a string decode SDL's bytes. The library handle and the cells are static,
 * shared by all threads, and stay filled once set. SoundFormat carries the audio format across.
 */
using System;
using System.Runtime.InteropServices;
using System.Text;
using SDL;

namespace KilnEngine;

/// <summary>The sound a device stream is opened for: its sample format, channels and rate, as SDL lays them out.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct SoundFormat
{
    /// <summary>
    /// SDL reads these fields through the bare pointer given to SDL_OpenAudioDeviceStream, so their
    /// order and widths are part of the call. Swapping two would still compile, and SDL would take
    /// the rate for the channel count.
    /// </summary>
    public SDL_AudioFormat format;
    public int channels;
    /// <summary>
    /// Frames per second, where a frame holds one sample for each channel: 48000 with two float
    /// channels makes 48000 * 2 * 4 = 384000 bytes a second.
    /// </summary>
    public int freq;
}

/// <summary>
/// The SDL functions the engine calls (the window, the device's facts, the sound device), each looked up in the
/// window library at its first call and called through its address: the binding's one class of more than 2,000
/// functions, which the runtime would make ready whole at the first call through it, is never loaded, only the
/// binding's types. A missing library or function fails where it is called, as a declared import would.
/// </summary>
internal static unsafe class Sdl
{
    /// <summary>
    /// The handle of the loaded library, zero until the first Find. Nothing here frees it, and
    /// SDL_Quit does not touch it, so the addresses in the cells stay good after SDL is shut down
    /// and started again.
    /// </summary>
    static nint library;

    // Each function's address once looked up; zero until its first call.
    struct Cells
    {
        /// <summary>
        /// A cell belongs to one function only. Were two wrappers to share one, the second would
        /// call whichever function was looked up first, with the wrong arguments.
        /// </summary>
        public nint createColorCursor;
        public nint createSurfaceFrom;
        public nint destroyAudioStream;
        public nint destroyCursor;
        public nint destroySurface;
        public nint destroyWindow;
        public nint disableScreenSaver;
        public nint eglGetCurrentDisplay;
        public nint enableScreenSaver;
        public nint getClosestFullscreenDisplayMode;
        public nint getCurrentDisplayMode;
        public nint getDefaultCursor;
        public nint getDesktopDisplayMode;
        public nint getDisplayForWindow;
        public nint getDisplays;
        public nint getDisplayUsableBounds;
        public nint getFullscreenDisplayModes;
        public nint getNumLogicalCPUCores;
        public nint getPowerInfo;
        public nint getSystemRAM;
        public nint getTouchDevices;
        public nint getWindowDisplayScale;
        public nint getWindowFlags;
        public nint getWindowPosition;
        public nint getWindowSizeInPixels;
        public nint glCreateContext;
        public nint glDestroyContext;
        public nint glMakeCurrent;
        public nint glSetAttribute;
        public nint glSetSwapInterval;
        public nint glSwapWindow;
        public nint glUnloadLibrary;
        public nint init;
        public nint initSubSystem;
        public nint lockAudioStream;
        public nint pollEvent;
        public nint putAudioStreamData;
        public nint quit;
        public nint quitSubSystem;
        public nint resumeAudioStreamDevice;
        public nint screenSaverEnabled;
        public nint setCursor;
        public nint setTextInputArea;
        public nint setWindowFullscreen;
        public nint setWindowFullscreenMode;
        public nint setWindowSize;
        public nint showWindow;
        public nint startTextInput;
        public nint stopTextInput;
        public nint syncWindow;
        public nint textInputActive;
        public nint unlockAudioStream;
        public nint free;
        public nint createWindow;
        public nint glGetProcAddress;
        public nint glLoadLibrary;
        public nint setClipboardText;
        public nint setenvUnsafe;
        public nint setHint;
        public nint setWindowTitle;
        public nint showOpenFileDialog;
        public nint openAudioDeviceStream;
        public nint getError;
        public nint getClipboardText;
        public nint getCurrentVideoDriver;
        public nint getDisplayName;
        public nint getWindowTitle;
    }

    /// <summary>
    /// Must stay a writable field: the wrappers pass its members by ref, and Find writes the
    /// address back through that reference.
    /// </summary>
    static Cells cells;

    // A function's address, looked up once into its cell.
    static nint Find(ref nint cell, string name)
    {
        // No lock is taken, though the audio thread comes here too, through
        // SDL_PutAudioStreamData. Two threads that both see zero look up the same name and store
        // the same address, and a nint is written in one piece.
        if (cell == 0)
        {
            // The assembly tells the loader where to look first: beside the binding, then in the
            // system's default places. SDLBool serves as the way to that assembly because it is a
            // plain type, so naming it does not load the binding's big class. The loader adds the
            // platform's prefix and ending to the name, as in libSDL3.so.
            if (library == 0)
                library = NativeLibrary.Load("SDL3", typeof(SDLBool).Assembly, DllImportSearchPath.AssemblyDirectory | DllImportSearchPath.SafeDirectories);
            // GetExport throws when the name is missing and does not return zero, so the wrappers
            // call the result without a check. After a throw the cell is still zero, and the next
            // call tries again.
            cell = NativeLibrary.GetExport(library, name);
        }
        return cell;
    }

    /// <summary>
    /// Passed in place of a real device id to SDL_OpenAudioDeviceStream, it asks for the system's
    /// default output.
    /// </summary>
    public const SDL_AudioDeviceID SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK = (SDL_AudioDeviceID)0xFFFFFFFFu;
    /// <summary>
    /// Marks mouse events that SDL makes up from a pen. This and the touch id below are both -2
    /// cast to the unsigned width of their type, 32 bits here and 64 there.
    /// </summary>
    public const SDL_MouseID SDL_PEN_MOUSEID = (SDL_MouseID)0xFFFFFFFEu;
    public const SDL_TouchID SDL_PEN_TOUCHID = (SDL_TouchID)0xFFFFFFFFFFFFFFFEul;
    /// <summary>
    /// SDL also takes a hint from the environment variable of the same name, which is why
    /// AudioDevice.TryOpen looks at that variable when it is given no driver.
    /// </summary>
    public const string SDL_HINT_AUDIO_DRIVER = "SDL_AUDIO_DRIVER";
    public const string SDL_HINT_VIDEO_DRIVER = "SDL_VIDEO_DRIVER";

    // Text goes to SDL as UTF-8 ending in a zero byte; null stays null.
    static byte[]? Utf8(string? text) => text is null ? null : Encoding.UTF8.GetBytes(text + "\0");

    // The forms that take text.
    public static SDL_Window* SDL_CreateWindow(string? title, int w, int h, SDL_WindowFlags flags)
    {
        // A null array pins as a null pointer, so a null title reaches SDL as NULL, while an empty
        // one is a single zero byte behind a real pointer. The pin ends when the call returns, so
        // this pattern suits only functions that do not keep the pointer. The argument being a
        // byte pointer picks the other overload, not this one again.
        fixed (byte* text = Utf8(title))
            return SDL_CreateWindow(text, w, h, flags);
    }

    public static nint SDL_GL_GetProcAddress(string? proc)
    {
        // Two lookups meet here: the cell keeps the address of SDL's own function, while the
        // OpenGL address it returns is not kept, so callers should store it.
        fixed (byte* text = Utf8(proc))
            return SDL_GL_GetProcAddress(text);
    }

    public static SDLBool SDL_GL_LoadLibrary(string? path)
    {
        // A null path lets SDL choose the platform's default OpenGL library.
        fixed (byte* text = Utf8(path))
            return SDL_GL_LoadLibrary(text);
    }

    public static SDLBool SDL_SetClipboardText(string? text)
    {
        fixed (byte* bytes = Utf8(text))
            return SDL_SetClipboardText(bytes);
    }

    public static int SDL_setenv_unsafe(string? name, string? value, int overwrite)
    {
        // Both arrays stay pinned together for the one call. This writes the C environment that
        // native libraries read; on Unix, .NET keeps a copy of its own, so a variable set through
        // Environment does not reach them.
        fixed (byte* nameBytes = Utf8(name))
        fixed (byte* valueBytes = Utf8(value))
            return SDL_setenv_unsafe(nameBytes, valueBytes, overwrite);
    }

    public static SDLBool SDL_SetHint(string? name, string? value)
    {
        // A hint counts only if it is set before SDL reads it: AudioDevice.TryOpen sets the driver
        // ahead of SDL_InitSubSystem, as a later change would not move a running subsystem.
        fixed (byte* nameBytes = Utf8(name))
        fixed (byte* valueBytes = Utf8(value))
            return SDL_SetHint(nameBytes, valueBytes);
    }

    public static SDLBool SDL_SetWindowTitle(SDL_Window* window, string? title)
    {
        fixed (byte* text = Utf8(title))
            return SDL_SetWindowTitle(window, text);
    }

    // The texts SDL gives back; the clipboard's is a copy of its own, which is freed once read.
    public static string? SDL_GetError() => Marshal.PtrToStringUTF8((nint)SDL_GetErrorUtf8());

    /// <summary>
    /// PtrToStringUTF8 turns a null pointer into null, so the result is null while no video driver
    /// is running. The bytes remain SDL's and must not be freed.
    /// </summary>
    public static string? SDL_GetCurrentVideoDriver() => Marshal.PtrToStringUTF8((nint)SDL_GetCurrentVideoDriverUtf8());

    public static string? SDL_GetDisplayName(SDL_DisplayID displayID) => Marshal.PtrToStringUTF8((nint)SDL_GetDisplayNameUtf8(displayID));

    public static string? SDL_GetWindowTitle(SDL_Window* window) => Marshal.PtrToStringUTF8((nint)SDL_GetWindowTitleUtf8(window));

    public static string? SDL_GetClipboardText()
    {
        // Unlike the other texts, this buffer is handed over to the caller, so it has to be
        // released on every path out, even when decoding throws.
        byte* text = SDL_GetClipboardTextUtf8();
        try
        {
            return Marshal.PtrToStringUTF8((nint)text);
        }
        finally
        {
            // It has to be SDL's own free, since the memory came from SDL's allocator. A null
            // pointer does no harm here.
            SDL_free(text);
        }
    }

    /// <summary>
    /// In the wrappers from here on, the cast must repeat the C signature exactly. Neither the
    /// compiler nor the loader compares the two, so a wrong type or order shows only as bad values
    /// or a crash at run time.
    /// </summary>
    public static SDL_Cursor* SDL_CreateColorCursor(SDL_Surface* surface, int hot_x, int hot_y) =>
        ((delegate* unmanaged<SDL_Surface*, int, int, SDL_Cursor*>)Find(ref cells.createColorCursor, "SDL_CreateColorCursor"))(surface, hot_x, hot_y);

    /// <summary>
    /// The surface uses the caller's pixels in place, so they must stay pinned or in native memory
    /// until SDL_DestroySurface. The pitch is the length of a row in bytes: 32 pixels of four bytes
    /// give 128.
    /// </summary>
    public static SDL_Surface* SDL_CreateSurfaceFrom(int width, int height, SDL_PixelFormat format, nint pixels, int pitch) =>
        ((delegate* unmanaged<int, int, SDL_PixelFormat, nint, int, SDL_Surface*>)Find(ref cells.createSurfaceFrom, "SDL_CreateSurfaceFrom"))(width, height, format, pixels, pitch);

    /// <summary>
    /// For a stream from SDL_OpenAudioDeviceStream this closes the device as well and waits for its
    /// thread, hence the background thread in AudioDevice.CloseInBackground. The pointer is dead
    /// afterwards.
    /// </summary>
    public static void SDL_DestroyAudioStream(SDL_AudioStream* stream) =>
        ((delegate* unmanaged<SDL_AudioStream*, void>)Find(ref cells.destroyAudioStream, "SDL_DestroyAudioStream"))(stream);

    public static void SDL_DestroyCursor(SDL_Cursor* cursor) =>
        ((delegate* unmanaged<SDL_Cursor*, void>)Find(ref cells.destroyCursor, "SDL_DestroyCursor"))(cursor);

    public static void SDL_DestroySurface(SDL_Surface* surface) =>
        ((delegate* unmanaged<SDL_Surface*, void>)Find(ref cells.destroySurface, "SDL_DestroySurface"))(surface);

    public static void SDL_DestroyWindow(SDL_Window* window) =>
        ((delegate* unmanaged<SDL_Window*, void>)Find(ref cells.destroyWindow, "SDL_DestroyWindow"))(window);

    /// <summary>
    /// SDLBool matches the one-byte bool of C. A managed bool would not do as a plain replacement
    /// in these signatures.
    /// </summary>
    public static SDLBool SDL_DisableScreenSaver() =>
        ((delegate* unmanaged<SDLBool>)Find(ref cells.disableScreenSaver, "SDL_DisableScreenSaver"))();

    public static nint SDL_EGL_GetCurrentDisplay() =>
        ((delegate* unmanaged<nint>)Find(ref cells.eglGetCurrentDisplay, "SDL_EGL_GetCurrentDisplay"))();

    public static SDLBool SDL_EnableScreenSaver() =>
        ((delegate* unmanaged<SDLBool>)Find(ref cells.enableScreenSaver, "SDL_EnableScreenSaver"))();

    /// <summary>
    /// The match is written to closest, which holds a usable mode only when the call returns true.
    /// A refresh rate of 0 asks for the desktop's rate.
    /// </summary>
    public static SDLBool SDL_GetClosestFullscreenDisplayMode(SDL_DisplayID displayID, int w, int h, float refresh_rate, SDLBool include_high_density_modes, SDL_DisplayMode* closest) =>
        ((delegate* unmanaged<SDL_DisplayID, int, int, float, SDLBool, SDL_DisplayMode*, SDLBool>)Find(ref cells.getClosestFullscreenDisplayMode, "SDL_GetClosestFullscreenDisplayMode"))(displayID, w, h, refresh_rate, include_high_density_modes, closest);

    /// <summary>
    /// The mode belongs to SDL and must not be freed; null means the call failed. Under an
    /// exclusive fullscreen mode it can differ from SDL_GetDesktopDisplayMode, which gives the mode
    /// the desktop had.
    /// </summary>
    public static SDL_DisplayMode* SDL_GetCurrentDisplayMode(SDL_DisplayID displayID) =>
        ((delegate* unmanaged<SDL_DisplayID, SDL_DisplayMode*>)Find(ref cells.getCurrentDisplayMode, "SDL_GetCurrentDisplayMode"))(displayID);

    public static SDL_Cursor* SDL_GetDefaultCursor() =>
        ((delegate* unmanaged<SDL_Cursor*>)Find(ref cells.getDefaultCursor, "SDL_GetDefaultCursor"))();

    public static SDL_DisplayMode* SDL_GetDesktopDisplayMode(SDL_DisplayID displayID) =>
        ((delegate* unmanaged<SDL_DisplayID, SDL_DisplayMode*>)Find(ref cells.getDesktopDisplayMode, "SDL_GetDesktopDisplayMode"))(displayID);

    public static SDL_DisplayID SDL_GetDisplayForWindow(SDL_Window* window) =>
        ((delegate* unmanaged<SDL_Window*, SDL_DisplayID>)Find(ref cells.getDisplayForWindow, "SDL_GetDisplayForWindow"))(window);

    /// <summary>
    /// The array is allocated for the caller, who passes it to SDL_free after reading count
    /// entries; null means failure.
    /// </summary>
    public static SDL_DisplayID* SDL_GetDisplays(int* count) =>
        ((delegate* unmanaged<int*, SDL_DisplayID*>)Find(ref cells.getDisplays, "SDL_GetDisplays"))(count);

    public static SDLBool SDL_GetDisplayUsableBounds(SDL_DisplayID displayID, SDL_Rect* rect) =>
        ((delegate* unmanaged<SDL_DisplayID, SDL_Rect*, SDLBool>)Find(ref cells.getDisplayUsableBounds, "SDL_GetDisplayUsableBounds"))(displayID, rect);

    /// <summary>
    /// The pointers and the modes behind them share one allocation: a single SDL_free of the outer
    /// pointer releases all, and no mode may be used after it.
    /// </summary>
    public static SDL_DisplayMode** SDL_GetFullscreenDisplayModes(SDL_DisplayID displayID, int* count) =>
        ((delegate* unmanaged<SDL_DisplayID, int*, SDL_DisplayMode**>)Find(ref cells.getFullscreenDisplayModes, "SDL_GetFullscreenDisplayModes"))(displayID, count);

    public static int SDL_GetNumLogicalCPUCores() =>
        ((delegate* unmanaged<int>)Find(ref cells.getNumLogicalCPUCores, "SDL_GetNumLogicalCPUCores"))();

    /// <summary>
    /// SDL writes -1 to seconds or percent where it cannot tell, so a caller must check for that
    /// before using either as an amount.
    /// </summary>
    public static SDL_PowerState SDL_GetPowerInfo(int* seconds, int* percent) =>
        ((delegate* unmanaged<int*, int*, SDL_PowerState>)Find(ref cells.getPowerInfo, "SDL_GetPowerInfo"))(seconds, percent);

    public static int SDL_GetSystemRAM() =>
        ((delegate* unmanaged<int>)Find(ref cells.getSystemRAM, "SDL_GetSystemRAM"))();

    /// <summary>
    /// As with SDL_GetDisplays, the returned array is the caller's to free.
    /// </summary>
    public static SDL_TouchID* SDL_GetTouchDevices(int* count) =>
        ((delegate* unmanaged<int*, SDL_TouchID*>)Find(ref cells.getTouchDevices, "SDL_GetTouchDevices"))(count);

    public static float SDL_GetWindowDisplayScale(SDL_Window* window) =>
        ((delegate* unmanaged<SDL_Window*, float>)Find(ref cells.getWindowDisplayScale, "SDL_GetWindowDisplayScale"))(window);

    public static SDL_WindowFlags SDL_GetWindowFlags(SDL_Window* window) =>
        ((delegate* unmanaged<SDL_Window*, SDL_WindowFlags>)Find(ref cells.getWindowFlags, "SDL_GetWindowFlags"))(window);

    public static SDLBool SDL_GetWindowPosition(SDL_Window* window, int* x, int* y) =>
        ((delegate* unmanaged<SDL_Window*, int*, int*, SDLBool>)Find(ref cells.getWindowPosition, "SDL_GetWindowPosition"))(window, x, y);

    /// <summary>
    /// Counts pixels, while SDL_SetWindowSize takes window units. On a display with two pixels to a
    /// unit, a window set to 800 by 600 reports 1600 by 1200 here, the size a viewport needs.
    /// </summary>
    public static SDLBool SDL_GetWindowSizeInPixels(SDL_Window* window, int* w, int* h) =>
        ((delegate* unmanaged<SDL_Window*, int*, int*, SDLBool>)Find(ref cells.getWindowSizeInPixels, "SDL_GetWindowSizeInPixels"))(window, w, h);

    public static SDL_GLContextState* SDL_GL_CreateContext(SDL_Window* window) =>
        ((delegate* unmanaged<SDL_Window*, SDL_GLContextState*>)Find(ref cells.glCreateContext, "SDL_GL_CreateContext"))(window);

    public static SDLBool SDL_GL_DestroyContext(SDL_GLContextState* context) =>
        ((delegate* unmanaged<SDL_GLContextState*, SDLBool>)Find(ref cells.glDestroyContext, "SDL_GL_DestroyContext"))(context);

    /// <summary>
    /// A context is current for one thread at a time, and OpenGL calls go to the one current on the
    /// calling thread. A null context releases it.
    /// </summary>
    public static SDLBool SDL_GL_MakeCurrent(SDL_Window* window, SDL_GLContextState* context) =>
        ((delegate* unmanaged<SDL_Window*, SDL_GLContextState*, SDLBool>)Find(ref cells.glMakeCurrent, "SDL_GL_MakeCurrent"))(window, context);

    /// <summary>
    /// Attributes shape windows and contexts made later, so they must be set before
    /// SDL_CreateWindow and SDL_GL_CreateContext.
    /// </summary>
    public static SDLBool SDL_GL_SetAttribute(SDL_GLAttr attr, int value) =>
        ((delegate* unmanaged<SDL_GLAttr, int, SDLBool>)Find(ref cells.glSetAttribute, "SDL_GL_SetAttribute"))(attr, value);

    /// <summary>
    /// Acts on the current context: 0 swaps at once, 1 waits for the display's refresh, and -1 asks
    /// for adaptive sync, which a driver may refuse with false.
    /// </summary>
    public static SDLBool SDL_GL_SetSwapInterval(int interval) =>
        ((delegate* unmanaged<int, SDLBool>)Find(ref cells.glSetSwapInterval, "SDL_GL_SetSwapInterval"))(interval);

    public static SDLBool SDL_GL_SwapWindow(SDL_Window* window) =>
        ((delegate* unmanaged<SDL_Window*, SDLBool>)Find(ref cells.glSwapWindow, "SDL_GL_SwapWindow"))(window);

    public static void SDL_GL_UnloadLibrary() =>
        ((delegate* unmanaged<void>)Find(ref cells.glUnloadLibrary, "SDL_GL_UnloadLibrary"))();

    public static SDLBool SDL_Init(SDL_InitFlags flags) =>
        ((delegate* unmanaged<SDL_InitFlags, SDLBool>)Find(ref cells.init, "SDL_Init"))(flags);

    /// <summary>
    /// SDL counts the starts of a subsystem, so a successful call needs one SDL_QuitSubSystem.
    /// AudioDevice keeps to this both when opening the stream fails and when it closes.
    /// </summary>
    public static SDLBool SDL_InitSubSystem(SDL_InitFlags flags) =>
        ((delegate* unmanaged<SDL_InitFlags, SDLBool>)Find(ref cells.initSubSystem, "SDL_InitSubSystem"))(flags);

    /// <summary>
    /// SDL holds this same lock while it runs the stream's callback, so holding it keeps the
    /// callback out. It must be paired with SDL_UnlockAudioStream, or the audio thread stalls.
    /// </summary>
    public static SDLBool SDL_LockAudioStream(SDL_AudioStream* stream) =>
        ((delegate* unmanaged<SDL_AudioStream*, SDLBool>)Find(ref cells.lockAudioStream, "SDL_LockAudioStream"))(stream);

    /// <summary>
    /// Takes one event off the queue and returns false when none is left, so callers loop until
    /// false.
    /// </summary>
    public static SDLBool SDL_PollEvent(SDL_Event* @event) =>
        ((delegate* unmanaged<SDL_Event*, SDLBool>)Find(ref cells.pollEvent, "SDL_PollEvent"))(@event);

    /// <summary>
    /// The length is in bytes, not samples: 960 stereo frames of floats are 960 * 2 * 4 = 7680. SDL
    /// copies the data, which lets AudioDevice.Pull refill the same buffer on its next round.
    /// </summary>
    public static SDLBool SDL_PutAudioStreamData(SDL_AudioStream* stream, nint buf, int len) =>
        ((delegate* unmanaged<SDL_AudioStream*, nint, int, SDLBool>)Find(ref cells.putAudioStreamData, "SDL_PutAudioStreamData"))(stream, buf, len);

    /// <summary>
    /// Shuts down all subsystems whatever their counts, so it belongs after everything else made
    /// through SDL has been let go.
    /// </summary>
    public static void SDL_Quit() =>
        ((delegate* unmanaged<void>)Find(ref cells.quit, "SDL_Quit"))();

    public static void SDL_QuitSubSystem(SDL_InitFlags flags) =>
        ((delegate* unmanaged<SDL_InitFlags, void>)Find(ref cells.quitSubSystem, "SDL_QuitSubSystem"))(flags);

    /// <summary>
    /// SDL_OpenAudioDeviceStream leaves the device paused, so the callback brings no sound until
    /// this is called.
    /// </summary>
    public static SDLBool SDL_ResumeAudioStreamDevice(SDL_AudioStream* stream) =>
        ((delegate* unmanaged<SDL_AudioStream*, SDLBool>)Find(ref cells.resumeAudioStreamDevice, "SDL_ResumeAudioStreamDevice"))(stream);

    public static SDLBool SDL_ScreenSaverEnabled() =>
        ((delegate* unmanaged<SDLBool>)Find(ref cells.screenSaverEnabled, "SDL_ScreenSaverEnabled"))();

    public static SDLBool SDL_SetCursor(SDL_Cursor* cursor) =>
        ((delegate* unmanaged<SDL_Cursor*, SDLBool>)Find(ref cells.setCursor, "SDL_SetCursor"))(cursor);

    public static SDLBool SDL_SetTextInputArea(SDL_Window* window, SDL_Rect* rect, int cursor) =>
        ((delegate* unmanaged<SDL_Window*, SDL_Rect*, int, SDLBool>)Find(ref cells.setTextInputArea, "SDL_SetTextInputArea"))(window, rect, cursor);

    public static SDLBool SDL_SetWindowFullscreen(SDL_Window* window, SDLBool fullscreen) =>
        ((delegate* unmanaged<SDL_Window*, SDLBool, SDLBool>)Find(ref cells.setWindowFullscreen, "SDL_SetWindowFullscreen"))(window, fullscreen);

    /// <summary>
    /// A null mode means borderless fullscreen at the desktop's mode; any other mode is exclusive
    /// and takes effect while the window is fullscreen.
    /// </summary>
    public static SDLBool SDL_SetWindowFullscreenMode(SDL_Window* window, SDL_DisplayMode* mode) =>
        ((delegate* unmanaged<SDL_Window*, SDL_DisplayMode*, SDLBool>)Find(ref cells.setWindowFullscreenMode, "SDL_SetWindowFullscreenMode"))(window, mode);

    public static SDLBool SDL_SetWindowSize(SDL_Window* window, int w, int h) =>
        ((delegate* unmanaged<SDL_Window*, int, int, SDLBool>)Find(ref cells.setWindowSize, "SDL_SetWindowSize"))(window, w, h);

    public static SDLBool SDL_ShowWindow(SDL_Window* window) =>
        ((delegate* unmanaged<SDL_Window*, SDLBool>)Find(ref cells.showWindow, "SDL_ShowWindow"))(window);

    public static SDLBool SDL_StartTextInput(SDL_Window* window) =>
        ((delegate* unmanaged<SDL_Window*, SDLBool>)Find(ref cells.startTextInput, "SDL_StartTextInput"))(window);

    public static SDLBool SDL_StopTextInput(SDL_Window* window) =>
        ((delegate* unmanaged<SDL_Window*, SDLBool>)Find(ref cells.stopTextInput, "SDL_StopTextInput"))(window);

    /// <summary>
    /// Some window systems carry out size and fullscreen requests later. This waits for those
    /// pending and returns false if they are not done in time.
    /// </summary>
    public static SDLBool SDL_SyncWindow(SDL_Window* window) =>
        ((delegate* unmanaged<SDL_Window*, SDLBool>)Find(ref cells.syncWindow, "SDL_SyncWindow"))(window);

    public static SDLBool SDL_TextInputActive(SDL_Window* window) =>
        ((delegate* unmanaged<SDL_Window*, SDLBool>)Find(ref cells.textInputActive, "SDL_TextInputActive"))(window);

    public static SDLBool SDL_UnlockAudioStream(SDL_AudioStream* stream) =>
        ((delegate* unmanaged<SDL_AudioStream*, SDLBool>)Find(ref cells.unlockAudioStream, "SDL_UnlockAudioStream"))(stream);

    public static void SDL_free(void* mem) =>
        ((delegate* unmanaged<void*, void>)Find(ref cells.free, "SDL_free"))(mem);

    /// <summary>
    /// The byte pointer forms expect UTF-8 that ends in a zero byte, and they do not check it. The
    /// string forms above add that byte.
    /// </summary>
    public static SDL_Window* SDL_CreateWindow(byte* title, int w, int h, SDL_WindowFlags flags) =>
        ((delegate* unmanaged<byte*, int, int, SDL_WindowFlags, SDL_Window*>)Find(ref cells.createWindow, "SDL_CreateWindow"))(title, w, h, flags);

    public static nint SDL_GL_GetProcAddress(byte* proc) =>
        ((delegate* unmanaged<byte*, nint>)Find(ref cells.glGetProcAddress, "SDL_GL_GetProcAddress"))(proc);

    public static SDLBool SDL_GL_LoadLibrary(byte* path) =>
        ((delegate* unmanaged<byte*, SDLBool>)Find(ref cells.glLoadLibrary, "SDL_GL_LoadLibrary"))(path);

    public static SDLBool SDL_SetClipboardText(byte* text) =>
        ((delegate* unmanaged<byte*, SDLBool>)Find(ref cells.setClipboardText, "SDL_SetClipboardText"))(text);

    public static int SDL_setenv_unsafe(byte* name, byte* value, int overwrite) =>
        ((delegate* unmanaged<byte*, byte*, int, int>)Find(ref cells.setenvUnsafe, "SDL_setenv_unsafe"))(name, value, overwrite);

    public static SDLBool SDL_SetHint(byte* name, byte* value) =>
        ((delegate* unmanaged<byte*, byte*, SDLBool>)Find(ref cells.setHint, "SDL_SetHint"))(name, value);

    public static SDLBool SDL_SetWindowTitle(SDL_Window* window, byte* title) =>
        ((delegate* unmanaged<SDL_Window*, byte*, SDLBool>)Find(ref cells.setWindowTitle, "SDL_SetWindowTitle"))(window, title);

    /// <summary>
    /// Returns before the user has chosen; the answer comes through the callback, perhaps on
    /// another thread. The filters and whatever userdata points to must therefore live until then.
    /// The callback gets a null list on an error and a list whose first entry is null when the user
    /// cancels.
    /// </summary>
    public static void SDL_ShowOpenFileDialog(delegate* unmanaged[Cdecl]<nint, byte**, int, void> callback, nint userdata, SDL_Window* window, SDL_DialogFileFilter* filters, int nfilters, byte* default_location, SDLBool allow_many) =>
        ((delegate* unmanaged<delegate* unmanaged[Cdecl]<nint, byte**, int, void>, nint, SDL_Window*, SDL_DialogFileFilter*, int, byte*, SDLBool, void>)Find(ref cells.showOpenFileDialog, "SDL_ShowOpenFileDialog"))(callback, userdata, window, filters, nfilters, default_location, allow_many);

    /// <summary>
    /// The callback's type names Cdecl, so a managed target needs UnmanagedCallersOnly with that
    /// convention, as AudioDevice.Pull has. The format describes what the callback supplies, and
    /// SDL converts it for the device. A null result means failure, with the reason in
    /// SDL_GetError.
    /// </summary>
    public static SDL_AudioStream* SDL_OpenAudioDeviceStream(SDL_AudioDeviceID devid, SoundFormat* format, delegate* unmanaged[Cdecl]<nint, SDL_AudioStream*, int, int, void> callback, nint userdata) =>
        ((delegate* unmanaged<SDL_AudioDeviceID, SoundFormat*, delegate* unmanaged[Cdecl]<nint, SDL_AudioStream*, int, int, void>, nint, SDL_AudioStream*>)Find(ref cells.openAudioDeviceStream, "SDL_OpenAudioDeviceStream"))(devid, format, callback, userdata);

    /// <summary>
    /// SDL keeps the message per thread and a later failure replaces it, so read it on the thread
    /// that failed and before any cleanup, as AudioDevice.TryOpen does.
    /// </summary>
    static byte* SDL_GetErrorUtf8() =>
        ((delegate* unmanaged<byte*>)Find(ref cells.getError, "SDL_GetError"))();

    /// <summary>
    /// Kept private because its result must be freed: SDL_GetClipboardText is the way in and does
    /// so.
    /// </summary>
    static byte* SDL_GetClipboardTextUtf8() =>
        ((delegate* unmanaged<byte*>)Find(ref cells.getClipboardText, "SDL_GetClipboardText"))();

    static byte* SDL_GetCurrentVideoDriverUtf8() =>
        ((delegate* unmanaged<byte*>)Find(ref cells.getCurrentVideoDriver, "SDL_GetCurrentVideoDriver"))();

    static byte* SDL_GetDisplayNameUtf8(SDL_DisplayID displayID) =>
        ((delegate* unmanaged<SDL_DisplayID, byte*>)Find(ref cells.getDisplayName, "SDL_GetDisplayName"))(displayID);

    static byte* SDL_GetWindowTitleUtf8(SDL_Window* window) =>
        ((delegate* unmanaged<SDL_Window*, byte*>)Find(ref cells.getWindowTitle, "SDL_GetWindowTitle"))(window);
}
