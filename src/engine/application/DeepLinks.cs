using System;

namespace KilnEngine;

/// <summary>Links that open the program: the one it was launched with, and any delivered while it runs.</summary>
public static class DeepLinks
{
    /// <summary>The link the program was launched with; "" when none.</summary>
    public static string LaunchUrl { get; set; } = "";

    /// <summary>Raised on the main thread for each link delivered while the program runs.</summary>
    public static event Action<string>? Activated;

    /// <summary>Hands a link to the program as the system would.</summary>
    public static void Deliver(string url) => Activated?.Invoke(url ?? "");
}
