using System;
using System.Collections.Generic;
using System.Linq;
using Xunit;

namespace Orvik.Tests.Structure;

/// <summary>
/// Holds the engine's layers (docs/architecture.md): a folder uses folders of its own band or of bands below it,
/// never above, and no folders use each other round in a circle, within a band or across.
/// </summary>
public class LayerTests
{
    // Bottom first. A folder of the engine that is in no band fails the check until it is given one.
    static readonly string[][] Bands =
    [
        ["math", "state"],
        ["log", "callbacks"],
        ["frame"],
        ["scene", "diagnostics"],
        ["application", "window", "device"],
        ["graphics", "text"],
        ["rendering"],
        ["animation", "audio", "video", "physics2d", "physics3d", "assets", "particles", "input", "ui"],
        ["packages/camerarigs", "packages/gif", "packages/netcode", "packages/ads", "packages/sky",
            "packages/statemachines", "packages/udp", "packages/websocket"],
        ["loop"],
        // Assembly-wide declarations (the calls allowed against the banned list) name members of every band.
        ["Properties"],
    ];

    static int BandOf(string folder)
    {
        for (int i = 0; i < Bands.Length; i++)
        {
            if (Array.IndexOf(Bands[i], folder) >= 0)
                return i;
        }
        return -1;
    }

    [Fact]
    public void Every_engine_folder_sits_in_a_band()
    {
        var missing = SourceMap.Engine.FolderUses.Keys.Select(SourceMap.FolderOf).Distinct()
            .Where(folder => BandOf(folder) < 0).Order(StringComparer.Ordinal).ToList();

        Assert.True(missing.Count == 0, "Folders in no band: " + string.Join(", ", missing));
    }

    [Fact]
    public void No_file_uses_a_folder_of_a_higher_band()
    {
        var map = SourceMap.Engine;
        var upward = new List<string>();
        foreach (var (file, folders) in map.FolderUses)
        {
            int own = BandOf(SourceMap.FolderOf(file));
            foreach (var used in folders)
            {
                if (own >= 0 && BandOf(used) > own)
                    upward.Add($"{file} uses {used}: {string.Join(", ", map.Because[(file, used)])}");
            }
        }
        upward.Sort(StringComparer.Ordinal);

        Assert.True(upward.Count == 0, "Uses that point up:\n" + string.Join("\n", upward));
    }

    [Fact]
    public void No_folders_use_each_other_round_a_circle()
    {
        var graph = SourceMap.Engine.FolderGraph();
        var circles = new List<string>();
        // A depth-first walk from each folder, in name order, that reports the first way back to itself.
        foreach (var start in graph.Keys)
        {
            var path = new List<string> { start };
            if (FindWayBack(graph, start, start, path, new HashSet<string>()))
                circles.Add(string.Join(" -> ", path));
        }

        Assert.True(circles.Count == 0, "Folders that use each other:\n" + string.Join("\n", circles));
    }

    static bool FindWayBack(SortedDictionary<string, SortedSet<string>> graph, string start, string at, List<string> path, HashSet<string> seen)
    {
        if (!graph.TryGetValue(at, out var next))
            return false;
        foreach (var to in next)
        {
            if (to == start)
            {
                path.Add(to);
                return true;
            }
            if (!seen.Add(to))
                continue;
            path.Add(to);
            if (FindWayBack(graph, start, to, path, seen))
                return true;
            path.RemoveAt(path.Count - 1);
        }
        return false;
    }

    // The physics libraries speak only to their own area's world/, which holds the world, its steps and the library's
    // bodies and shapes; the rest of the area reaches them through the engine's own types.
    static readonly (string Assembly, string Area)[] PhysicsLibraries =
    [
        ("Jitter2", "physics3d"),
        ("Aether.Physics2D", "physics2d"),
    ];

    [Fact]
    public void The_physics_libraries_are_reached_only_by_their_world()
    {
        var map = SourceMap.Engine;
        var wrong = new List<string>();
        foreach (var (assembly, area) in PhysicsLibraries)
        {
            var users = map.AssemblyReach.Where(u => u.Value.Contains(assembly)).Select(u => u.Key);
            foreach (var file in users.Order(StringComparer.Ordinal))
            {
                if (!file.StartsWith(area + "/world/", StringComparison.Ordinal))
                    wrong.Add($"{file} uses {assembly}:\n" + string.Join("\n", map.ReachBecause[(file, assembly)].Select(line => "    " + line)));
            }
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    // SDL is spoken by its adapter folders alone: the window, the device's facts and the device folders of the areas
    // that need it. The rest of the engine speaks the engine's own types. The lists of files let through stay empty.
    // OpenGL is spoken by the graphics device through a table of its own (see the test below).
    static readonly (string[] Assemblies, Func<string, bool> Adapter, string[] NotYet)[] DeviceLibraries =
    [
        (["SDL3-CS"], file => file.StartsWith("window/", StringComparison.Ordinal) || file.StartsWith("device/", StringComparison.Ordinal)
            || file.Split('/') is [_, "device", ..],
        [
        ]),
    ];

    [Fact]
    public void SDL_is_reached_only_from_its_adapters()
    {
        var map = SourceMap.Engine;
        var wrong = new List<string>();
        foreach (var (assemblies, adapter, notYet) in DeviceLibraries)
        {
            var users = map.AssemblyReach.Where(u => u.Value.Overlaps(assemblies)).Select(u => u.Key).ToHashSet();
            foreach (var file in users.Order(StringComparer.Ordinal))
            {
                if (!adapter(file) && Array.IndexOf(notYet, file) < 0)
                    wrong.Add($"{file} reaches {string.Join(", ", map.AssemblyReach[file].Intersect(assemblies))}");
            }
            foreach (var file in notYet)
            {
                if (!users.Contains(file))
                    wrong.Add($"{file} is listed but no longer reaches {string.Join(", ", assemblies)}");
            }
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    // A binding library's one class of thousands of functions is read whole at the start, metadata and all: the engine
    // looks up the few it calls itself (graphics/device/Gl.cs), and only the tests and benchmarks bring a binding.
    [Fact]
    public void The_engine_loads_no_OpenGL_binding()
    {
        var bindings = typeof(KilnEngine.GraphicsDevice).Assembly.GetReferencedAssemblies()
            .Where(a => a.Name!.Contains("OpenGL", StringComparison.OrdinalIgnoreCase) || a.Name!.StartsWith("Silk.NET", StringComparison.Ordinal));
        Assert.Empty(bindings);
    }

    // The same holds for SDL's binding: its types (events, modes, handles) are used, but no member of its one class of
    // functions, which calls through the window library's own addresses (device/Sdl.cs) instead.
    [Fact]
    public void The_engine_calls_no_function_of_the_SDL_binding()
    {
        using var image = new System.Reflection.PortableExecutable.PEReader(System.IO.File.OpenRead(typeof(KilnEngine.GraphicsDevice).Assembly.Location));
        var metadata = System.Reflection.Metadata.PEReaderExtensions.GetMetadataReader(image);
        var calls = new List<string>();
        foreach (var handle in metadata.MemberReferences)
        {
            var member = metadata.GetMemberReference(handle);
            if (member.Parent.Kind != System.Reflection.Metadata.HandleKind.TypeReference)
                continue;
            var owner = metadata.GetTypeReference((System.Reflection.Metadata.TypeReferenceHandle)member.Parent);
            if (metadata.GetString(owner.Namespace) == "SDL" && metadata.GetString(owner.Name) == "SDL3")
                calls.Add(metadata.GetString(member.Name));
        }
        Assert.Empty(calls);
    }
}
