using System;
using System.IO;
using static KilnEngine.Sdl;

namespace KilnEngine;

/// <summary>
/// SDL connects to the session's message bus as it starts. Where no bus address is given and the session has no
/// bus socket, the message-bus library launches a bus with its launcher program, forking the whole process to do
/// so; where that launcher is not installed, the fork can only fail, and it is not cheap in a process this size.
/// There the bus is marked as absent before SDL starts: nothing is forked, and the start goes on without a bus,
/// as it did after the failed launch. A bus address given by the user is never touched.
/// </summary>
static class MessageBus
{
    internal const string AddressVariable = "DBUS_SESSION_BUS_ADDRESS";

    // The launcher's own folder, tried before the search path.
    const string LauncherFolder = "/usr/bin";
    const string Launcher = "dbus-launch";

    /// <summary>Whether a launch of the session bus would be tried and could only fail.</summary>
    internal static bool LaunchWouldFail(string? address, string? runtimeFolder, string? searchPath, Func<string, bool> fileExists)
    {
        if (!string.IsNullOrEmpty(address))
            return false;
        if (!string.IsNullOrEmpty(runtimeFolder) && fileExists(Path.Combine(runtimeFolder, "bus")))
            return false;
        if (fileExists(Path.Combine(LauncherFolder, Launcher)))
            return false;
        foreach (string folder in (searchPath ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            if (fileExists(Path.Combine(folder, Launcher)))
                return false;
        }
        return true;
    }

    /// <summary>Marks the session bus as absent where its launch could only fail; on Linux, before SDL starts.</summary>
    internal static void SkipFailingLaunch()
    {
        if (OperatingSystem.IsLinux()
            && LaunchWouldFail(Environment.GetEnvironmentVariable(AddressVariable), Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"),
                Environment.GetEnvironmentVariable("PATH"), File.Exists))
            SDL_setenv_unsafe(AddressVariable, "disabled:", 0);
    }
}
