using System;

namespace KilnEngine;

/// <summary>Links that open the program: the one it was launched with, and any delivered while it runs.</summary>
public static class DeepLinks
{
    internal static Kept State => AreaState<ApplicationState>.Current.DeepLinks;

    /// <summary>What DeepLinks keeps in one engine run, part of <see cref="ApplicationState"/>.</summary>
    internal sealed class Kept
    {
        public string LaunchUrl = "";
        public Action<string>? Activated;
    }

    /// <summary>The link the program was launched with; "" when none.</summary>
    public static string LaunchUrl
    {
        get => State.LaunchUrl;
        set => State.LaunchUrl = value;
    }

    /// <summary>Raised on the main thread for each link delivered while the program runs.</summary>
    public static event Action<string>? Activated
    {
        add => State.Activated += value;
        remove => State.Activated -= value;
    }

    /// <summary>Hands a link to the program as the system would.</summary>
    public static void Deliver(string url) => State.Activated?.Invoke(url ?? "");
}
