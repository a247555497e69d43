using System.Collections.Generic;
using KilnEngine;

namespace NativeScript;

[Entries(Part = 11)]
static class NetcodeClientEntries
{
    [Entry(711, "G8683", NewHandle = true)] public static NetcodeClient New() => new();
    [Entry(712, "G8684")] public static ulong GetClientId(NetcodeClient self) => self.ClientId;
    [Entry(713, "G8685")] public static void SetClientId(NetcodeClient self, ulong value) => self.ClientId = value;
    [Entry(714, "G8687")] public static NetcodeObject? GetPlayerObject(NetcodeClient self) => self.PlayerObject;
    [Entry(715, "G8688")] public static void SetPlayerObject(NetcodeClient self, NetcodeObject? value) => self.PlayerObject = value;
    [Entry(716, "G8690")] public static List<NetcodeObject> GetOwnedObjects(NetcodeClient self) => self.OwnedObjects;
}
