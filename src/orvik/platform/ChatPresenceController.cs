using Orvik;
using KilnEngine;
namespace Plugins.Chat;

/// <summary>
/// The chat service's presence display. This system has no chat service: every call succeeds, changes nothing,
/// and the service never reports itself ready.
/// </summary>
public static class ChatPresenceController
{
    /// <summary>What ChatPresenceController keeps in one engine run, part of <see cref="HostPlatformState"/>.</summary>
    internal sealed partial class Kept
    {
        public bool IsReady;
    }

    static Kept State => AreaState<HostPlatformState>.Current.ChatPresenceController;

    public static void UpdatePresence()
    {
    }

    public static void ClearPresence()
    {
    }

    public static void ChatPresence_details(string? text)
    {
    }

    public static void ChatPresence_state(string? text)
    {
    }

    public static void ChatPresence_largeImage(string? text)
    {
    }

    public static void ChatPresence_smallImage(string? text)
    {
    }

    public static void ChatPresence_largeImageText(string? text)
    {
    }

    public static void ChatPresence_smallImageText(string? text)
    {
    }

    /// <summary>Writes whether the service is ready, 0 or 1: always 0.</summary>
    public static void ChatPresence_isReady(ref int ready) => ready = State.IsReady ? 1 : 0;
}
