using KilnEngine;

namespace NativeScript;

[Entries(Part = 14)]
static class AudioComponentEntries
{
    [Entry(61, "G11857", NewHandle = true)] public static AudioComponent New() => new();
}
