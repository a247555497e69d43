namespace Plugins.Chat;

/// <summary>Presence in a chat service; this system connects to none, so it is never ready and the setters keep nothing.</summary>
static class ChatPresenceController
{
    public static bool IsReady;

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

    public static void ChatPresence_isReady(ref int ready) => ready = IsReady ? 1 : 0;
}
