using System;
using System.Linq;
using System.Text;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Structure;

public class LayerTests(ITestOutputHelper output)
{
    [Fact]
    public void Print_the_map()
    {
        var map = SourceMap.Engine;
        var text = new StringBuilder();
        foreach (var (from, tos) in map.FolderGraph())
            text.AppendLine(from + " -> " + string.Join(", ", tos));
        var pairs = map.MutualPairs();
        text.AppendLine(pairs.Count + " mutual pairs");
        foreach (var p in pairs)
            text.AppendLine("  " + p);
        System.IO.File.WriteAllText("/tmp/s-layers-map.txt", text.ToString());
        foreach (var (file, folders) in map.FolderUses.OrderBy(k => k.Key, StringComparer.Ordinal))
            foreach (var f in folders.OrderBy(x => x, StringComparer.Ordinal))
                System.IO.File.AppendAllText("/tmp/s-layers-files.txt", file + " -> " + f + " : " + string.Join(",", map.Because[(file, f)]) + "\n");
        foreach (var (file, asm) in map.AssemblyUses.OrderBy(k => k.Key, StringComparer.Ordinal))
            foreach (var a in asm)
                System.IO.File.AppendAllText("/tmp/s-layers-asm.txt", file + " -> " + a + "\n");
        output.WriteLine(text.ToString());
    }
}
