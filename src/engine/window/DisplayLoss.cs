using System;
using System.Runtime.InteropServices;
using System.Threading;

namespace KilnEngine;

/// <summary>
/// The X display's two ways of ending a program at once, turned into ends that keep the run's preferences. Xlib
/// ends the program when a request names a window that is no longer there (another program destroyed it) and when
/// the connection to the display server is lost (the session ends, the server stops, or the user kills the
/// program's connection): the quit notices never run, the preferences of the run are lost, and all the user is
/// told is Xlib's own report. Here a window taken away quits the normal way at the next frame, as closing it does;
/// a lost connection, after which nothing more can be drawn or asked, saves the preferences, says so in one line
/// and ends the program with the exit code it was given.
/// Only the program listens, once its window is open: an engine that runs inside another (tests) leaves the display to it.
/// </summary>
public static unsafe partial class DisplayLoss
{
    const byte BadWindow = 3, BadDrawable = 9;

    // Set once, as the program starts listening.
    static Action<string>? lastWords;
    static int lostExitCode;
    // 1 once a request named a window that is gone, until the next frame asks for the quit.
    static int windowGone;
    // 1 once the connection was lost: ending the program may meet the broken connection again.
    static int lost;

    /// <summary>
    /// Starts listening, on the X display only (SDL's own handlers are replaced, and they would end the program
    /// too). <paramref name="say"/> is given the line that tells why the program ends, which then exits with
    /// <paramref name="exitCode"/>.
    /// </summary>
    public static void Listen(Action<string> say, int exitCode)
    {
        if (!OperatingSystem.IsLinux() || Sdl.SDL_GetCurrentVideoDriver() != "x11")
            return;
        lastWords = say;
        lostExitCode = exitCode;
        try
        {
            XSetErrorHandler(&OnError);
            XSetIOErrorHandler(&OnConnectionLost);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // SDL loads its X library by another name: Xlib's own ends stay as they were.
        }
    }

    /// <summary>Run by the input step of each frame: asks for the quit when the window was taken away.</summary>
    internal static void Poll()
    {
        if (Interlocked.Exchange(ref windowGone, 0) == 0)
            return;
        Log.Warning("The window was taken away by another program: quitting the normal way.");
        Application.Quit();
    }

    // Any other error is one the program's own requests met: it is said once, and the program goes on.
    [UnmanagedCallersOnly]
    static int OnError(nint display, nint error)
    {
        // An XErrorEvent: type, display, resource id and serial, then the error's code and the request's.
        byte code = *((byte*)error + 32), request = *((byte*)error + 33);
        if (code is BadWindow or BadDrawable)
            Interlocked.Exchange(ref windowGone, 1);
        else if (Interlocked.Exchange(ref toldError, 1) == 0)
            Log.Error($"The X display refused a request (error {code}, request {request}); the program goes on.");
        return 0;
    }

    static int toldError;

    [UnmanagedCallersOnly]
    static int OnConnectionLost(nint display)
    {
        if (Interlocked.Exchange(ref lost, 1) == 0)
        {
            bool saved = false;
            try
            {
                saved = Preferences.SaveIfChanged();
            }
            catch (Exception failure)
            {
                Log.Error(failure.Message);
            }
            Log.Error("The connection to the display server was lost.");
            try
            {
                lastWords?.Invoke($"the connection to the display server was lost: {Preferences.Outcome(saved)}, and the program ends");
                Console.Out.Flush();
            }
            catch (Exception)
            {
                // The program ends all the same.
            }
        }
        // At once: the runtime's own exit would run handlers that ask the lost display again.
        Exit(lostExitCode);
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void Exit(int code);
}
