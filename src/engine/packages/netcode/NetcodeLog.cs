namespace KilnEngine;

/// <summary>Where netcode writes its lines: the engine's log.</summary>
static class NetcodeLog
{
    public static void Write(string text) => Log.Write("[netcode] " + text);

    public static void Error(string text) => Log.Error("[netcode] " + text);
}
