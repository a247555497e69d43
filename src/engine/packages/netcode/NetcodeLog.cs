using System;

namespace KilnEngine;

/// <summary>Where netcode writes its lines.</summary>
static class NetcodeLog
{
    public static void Write(string text) => Console.Out.WriteLine("[netcode] " + text);

    public static void Error(string text) => Console.Out.WriteLine("[error] [netcode] " + text);
}
