using System;
using System.Runtime.InteropServices;
using System.Threading;

namespace KilnEngine;

/// <summary>
/// Turns the signals that ask a program to end (SIGINT from Ctrl-C, SIGTERM at logout or from a service manager,
/// SIGHUP when its terminal goes) into a quit the normal way at the next frame, as closing the window is: the quit
/// notices, the saving of the preferences and the shutdown all run. A signal that comes before the frames do (while
/// the library starts, or a scene loads) is held for the first frame. A second signal ends the program at once.
/// Only the program listens: an engine that runs inside another (tests) leaves the signals to it.
/// </summary>
public static class QuitSignals
{
    static PosixSignalRegistration[]? registrations;
    // The signal waiting for the next frame, as its PosixSignal value; 0 for none.
    static int pending;
    static int received;

    /// <summary>Starts listening, for the rest of the process.</summary>
    public static void Listen()
    {
        if (registrations is not null)
            return;
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
        ];
    }

    // On a thread of the runtime's: only a number is handed over, which the frame loop reads.
    static void OnSignal(PosixSignalContext context)
    {
        // Not cancelled, the signal does what it does by default: the program ends at once.
        if (Interlocked.Increment(ref received) > 1)
            return;
        context.Cancel = true;
        Volatile.Write(ref pending, (int)context.Signal);
    }

    /// <summary>Run by the input step of each frame: asks for the quit when a signal came.</summary>
    internal static void Poll()
    {
        if (Volatile.Read(ref pending) == 0)
            return;
        var signal = (PosixSignal)Interlocked.Exchange(ref pending, 0);
        Log.Write($"{signal}: quitting the normal way (a second signal ends the program at once).");
        Application.Quit();
    }
}
