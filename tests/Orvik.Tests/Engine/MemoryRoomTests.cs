using KilnEngine;
using Xunit;

namespace Orvik.Tests.Engine;

public class MemoryRoomTests
{
    const long GB = 1L << 30;

    const string Machine = "MemTotal:       16777216 kB\nMemFree:         1048576 kB\nSwapTotal:      8388608 kB\nSwapFree:        4194304 kB\n";

    [Theory]
    // The machine's own limit: free swap is room, as the system gives it before it ends the program.
    [InlineData(16 * GB, 14 * GB, Machine, 6 * GB)]
    // A container's or the runtime's smaller limit ends the program at that limit, swap or not.
    [InlineData(8 * GB, 6 * GB, Machine, 2 * GB)]
    // No swap, no memory table, or one that cannot be read: what is not taken.
    [InlineData(16 * GB, 14 * GB, "MemTotal:       16777216 kB\nSwapFree:              0 kB\n", 2 * GB)]
    [InlineData(16 * GB, 14 * GB, null, 2 * GB)]
    [InlineData(16 * GB, 14 * GB, "MemTotal:       16777216 kB\nSwapFree:  lots\n", 2 * GB)]
    [InlineData(16 * GB, 14 * GB, "MemTotal:       16777216 kB\nXSwapFree:  4194304 kB\n", 2 * GB)]
    [InlineData(16 * GB, 17 * GB, null, 0)]
    public void Room_counts_free_swap_only_under_the_machines_own_limit(long total, long taken, string? facts, long room) =>
        Assert.Equal(room, MemoryRoom.Room(total, taken, facts));
}
