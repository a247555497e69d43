using KilnEngine;
using Orvik.Brevel;

namespace NativeScript;

/// <summary>An actor of the exchange record.</summary>
[Entries(Part = 16)]
static class ActorEntries
{
    [Entry(567, "G14940", NewHandle = true)] public static Actor New() => new();
    [Entry(568, "G14941")] public static Vector2 GetPosition(Actor self) => self.position;
    [Entry(569, "G14942")] public static void SetPosition(Actor self, Vector2 value) => self.position = value;
    [Entry(570, "G14943")] public static string? GetName(Actor self) => self.name;
    [Entry(571, "G14944")] public static void SetName(Actor self, string? value) => self.name = value;
    [Entry(572, "G14945")] public static ActorType GetType(Actor self) => self.type;
    [Entry(573, "G14946")] public static void SetType(Actor self, ActorType value) => self.type = value;
}
