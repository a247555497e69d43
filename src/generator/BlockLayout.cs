namespace Orvik.Generator;

/// <summary>The fixed layout of the entry-point block: where each bindings part begins and how many slots it has.</summary>
static class BlockLayout
{
    public const int PartCount = 18;

    public static readonly int[] SlotCounts =
    [
        2020, 272, 857, 286, 511, 131, 223, 112, 107, 1900, 1630, 1005, 1377, 1105, 1324, 683, 603, 847,
    ];

    public static readonly int[] FirstBytes = Compute();

    static int[] Compute()
    {
        var first = new int[PartCount];
        // Part 0 starts behind the five core entries and the 4-byte object-store capacity word.
        var offset = 44;
        for (var part = 0; part < PartCount; part++)
        {
            first[part] = offset;
            offset += SlotCounts[part] * 8;
        }
        return first;
    }
}
