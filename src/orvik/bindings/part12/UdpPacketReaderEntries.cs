/*
 * Forwards one entry, which recycles the packet reader it is given.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 12)]
static class UdpPacketReaderEntries
{
    [Entry(812, "G9890")] public static void Recycle(UdpPacketReader self) => self.Recycle();
}
