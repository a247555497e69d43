using System;
using System.IO;

namespace KilnEngine;

/// <summary>Lines for the person at the terminal, on standard error.</summary>
public static class StandardError
{
    /// <summary>
    /// Writes <paramref name="line"/> to standard error; false when it cannot take it (a full disk, a device that
    /// takes nothing, a closed one), which leaves the caller to go on as it would have: its exit code still tells the end.
    /// </summary>
    public static bool TryWriteLine(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
            Console.Error.Flush();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
