using System;
using System.Runtime.InteropServices;
using System.Threading;

namespace KilnEngine;

/// <summary>
/// Turns the signals that ask a program to end (SIGINT from Ctrl-C, SIGQUIT from Ctrl-\, SIGTERM at logout or from a
/// service manager, SIGHUP when its terminal goes) into a quit the normal way at the next frame, as closing the window is: the quit
/// notices, the saving of the preferences and the shutdown all run. A signal that comes before the frames do (while
/// the library starts, or a scene loads) is held for the first frame. A second signal ends the program at once, once
/// the preferences the run changed are saved, or, while a file is being written whole (<see cref="WholeFile"/>), as
/// soon as the write is over, so that neither a half-written file nor its part is left.
/// Only the program listens: an engine that runs inside another (tests) leaves the signals to it.
/// </summary>
public static class QuitSignals
{
    static PosixSignalRegistration[]? registrations;
    // The signal waiting for the next frame, as its PosixSignal value; 0 for none.
    static int pending;
    static int received;
    // 1 while the second signal keeps the preferences.
    static int keeping;

    /// <summary>Starts listening, for the rest of the process.</summary>
    public static void Listen()
    {
        if (registrations is not null)
            return;
        WholeFile.LastWriteOver = EndIfHeld;
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
            // By default it would end the program at once, with the preferences of the run unsaved.
            PosixSignalRegistration.Create(PosixSignal.SIGQUIT, OnSignal),
        ];
    }

    // On a thread of the runtime's: only a number is handed over, which the frame loop reads.
    static void OnSignal(PosixSignalContext context)
    {
        // Not cancelled, the signal does what it does by default: the program ends at once.
        if (Interlocked.Increment(ref received) is var count and > 1)
        {
            // Ending at once skips the quit, not the player's preferences: they are kept first, as a lost display
            // keeps them. A save under way on the main thread is waited for a moment, and leaves nothing more to
            // write; one that takes longer is the write looked at below. Only the second signal keeps them: a later
            // one that comes while that save still runs (a disk that does not answer) ends the program at once,
            // with the settings file as it was.
            if (count == 2)
            {
                Volatile.Write(ref keeping, 1);
                KeepPreferences();
                Volatile.Write(ref keeping, 0);
            }
            else if (Volatile.Read(ref keeping) != 0)
                return;
            // Held first and the writes looked at after, as the writer lets go of its write and then looks for it:
            // one of the two sees the other.
            Interlocked.Exchange(ref held, Number(context.Signal));
            if (WholeFile.Writing)
                context.Cancel = true;
            return;
        }
        context.Cancel = true;
        Volatile.Write(ref pending, (int)context.Signal);
    }

    static void KeepPreferences()
    {
        try
        {
            Preferences.SaveIfChanged(TimeSpan.FromSeconds(1));
        }
        catch (Exception failure)
        {
            // The program ends all the same.
            Log.Error("The preferences could not be saved as the program ended at once: " + failure.Message);
        }
    }

    /// <summary>Run when the last write under way is over: ends the program, as the signal would have, when one is held.</summary>
    static void EndIfHeld()
    {
        if (Volatile.Read(ref held) is var signal and not 0)
            Environment.Exit(128 + signal);
    }

    // The signal number of a second signal held for a write, as the system numbers it; 0 for none.
    static int held;

    static int Number(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        PosixSignal.SIGQUIT => 3,
        _ => 15,
    };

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
