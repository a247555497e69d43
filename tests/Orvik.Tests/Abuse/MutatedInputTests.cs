using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Threading;
using KilnEngine;
using KilnEngine.Orvik;
using Orvik.Tests.Files;
using Orvik.Tests.Fixture;
using Orvik.Tests.World3D;
using Scripting.Sounds;
using Xunit;
using Zell3D.Bounding;
using Zell3D.Editor;
using Zell3D.Utils;

namespace Orvik.Tests.Abuse;

/// <summary>
/// Every reader the host feeds with outside bytes, fed damaged copies of a valid input. Each damaged input must
/// be read, or refused with the reader's own failure, within a time and memory bound: a crash, a hang, an
/// allocation out of proportion to the bytes, a programming error escaping, or damage accepted as good data is a fault.
/// </summary>
public sealed partial class MutatedInputTests : IDisposable
{
    /// <summary>
    /// One reader: valid samples, the read (true when it took the input, false when it refused it), the failures it
    /// may raise, and the seeds whose damage once got past it, which run whatever the number of cases. A reader that
    /// takes any bytes (a sound decoder makes sound of noise) need refuse none.
    /// </summary>
    sealed record InputKind(string Name, Func<byte[][]> Samples, Func<byte[], bool> Read, Type[] Failures, int Cases = 300, int[]? Found = null,
        bool TakesAnything = false);

    /// <summary>Raised by a read that took damaged bytes as good ones.</summary>
    sealed class AcceptedDamage(string what) : Exception(what);

    const int CaseMilliseconds = 2000, HangSeconds = 60;

    // Exceptions that say the reader itself is wrong, wherever they sit in the chain of causes. A JSON member that
    // is missing, or a feature a damaged model file names that the model library does not read, is refused by those
    // libraries with exceptions of their own kinds, which are refusals of the input and so not listed here.
    static readonly Type[] ProgrammingErrors = [typeof(NullReferenceException), typeof(IndexOutOfRangeException), typeof(InvalidCastException),
        typeof(DivideByZeroException), typeof(OutOfMemoryException)];

    readonly HostFixture host = HostFixture.Boot();

    public void Dispose()
    {
        udp?.Dispose();
        udp = null;
        netcode?.Dispose();
        netcode = null;
        host.Dispose();
    }

