/*
 * Forwards numbered entries to the static ChatPresenceController, which holds whatever state there
 * is; nothing is stored or checked here. Text goes through as it comes, null included. Setting a
 * text and calling UpdatePresence are separate steps: no setter here makes that call.
 */
using Plugins.Chat;

namespace NativeScript;

[Entries(Part = 0)]
static class ChatPresenceEntries
{
    [Entry(1917, "G1934")] public static void UpdatePresence() => ChatPresenceController.UpdatePresence();
    [Entry(1918, "G1935")] public static void ClearPresence() => ChatPresenceController.ClearPresence();
    [Entry(1919, "G1936")] public static void SetDetails(string? value) => ChatPresenceController.ChatPresence_details(value);
    [Entry(1920, "G1937")] public static void SetState(string? value) => ChatPresenceController.ChatPresence_state(value);
    [Entry(1921, "G1938")] public static void SetLargeImage(string? value) => ChatPresenceController.ChatPresence_largeImage(value);
    [Entry(1922, "G1939")] public static void SetSmallImage(string? value) => ChatPresenceController.ChatPresence_smallImage(value);
    [Entry(1923, "G1940")] public static void SetLargeImageText(string? value) => ChatPresenceController.ChatPresence_largeImageText(value);
    [Entry(1924, "G1941")] public static void SetSmallImageText(string? value) => ChatPresenceController.ChatPresence_smallImageText(value);
    /// <summary>
    /// The caller's own variable is handed on by reference, so the controller's answer arrives
    /// there and not as a return value.
    /// </summary>
    [Entry(1925, "G1942")] public static void IsReady(ref int ready) => ChatPresenceController.ChatPresence_isReady(ref ready);
}