    public static TheoryData<string> Kinds => new(Table.Select(k => k.Name));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_damaged_input_is_read_or_refused_cleanly_within_bounds(string name)
    {
        var kind = Table.Single(k => k.Name == name);
        var samples = kind.Samples();
        var baseline = new long[samples.Length];
        var taken = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            if (kind.Read(samples[i]))
                taken++;
            baseline[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // A replayed packet may be dropped as a repeat, so one sample taken shows that the reader works.
        Assert.True(taken > 0, $"no intact {name} sample is read");

        var faults = new List<string>();
        var refused = 0;
        foreach (var seed in Enumerable.Range(0, kind.Cases).Union(kind.Found ?? []))
        {
            var which = seed % samples.Length;
            var (bytes, damage) = Mutator.Mutate(samples[which], seed);
            var label = $"{name} seed {seed} ({damage})";
            // A read that never returns ends the run with the seed named, rather than hanging it.
            using var watchdog = new Timer(_ => Environment.FailFast(label + " hangs"), null, HangSeconds * 1000, Timeout.Infinite);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            try
            {
                if (!kind.Read(bytes))
                    refused++;
            }
            catch (Exception failure)
            {
                refused++;
                if (!IsClean(failure, kind.Failures))
                    faults.Add($"{label}: {failure.GetType().Name}: {failure.Message}" + (faults.Count < 3 ? "\n" + failure.StackTrace : ""));
            }
            clock.Stop();
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            // Memory may grow with the input, never with what a damaged field claims. This thread's count is free of
            // other tests' leftovers; the one reader that works elsewhere, the WebSocket client, has its messages measured.
            var budget = 8 * baseline[which] * Math.Max(1, bytes.Length / Math.Max(1, samples[which].Length)) + (8 << 20);
            if (allocated > budget)
                faults.Add($"{label}: allocated {allocated >> 10} KiB for {bytes.Length} bytes (the intact sample: {baseline[which] >> 10} KiB)");
            if (clock.ElapsedMilliseconds > CaseMilliseconds)
                faults.Add($"{label}: took {clock.ElapsedMilliseconds} ms");
        }
        Assert.True(faults.Count == 0, $"{faults.Count} damaged inputs went wrong:\n" + string.Join("\n", faults.Take(40)));
        // A mutator that never breaks anything would test nothing.
        Assert.True(refused > 0 || kind.TakesAnything, $"no damaged {name} input was refused");
    }

    static bool IsClean(Exception failure, Type[] allowed)
    {
        if (failure is AcceptedDamage || !allowed.Any(t => t.IsInstanceOfType(failure)))
            return false;
        for (var cause = failure.InnerException; cause is not null; cause = cause.InnerException)
        {
            if (ProgrammingErrors.Any(t => t.IsInstanceOfType(cause)))
                return false;
        }
        return true;
    }

    static readonly Type[] MapFailures = [typeof(JsonException), typeof(InvalidDataException)];

    static readonly InputKind[] Table =
    [
        new("WAV sound", WavSamples, ReadWav, [typeof(ArgumentOutOfRangeException)]),
        new("MP3 sound",
            () => [File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "data", "tone.mp3")), File.ReadAllBytes(Path.Combine(Village.ContentFolder, "..", "assets", "tune.mp3"))],
            ReadMp3, [typeof(InvalidDataException)], TakesAnything: true),
        new("level bundle zip", () => [Village.Bundle], ReadLevelBundle, [], Found: [9, 22]),
        new("game archive zip", () => [GameArchive()], ReadGameArchive, [typeof(InvalidDataException)], Found: [9, 14]),
        new("asset archive", () => [SmallArchive()], ReadArchive, [typeof(InvalidDataException)], Found: [9, 24]),
        new("encrypted asset archive", () => [Encrypted(SmallArchive())], bytes => ReadArchive(ArchiveCipher.Decrypt(bytes, Archives.Password, Archives.Salt)),
            [typeof(CryptographicException), typeof(InvalidDataException)], Found: [110, 133]),
        new("map main file", () => [MapFile("_main.json.txt")],
            bytes => ReadMapFile("_main.json.txt", bytes, map => ZellEditorObjectGroup.LoadZellEditorObjectGroups(Zell3DMapFileUtils.GetMapMainJSON(map)).Count > 0),
            MapFailures, Found: [3, 36, 116]),
        new("map partition file", () => [MapFile("_Partition.json.txt")],
            bytes => ReadMapFile("_Partition.json.txt", bytes, map => ZellBoundsContainer.LoadZellBoundsContainers(map).Count > 0), MapFailures, Found: [63, 179]),
        new("map tile properties", () => [MapFile("_ZellInfos.json.txt")], bytes => ReadMapFile("_ZellInfos.json.txt", bytes, ReadTileProperties), MapFailures),
        new("map settings", () => [MapFile("_info.json.txt")],
            bytes => ReadMapFile("_info.json.txt", bytes, map => ZellEditorMapSettings.LoadZellEditorMapSettings(Zell3DMapFileUtils.GetMapInfosJSON(map)).mapCenter != default(Vector3)),
            MapFailures, Found: [152]),
        new("map doors", () => [Encoding.UTF8.GetBytes(DoorsFile)],
            bytes => ReadMapFile("-Doors.json.txt", bytes, map => JSONDoorDefinition.LoadDoorDefinitions(Zell3DMapFileUtils.GetMapDoorsJSON(map)).Count > 0),
            MapFailures, Found: [3, 23, 179]),
        new("preferences file", () => [Encoding.UTF8.GetBytes(PreferencesFile)], ReadPreferences, [], Found: [3]),
        new("settings file", () => [Encoding.UTF8.GetBytes(SettingsFile)], ReadSettings, []),
        new("state machine graph", () => [Encoding.UTF8.GetBytes(StateMachines.StoredFormTests.LampGraph)],
            bytes => StateMachineGraph.Read(Encoding.UTF8.GetString(bytes), "damaged") is not null, [typeof(StateMachineDataException)]),
        new("OBJ model", () => [Encoding.UTF8.GetBytes(HouseObj)], bytes => ReadObj(bytes, Encoding.UTF8.GetBytes(HouseMtl)), [typeof(InvalidDataException)]),
        new("MTL materials", () => [Encoding.UTF8.GetBytes(HouseMtl)], bytes => ReadObj(Encoding.UTF8.GetBytes(HouseObj), bytes), [typeof(InvalidDataException)]),
        new("object template", () => [VillageFile("tiles", "village_TREES_oak.prefab"), VillageFile("tiles", "village_CityObjects_lamp.prefab")], ReadTemplate, [typeof(InvalidDataException)]),
        new("material", () => [VillageFile("materials", "bark.mat"), VillageFile("materials", "halo.mat")], ReadMaterial, [typeof(InvalidDataException)]),
        new("glTF model", () => [Files.ArchiveLoaderTests.Glb(), Encoding.UTF8.GetBytes(Animation.ModelSkinTests.BendModel())], ReadModel, [typeof(InvalidDataException)]),
        new("animation clip", () => [Character("walk.anim")], bytes => LoadFromArchive(Characters + "walk.anim", bytes), [typeof(InvalidDataException)]),
        new("animator controller", () => [Character("character.controller")],
            bytes => LoadFromArchive(Characters + "character.controller", bytes, (Characters + "idle.anim", Character("idle.anim")), (Characters + "walk.anim", Character("walk.anim"))),
            [typeof(InvalidDataException)]),
        new("PNG image", () => [Texture("bark.png"), Texture("leaves.png")], ReadPng, [], Found: [9, 24]),
        new("GIF image", () => [TwoFrameGif()], ReadGif, [], Found: [0, 1054]),
        new("UDP datagram", () => Udp.Samples, bytes => Udp.Deliver(bytes), []),
        new("UDP message payload", () => [UdpPayload()], ReadUdpPayload, [typeof(EndOfStreamException), typeof(InvalidDataException)]),
        new("WebSocket frames", () => [ServerFrames()], ReadWebSocketFrames, []),
        new("remote player transform", () => [PlayerText()], ReadPlayerText, [], Found: [3, 43]),
        new("netcode message", () => Netcode.Samples, bytes => Netcode.Deliver(bytes), [typeof(EndOfStreamException), typeof(FormatException)], Found: [14, 192]),
    ];

    static byte[][] WavSamples() =>
    [
        Sound.WavBytes.Make(Sound.WavBytes.Sine16(24, 440, 22050)),
        Sound.WavBytes.Make([0, 64, 128, 192, 255, 1, 2, 3], channels: 2, bits: 8, chunkBeforeData: Sound.WavBytes.Chunk("LIST", 6)),
        Sound.WavBytes.Make([0x12, 0x34, 0x56, 0x78], bits: 4, chunkBeforeFormat: Sound.WavBytes.Chunk("bext", 10)),
    ];

    /// <summary>As the host loads a WAV sound: the file's samples into a held clip.</summary>
    static bool ReadWav(byte[] bytes)
    {
        var wav = new WAV(bytes, "damaged.wav");
        if (wav.loadingError || wav.ChannelCount == 0 || wav.SampleRate == 0)
            return false;
        var clip = AudioClip.Create("damaged", wav.SampleCount, wav.ChannelCount, wav.SampleRate, stream: false);
        clip.SetSamples(wav.ChannelCount == 2 ? wav.twoChannels : wav.LeftChannel, 0);
        EngineObject.DestroyNow(clip, allowAssets: true);
        return true;
    }

    static bool ReadMp3(byte[] bytes)
    {
        var clip = Mp3Decoder.DecodeClip("damaged", bytes);
        EngineObject.DestroyNow(clip, allowAssets: true);
        return true;
    }

    static Dictionary<string, byte[]> Entries(byte[] zip)
    {
        using var archive = new System.IO.Compression.ZipArchive(new MemoryStream(zip), System.IO.Compression.ZipArchiveMode.Read);
        return archive.Entries.ToDictionary(e => e.FullName, e =>
        {
            using var content = new MemoryStream();
            e.Open().CopyTo(content);
            return content.ToArray();
        });
    }

    /// <summary>A bundle read whole or not at all; what it stored is byte for byte one of the bundle's files.</summary>
    static bool ReadLevelBundle(byte[] bytes)
    {
        var intact = Entries(Village.Bundle).Values.ToList();
        CompressLevels.loadedFromZip.Clear();
        CompressLevels.ReadMap("damaged", bytes);
        var stored = CompressLevels.loadedFromZip.Values.ToList();
        CompressLevels.loadedFromZip.Clear();
        if (stored.Any(s => !intact.Any(i => i.AsSpan().SequenceEqual(s))))
            throw new AcceptedDamage("a map file was stored with other bytes than the bundle's");
        if (!CompressLevels.loadedFromZipOK["damaged"])
        {
            if (stored.Count > 0)
                throw new AcceptedDamage($"a refused bundle left {stored.Count} of its files in the table");
            return false;
        }
        return true;
    }

    /// <summary>Templates, a material and its texture, and a text: every loader that an archive reaches.</summary>
    static byte[] SmallArchive()
    {
        var root = Path.Combine(Village.ContentFolder, "level-archives", "village-zmap", "assets", "Levels", "resourcesassetbundle");
        var files = new List<KeyValuePair<string, byte[]>>();
        foreach (var part in new[] { "tiles/village_TREES_oak.prefab", "tiles/village_SPAWN_start.prefab", "materials/bark.mat", "materials/leaves.mat", "textures/bark.png", "textures/leaves.png" })
            files.Add(new("assets/levels/resourcesassetbundle/" + part, File.ReadAllBytes(Path.Combine(root, part))));
        files.Add(new("assets/levels/resourcesassetbundle/texts/greeting.txt", Encoding.UTF8.GetBytes("hello")));
        return AssetArchiveWriter.Write(files);
    }

    static byte[] Encrypted(byte[] plain) => ArchiveCipher.Encrypt(plain, Archives.Password, Archives.Salt);

    /// <summary>Opens the archive and loads every asset; what it hands out is byte for byte what was packed.</summary>
    static bool ReadArchive(byte[] bytes)
    {
        var archive = AssetArchive.LoadFromMemory(bytes, "damaged", out _);
        if (archive is null)
            return false;
        try
        {
            var intact = Entries(SmallArchive());
            foreach (var name in archive.GetAllAssetNames())
            {
                if (!intact.TryGetValue(name, out var packed) || !packed.AsSpan().SequenceEqual(archive.ReadBytes(name)))
                    throw new AcceptedDamage($"the asset {name} reads other bytes than were packed");
                archive.LoadAssetWithSubAssets(name);
            }
            return true;
        }
        finally
        {
            archive.Unload(unloadAllLoadedObjects: true);
        }
    }

    static byte[] MapFile(string suffix) =>
        Shrunk(File.ReadAllBytes(Path.Combine(Village.ContentFolder, "levels", "village-zmap", "Village-zmap" + suffix)));

    /// <summary>The JSON with every array cut to its first three items, so that damage falls on structure rather than on repeats.</summary>
    static byte[] Shrunk(byte[] json)
    {
        static void Cut(JsonNode? node)
        {
            if (node is JsonArray array)
            {
                while (array.Count > 3)
                    array.RemoveAt(array.Count - 1);
                foreach (var item in array)
                    Cut(item);
            }
            else if (node is JsonObject o)
            {
                foreach (var (_, value) in o)
                    Cut(value);
            }
        }
        var root = JsonNode.Parse(json);
        Cut(root);
        return Encoding.UTF8.GetBytes(root!.ToJsonString());
    }

    /// <summary>Serves the damaged text as the named file of a loaded level bundle and runs the reader of that file.</summary>
    static bool ReadMapFile(string suffix, byte[] bytes, Func<ZellEditorMapName, bool> read)
    {
        var was = CompressLevels.LOADMAPTOZIPHACKFORALLMAPFILES;
        CompressLevels.LOADMAPTOZIPHACKFORALLMAPFILES = true;
        CompressLevels.loadedFromZip.Clear();
        CompressLevels.loadedFromZip["Damaged-zmap" + suffix] = bytes;
        try
        {
            return read(new ZellEditorMapName { name = "Damaged-zmap", path = "" });
        }
        finally
        {
            CompressLevels.loadedFromZip.Clear();
            CompressLevels.LOADMAPTOZIPHACKFORALLMAPFILES = was;
        }
    }

    static bool ReadTileProperties(ZellEditorMapName map)
    {
        var manager = new SceneObject("tile properties").AddComponent<MapTilePropertiesManager>();
        try
        {
            manager.PreLoadMap(map);
            return manager.fileLoaded;
        }
        finally
        {
            EngineObject.DestroyNow(manager.SceneObject);
        }
    }

    // The village has no doors: a city's doors file, one link each way.
    const string DoorsFile = """[{"FromType":1,"ToType":2,"From":"Street","doorFrom":"d1","To":"Shop","doorTo":"d2","outPosition":{"x":1,"y":0,"z":2},"outTileNumber":5},""" +
        """{"FromType":2,"ToType":1,"From":"Shop","doorFrom":"d2","To":"Street","doorTo":"d1","outPosition":{"x":-3,"y":0,"z":0.5}}]""";

    // The house of the model tests, with normals and a transparency line for the reader to go through as well.
    const string HouseObj = Render2D.AssetLoadingTests.HouseObj + "\nvn 0 0 -1\nf 1//1 2//1 5//1\n";
    const string HouseMtl = Render2D.AssetLoadingTests.HouseMtl + "Tr 0.25\n";

    static bool ReadObj(byte[] obj, byte[] mtl)
    {
        var reader = new ObjModelReader();
        reader.ReadMaterials(new MemoryStream(mtl));
        var made = reader.Read(new MemoryStream(obj), "damaged");
        EngineObject.DestroyNow(made);
        return true;
    }
}
