/*
 * Compares the mutable static fields found in the built engine and program assemblies with a
 * hand-kept table of allowed ones, in both directions. Reflection tells which fields exist and
 * whether they can change; a syntax-only parse of the sources tells which file declares each. The
 * two views meet on a pair of type name and member name, so the helpers that spell names from
 * reflection and from syntax must agree to the letter. The joined list is built once, on first
 * use, and shared by the two tests that check the table; a theory checks the rule for readonly
 * fields by itself.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Runtime.CompilerServices;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Xunit;

namespace Orvik.Tests.Structure;

/// <summary>
/// Holds that an area's state lives in its state object (docs/architecture.md, "An area's state"): the engine and the
/// program keep mutable process-wide state (a static field that is not const; a readonly one only where it holds an
/// array or a mutable collection; the fields behind static properties and events included) only where it is
/// process-wide by nature, each with its reason, or where it waits in the list of fields not yet moved, which may only
/// shrink. Code the build writes (the entry tables, the compiler's own caches) is not counted.
/// </summary>
public class StaticStateTests
{
    /// <summary>What stays process-wide whatever engine runs, by file and member, each with its reason.</summary>
    static readonly Dictionary<string, string> ProcessWide = new(StringComparer.Ordinal)
    {
        ["engine/state/AreaState.cs AreaState.current"] = "the root of every area's state: one object per kind, made fresh after each start and stop",
        ["engine/scene/EngineObject.cs EngineObject.lastInstanceId"] = "an id is never given twice in the process: objects and the handles to them outlive a run",
        ["engine/scene/ObjectRegistry.cs ObjectRegistry.inScenes"] = "the registry of the process's engine objects, which outlive a run",
        ["engine/scene/ObjectRegistry.cs ObjectRegistry.loose"] = "the registry's weakly held objects, which outlive a run",
        ["engine/scene/ObjectRegistry.cs ObjectRegistry.sweepAt"] = "when the registry next drops the objects nothing holds",
        ["engine/scene/Transform.Changes.cs Transform.lastStamp"] = "only grows, so that a stamp taken in one run is never taken as current in the next",
        ["engine/scene/SceneObject.Components.cs SceneObject.ComponentsVersion"] = "only grows, so that a list of components taken in one run is never taken as current in the next",
        ["engine/scene/stored/StoredFields.cs StoredFields.cache"] = "the stored fields of a kind follow from the kind alone: found once by reflection",
        ["engine/scene/MessageDispatch.cs MessageDispatch.methods"] = "the methods of a kind by name follow from the kind alone: found once by reflection",
        ["engine/scene/DataAsset.cs DataAsset.kindsByName"] = "a kind found by its name, the same in every run",
        ["engine/packages/statemachines/StateMachineActionFields.cs StateMachineActionFields.described"] = "the fields of an action kind follow from the kind alone: found once by reflection",
        ["engine/packages/statemachines/StateMachineEnumVariable.cs StateMachineEnumVariable.knownTypes"] = "an enumeration found by its name, the same in every run",
        ["engine/graphics/Texture.cs Texture.byInstanceId"] = "finds a live texture by its id; engine objects live as long as the process holds them, across runs",
        ["engine/graphics/Mesh.Layout.cs Mesh.byInstanceId"] = "finds a live mesh by its id; engine objects live as long as the process holds them, across runs",
        ["engine/graphics/KeywordSpaces.cs KeywordSpaces.owners"] = "a keyword space names its owner by id for as long as the owner lives, across runs",
        ["engine/graphics/ShaderKeywords.cs ShaderKeywords.indices"] = "a keyword's index stays its name's for the whole process: materials and callers keep it",
        ["engine/graphics/ShaderPropertyIds.cs ShaderPropertyIds.ids"] = "a property name's id stays the name's for the whole process: the library keeps the ids it was given",
        ["engine/graphics/ShaderPropertyIds.cs ShaderPropertyIds.names"] = "the names behind those ids, for the whole process",
        ["engine/graphics/shaders/ShaderLibrary.cs ShaderLibrary.sources"] = "the engine's shader files, read once (by the warm-up thread, before any start) and never changed",
        ["engine/graphics/shaders/ShaderPieces.cs ShaderPieces.pieces"] = "the engine's shared shader pieces, read once and never changed",
        ["engine/graphics/Texture.cs Texture.SamplerEpoch"] = "only grows, across runs too, so that samplers made in one run are never taken as current in the next",
        ["engine/graphics/shaders/ShaderGlobals.cs ShaderGlobals.KeywordVersion"] = "only grows, across runs too, so that variants chosen in one run are never taken as current in the next",
        ["engine/graphics/device/GraphicsDevice.State.cs GraphicsDevice.StateEpoch"] = "only grows, across runs too, so that device state cached in one run is never taken as current in the next",
        ["engine/graphics/Texture.Global.cs Texture.memoryBytes"] = "the memory of the live textures, which outlive a run",
        ["engine/graphics/SystemInfo.cs SystemInfo.deviceId"] = "the machine's id, the same for every run",
        ["engine/text/SystemFonts.cs SystemFonts.paths"] = "the system's font files, found once; they do not change while the process runs",
        ["engine/text/SystemFonts.cs SystemFonts.loaded"] = "the system's fonts, each read once from its file",
        ["engine/text/SystemFonts.cs SystemFonts.fallbacks"] = "the fallback fonts among them, chosen once",
        ["engine/loop/QuitSignals.cs QuitSignals.registrations"] = "a signal's handler belongs to the process: the program listens from its start to its exit, across engines",
        ["engine/loop/QuitSignals.cs QuitSignals.pending"] = "a signal that came before the engine started waits for its first frame",
        ["engine/loop/QuitSignals.cs QuitSignals.received"] = "the second signal of the process ends it at once, whichever engine runs",
        ["engine/loop/QuitSignals.cs QuitSignals.keeping"] = "a signal after the second ends the process at once while the second keeps the preferences, whichever engine runs",
        ["engine/loop/QuitSignals.cs QuitSignals.held"] = "a second signal held while a file is written ends the process once the write is over, whichever engine runs",
        ["engine/loop/FatalFailures.cs FatalFailures.lastWords"] = "set once by the program as it starts: the handler of failures nothing caught belongs to the process",
        ["engine/loop/FatalFailures.cs FatalFailures.exitCode"] = "set with them, for the process's end",
        ["engine/loop/FatalFailures.cs FatalFailures.listening"] = "the process listens once, across engines",
        ["engine/loop/FatalFailures.cs FatalFailures.ending"] = "the first failure ends the process; another thread's meanwhile waits for that end",
        ["engine/application/WholeFile.cs WholeFile.writing"] = "the whole-file writes under way on any thread of the process, which a second quit signal waits for",
        ["engine/application/WholeFile.cs WholeFile.LastWriteOver"] = "set once by the process's quit-signal listener, which outlives every engine",
        ["engine/graphics/device/GraphicsDevice.cs GraphicsDevice.table"] = "the graphics context and its function table: one a window, made when the window opens",
        ["orvik/input/CursorPictures.cs CursorPictures.drawnAhead"] = "the cursor pictures the warm-up thread draws before the engine starts, taken by the first start",
        ["orvik/world3d/tiles/TilePropertyJson.cs TilePropertyJson.fields"] = "the value fields of each record type, read once by reflection: the same for every engine",
        ["engine/graphics/device/GraphicsDevice.cs GraphicsDevice.tableOf"] = "the window whose context the table is, so that a closed window's table is never used",
        ["engine/log/Log.cs Log.Logged"] = "the log serves the process, with or without an engine: who listens is the process's, and what a run joins it takes off as it stops",
        ["engine/log/Log.cs Log.LoggedThreaded"] = "the same for the listeners on every thread",
        ["engine/log/Log.cs Log.Output"] = "where the process's log lines go, set before an engine starts and kept after it stops",
        ["engine/log/Log.cs Log.outputFailing"] = "standard output is the process's: that it takes no lines is told once, whichever engine runs",
        ["engine/log/Log.cs Log.raising"] = "one thread's mark that it is inside a listener, cleared as the listener returns: it never outlasts a call",
        ["engine/window/DisplayLoss.cs DisplayLoss.lastWords"] = "set once by the program as its window opens: the display's handlers belong to the process",
        ["engine/window/DisplayLoss.cs DisplayLoss.lostExitCode"] = "set with them, for the process's end",
        ["engine/window/DisplayLoss.cs DisplayLoss.windowGone"] = "set by the display's error handler, which serves the process, and taken by the next frame",
        ["engine/window/DisplayLoss.cs DisplayLoss.lost"] = "the lost connection ends the process once, however often the display reports it",
        ["engine/window/DisplayLoss.cs DisplayLoss.toldError"] = "the display's other errors are said once a process",
        ["engine/device/Sdl.cs Sdl.library"] = "the window library, loaded once a process and never let go",
        ["engine/device/Sdl.cs Sdl.cells"] = "the addresses of that library's functions, which stay where they are for the life of the process",
        ["engine/window/WindowLibraries.cs WindowLibraries.loading"] = "the window's libraries are loaded ahead once a process, before any engine starts",
        ["engine/window/FileDialog.cs FileDialog.waiting"] = "a dialog answers when the user closes it, whatever has stopped since: its filter lives until then",
        ["engine/window/FileDialog.cs FileDialog.next"] = "a dialog's key is never given twice in the process, so a late answer is never taken for another dialog's",
        ["engine/physics2d/world/ShapeProxies.cs ShapeProxies.made"] = "a shape's distance proxies follow from the shape alone, which never changes once made: kept while the shape lives",
        ["engine/scene/TagId.cs TagId.names"] = "a tag's number stays its name's for the whole process: scene objects and callers keep it",
        ["engine/scene/ComponentKindNames.cs ComponentKindNames.byName"] = "the kinds the library may name by text, registered when the bridge opens, once for the process",
        ["engine/scene/ComponentKindNames.cs ComponentKindNames.waiting"] = "the kinds registered when the bridge opens, read when the first name is asked, once for the process",
        ["engine/audio/device/AudioDevice.cs AudioDevice.current"] = "the mixer the sound device's callback pulls from, on SDL's audio thread: one device is open in the process at a time",
        ["engine/audio/device/AudioDevice.cs AudioDevice.buffer"] = "the samples the sound device's callback mixes into, on SDL's audio thread, for the one open device",
        ["engine/audio/device/AudioDevice.cs AudioDevice.closing"] = "a device let go as one run ends closes on a thread of its own, which the next start waits for",
        ["engine/math/MathConstants.cs MathConstants.smallest"] = "never written: a field only so that the processor, not the compiler, tells once whether it keeps subnormals",
        ["engine/video/DecoderProcess.cs DecoderProcess.running"] = "every decoder program the process started, which the process kills at the latest as it exits",
        ["engine/video/DecoderProcess.cs DecoderProcess.exitHooked"] = "the process's exit is hooked once, for every decoder it ever starts",
        ["engine/packages/statemachines/StateMachine.Shared.cs StateMachine.executing"] = "the machine running on each thread, set for the length of its step or event and put back after it",
        ["engine/packages/statemachines/StateMachineActionKinds.cs StateMachineActionKinds.byName"] = "the action kinds a stored graph may name: the package's own and those the program registers, once for the process",
        ["engine/packages/statemachines/StateMachineActionKinds.cs StateMachineActionKinds.byType"] = "the names of those kinds by type, for the whole process",
        ["engine/particles/ParticleSystem.SubEmitters.cs ParticleSystem.subEmissionDepth"] = "how deep sub-emitters trigger one another on each thread, counted up and back down within one emission",
        ["engine/graphics/MeshDataArrays.cs MeshDataArrays.next"] = "a block's number is never given twice in the process, so a record kept from an earlier run never names a later run's block",
        ["orvik/bridge/StoreKeyComparer.cs StoreKeyComparer.FloatingFields"] = "the floating-point fields of each record kind, read once by reflection: they follow from the kind alone",
        ["orvik/bridge/HeldEnumerator.cs OwnEnumerators.makers"] = "how each collection kind makes its own enumerator: it follows from the kinds alone, the same in every run",
        ["engine/rendering/CommandBuffer.cs CommandBuffer.RenderEventBegin"] = "the native side's failure channel, set once when the native block opens, which outlives a run",
        ["engine/rendering/CommandBuffer.cs CommandBuffer.RenderEventEnd"] = "the native side's failure channel, set once when the native block opens, which outlives a run",
        ["engine/rendering/Fences.cs Fences.next"] = "only grows, so that a fence handed out in one run is never taken for one of the next",
        ["engine/rendering/GpuReadback.cs GpuReadback.next"] = "only grows, so that a read-back request handed out in one run is never taken for one of the next",
        ["orvik/bridge/Bindings.cs Bindings.memory"] = "the entry-point block: the loaded library keeps its address from its Init on, whatever engine runs",
        ["orvik/bridge/Bindings.cs Bindings.memorySize"] = "the size of that block, which the library was told in its Init",
        ["orvik/bridge/NativeLibraryHost.cs NativeLibraryHost.library"] = "the loaded native library: one a process, loaded before the engine starts",
        ["orvik/bridge/NativeLibraryHost.cs NativeLibraryHost.exports"] = "the functions of this process that stand in for the library, chosen instead of loading one",
        ["orvik/bridge/NativeLibraryHost.cs NativeLibraryHost.Path"] = "the name of that library, for its messages",
        ["orvik/bridge/Bindings.StructStore.cs Bindings.StructStore.current"] = "where a record type's store of the running bridge is found in one read: the state holds the store, and a store let go at a stop or an opening is marked retired, so the next use finds the fresh one",
        ["orvik/bridge/Bindings.StructStore.cs Bindings.RecordStores.places"] = "a record type's place among a run's record stores: given once for the process, the same in every run",
        ["orvik/bridge/NativeScriptBindingsObjectStore.cs NativeScriptBindingsObjectStore.storers"] = "how a record of each type goes into its store: it follows from the type alone, found once by reflection",
        ["orvik/bridge/Failures.cs Failures.parked"] = "the failure a thread's entry parked for the call into the library beneath it: it follows the thread's stack, not a run",
        ["orvik/bridge/Failures.cs Failures.depth"] = "how deep a thread is in calls into the library: it follows the thread's stack, not a run",
        ["orvik/bridge/Failures.cs Failures.Unhandled"] = "where the bridge's failures outside a call go: the program connects it once, before any engine starts",
        ["orvik/bridge/BridgeLog.cs BridgeLog.LineSink"] = "where the bridge's lines go: the program connects it once, before any engine starts",
        ["orvik/bridge/BridgeLog.cs BridgeLog.ErrorSink"] = "where the bridge's error lines go: the program connects it once, before any engine starts",
        ["orvik/bridge/BridgeLog.cs BridgeLog.QuitSink"] = "how the bridge asks to quit: the program connects it once, before any engine starts",
        ["orvik/relays/KilnEvents.cs KilnEvents.text"] = "a thread's scratch text for one event: emptied at each use, it holds nothing from one call to the next",
        ["orvik/host/HostShell.cs HostShell.recordingStart"] = "the runtime's start-up profile is the process's: recorded from before the engine starts until its exit",
        ["orvik/host/HostShell.cs HostShell.keptProfile"] = "the file of that profile, put back when the process's start fails",
        ["orvik/host/HostShell.cs HostShell.keptRecord"] = "the record that file held when the process started",
        ["orvik/host/HostShell.cs HostShell.profileFolders"] = "the folders made for that file when the process started, taken back with it",
    };

    /// <summary>
    /// Fails for a field that was found but has no entry. An entry is matched as one whole string,
    /// file path included, so moving a listed field to another file or renaming its type brings it
    /// up here under its new name, while the old entry fails
    /// The_lists_name_only_statics_that_are_there.
    /// </summary>
    [Fact]
    public void Every_mutable_static_is_process_wide_by_nature()
    {
        // The list comes from a sorted set, and Where keeps its order, so the failure message
        // reads the same from run to run.
        var unlisted = MutableStatics.Value.Where(s => !ProcessWide.ContainsKey(s)).ToList();

        Assert.True(unlisted.Count == 0, "Mutable process-wide state outside an area's state object (move it into the area's "
            + "state, or, if it is process-wide by nature, list it with its reason):\n" + string.Join("\n", unlisted));
    }

    /// <summary>
    /// The opposite direction: an entry must still match a field that was found. An entry goes
    /// stale when its field is removed, renamed or moved, and also when the field stops counting,
    /// for instance when a plain static int becomes readonly or const.
    /// </summary>
    [Fact]
    public void The_lists_name_only_statics_that_are_there()
    {
        // Compared ordinally, as ProcessWide compares its keys, so a difference in case alone
        // makes an entry stale here and the field unlisted in the other test.
        var present = MutableStatics.Value.ToHashSet(StringComparer.Ordinal);
        // Sorted because a dictionary promises no order for its keys, and the message should not
        // change between runs.
        var stale = ProcessWide.Keys.Where(s => !present.Contains(s)).Order(StringComparer.Ordinal).ToList();

        Assert.True(stale.Count == 0, "Listed, but no longer a mutable static (take it off the list):\n" + string.Join("\n", stale));
        // Runs after the stale check, so a blank reason is reported only once the keys themselves
        // are right. An entry whose reason is empty or only white space fails, and the message
        // names its key.
        Assert.All(ProcessWide, entry => Assert.False(string.IsNullOrWhiteSpace(entry.Value), entry.Key + " has no reason"));
    }

    /// <summary>
    /// Each case gives a field's declared type and whether a readonly static of that type counts.
    /// IReadOnlyList of int is expected not to count even though a List could stand behind it: the
    /// answer rests on the declared type, never on the value held. When MutableCollections changes,
    /// a case here pins the new answer.
    /// </summary>
    [Theory]
    [InlineData(typeof(int[]), true)]
    [InlineData(typeof(List<string>), true)]
    [InlineData(typeof(Dictionary<int, int>), true)]
    [InlineData(typeof(System.Collections.Concurrent.ConcurrentQueue<int>), true)]
    [InlineData(typeof(ConditionalWeakTable<object, object>), true)]
    [InlineData(typeof(IReadOnlyList<int>), false)]
    [InlineData(typeof(System.Collections.Frozen.FrozenDictionary<string, int>), false)]
    [InlineData(typeof(System.Collections.Immutable.ImmutableArray<int>), false)]
    [InlineData(typeof(string), false)]
    [InlineData(typeof(object), false)]
    public void A_readonly_static_counts_when_it_holds_an_array_or_a_mutable_collection(Type type, bool counts)
    {
        // Calls the helper directly, so these cases need neither the assemblies nor the parsed
        // sources and still give an answer when building MutableStatics fails.
        Assert.Equal(counts, HoldsMutableContents(type));
    }

    /// <summary>Every mutable static of the engine and the program, as "file Type.member", in order.</summary>
    static readonly Lazy<List<string>> MutableStatics = new(() =>
    {
        // This body runs at the first read of Value, not while the class is being initialised, so
        // it may use MutableCollections, although that field is declared further down. Its outcome
        // is kept for later readers, and so is an exception: if an assembly can't be loaded or a
        // source can't be read, both tests that read the list fail with the same error.
        var declared = DeclaredStatics();
        // A set, because types that differ only in their number of type parameters share one name
        // here: a static member of the same name in both, declared in the same file, gives one
        // line and needs one entry.
        var found = new SortedSet<string>(StringComparer.Ordinal);
        // The engine's assembly is reached through one of its types, the program's by its name, so
        // renaming the program's assembly means changing the string here.
        foreach (var assembly in new[] { typeof(KilnEngine.Engine).Assembly, Assembly.Load("Orvik") })
        {
            // GetTypes returns nested and non-public types too, so nested types need no walk of
            // their own. A generic type comes once, as its definition, however many constructed
            // forms the program uses.
            foreach (var type in assembly.GetTypes())
            {
                // Drops the holders of cached lambdas and similar types whole. Only types are
                // tested, not fields: the backing field of an auto-property is compiler-made as
                // well, but it stores state that the sources declare and has to stay in.
                if (IsCompilerMade(type))
                    continue;
                // Public and NonPublic are both asked for, since either one alone would leave
                // fields out. DeclaredOnly ties a field to the type that declares it, which is the
                // type its source declaration is filed under.
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // The && binds before the ||, so there are two ways out: a const, or a
                    // readonly field whose type holds nothing that can change. So static int n
                    // counts, static readonly int n does not, and static readonly List<int> n
                    // counts again because its contents can still change. A field kept separately
                    // for each thread gets no exemption.
                    if (field.IsLiteral || field.IsInitOnly && !HoldsMutableContents(field.FieldType))
                        continue;
                    // Fields the build writes (the generated entry tables) have no declaration in the sources.
                    if (declared.TryGetValue((TypeKey(type), MemberName(field)), out var file))
                        found.Add($"{file} {TypeName(type)}.{MemberName(field)}");
                }
            }
        }
        return [.. found];
    });

    /// <summary>
    /// Tells whether a type, or a type it is nested in, was written by the compiler or marked as
    /// generated.
    /// </summary>
    static bool IsCompilerMade(Type type)
    {
        // Walks outward through the declaring types, because a type nested in a generated one need
        // not carry the mark or the odd name itself.
        for (var at = type; at is not null; at = at.DeclaringType)
        {
            // C# source can't declare a type whose name begins with '<', so the name alone is
            // proof. The attribute catches generated types with ordinary names; false keeps the
            // question to this very type, so a base class with the mark does not hide a
            // handwritten subclass.
            if (at.Name.StartsWith('<') || at.IsDefined(typeof(CompilerGeneratedAttribute), false))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Generic entries are open definitions, such as List&lt;&gt;, because HoldsMutableContents
    /// reduces a type to its definition before it looks here. Adding a type makes the readonly
    /// statics declared with it, or with a subclass of it, count at once, and each of those then
    /// needs an entry in ProcessWide or a move into a state object.
    /// </summary>
    static readonly Type[] MutableCollections =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>), typeof(SortedList<,>),
        typeof(SortedDictionary<,>), typeof(SortedSet<>), typeof(LinkedList<>), typeof(PriorityQueue<,>),
        typeof(System.Collections.Concurrent.ConcurrentDictionary<,>), typeof(System.Collections.Concurrent.ConcurrentQueue<>),
        typeof(System.Collections.Concurrent.ConcurrentBag<>), typeof(System.Collections.Concurrent.ConcurrentStack<>),
        typeof(System.Collections.Concurrent.BlockingCollection<>), typeof(ConditionalWeakTable<,>),
        typeof(ArrayList), typeof(Hashtable), typeof(BitArray),
    ];

    /// <summary>
    /// Judges by the declared type alone. A mutable collection behind an interface, or a class of
    /// the engine's own with changeable fields, gives false unless the class derives from a listed
    /// collection.
    /// </summary>
    static bool HoldsMutableContents(Type type)
    {
        // Arrays need their own test: their base type is System.Array, which is not in the list.
        // The length plays no part, so an empty array counts too.
        if (type.IsArray)
            return true;
        // Climbs the base classes so that a class derived from, say, Dictionary<string, int> is
        // recognised. An interface has no base type, so for one the loop looks at the interface
        // itself and ends.
        for (var at = type; at is not null; at = at.BaseType)
        {
            // List<string> and List<> are different Type objects; taking the definition turns the
            // first into the second, which is what the list holds. Non-generic types such as
            // Hashtable are compared as they are.
            var definition = at.IsGenericType ? at.GetGenericTypeDefinition() : at;
            if (Array.IndexOf(MutableCollections, definition) >= 0)
                return true;
        }
        return false;
    }

    /// <summary>The member a field stores: the property or event behind a compiler-made backing field.</summary>
    static string MemberName(FieldInfo field)
    {
        // An ordinary field keeps its name. So does the hidden field of an event declared without
        // accessors, which the compiler names after the event, so only properties need undoing
        // below.
        var name = field.Name;
        // For a property Path the field is named "<Path>k__BackingField": the marker is found at
        // index 5, and the range 1..5 gives "Path". A name that begins with '<' but lacks the
        // marker gives -1 and is returned whole, which then matches no declaration.
        if (name.StartsWith('<') && name.IndexOf(">k__BackingField", StringComparison.Ordinal) is var end and > 0)
            return name[1..end];
        return name;
    }

    /// <summary>The type's full name without arity marks, nested types joined by '.'.</summary>
    static string TypeKey(Type type) => (type.Namespace is { } ns ? ns + "." : "") + TypeName(type);

    /// <summary>
    /// Used both for the lookup key and for the text of an entry. It has to give what
    /// DeclaredTypeKey gives without the namespace, or the lookup misses and the field silently
    /// drops out of the list.
    /// </summary>
    static string TypeName(Type type)
    {
        var name = type.Name;
        // Reflection writes a generic type's number of parameters after a backtick, as in
        // "Dictionary`2", which becomes "Dictionary". The syntax side reads only the identifier,
        // which has no such mark.
        if (name.IndexOf('`') is var tick and > 0)
            name = name[..tick];
        // The recursion puts the outermost type first, so a type C nested in B nested in A gives
        // "A.B.C". Each level loses its own arity mark on the way.
        return type.DeclaringType is { } outer ? TypeName(outer) + "." + name : name;
    }

    /// <summary>Every static field, property and event the sources of src/engine and src/orvik declare, by type and member, with its file.</summary>
    static Dictionary<(string Type, string Member), string> DeclaredStatics()
    {
        // Paths are taken relative to src, not to src/engine as SourceMap's own are, because the
        // program's folder is covered as well. That is why entries begin with "engine/" or
        // "orvik/".
        var src = Path.Combine(SourceMap.Repo, "src");
        // Leaving out obj and bin does more than save time: sources generated during the build and
        // kept there get no declaration in the result, and that is how their fields fall out of
        // MutableStatics.
        var files = new[] { "engine", "orvik" }
            .SelectMany(folder => Directory.GetFiles(Path.Combine(src, folder), "*.cs", SearchOption.AllDirectories))
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar)
                && !f.Contains(Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar));
        // Preview lets the parser accept the newest syntax it knows. SourceMap parses with the
        // same setting.
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        var declared = new Dictionary<(string, string), string>();
        foreach (var path in files)
        {
            // Forward slashes on every platform, so that one table of entries matches wherever the
            // tests run. A file src/engine/log/Log.cs becomes "engine/log/Log.cs".
            var file = Path.GetRelativePath(src, path).Replace(Path.DirectorySeparatorChar, '/');
            // Parsed but never compiled, so there are no symbols here, only names as written. That
            // is enough, since the keys are plain text.
            var root = CSharpSyntaxTree.ParseText(File.ReadAllText(path), options, path).GetRoot();
            // DescendantNodes goes down into nested types as well, so a member is met at any
            // depth, and its direct parent is the type that owns it.
            foreach (var member in root.DescendantNodes().OfType<MemberDeclarationSyntax>())
            {
                // Leaves out types that sit directly in a namespace, the members of enums, and
                // whatever lacks the word static. A const is among the last: it is static in
                // effect but is not written so, and MutableStatics drops it as a literal in any
                // case.
                if (member.Parent is not TypeDeclarationSyntax owner || !member.Modifiers.Any(SyntaxKind.StaticKeyword))
                    continue;
                // BaseFieldDeclarationSyntax covers plain fields and events without accessors, and
                // one such declaration can name several: static int a, b; gives both a and b.
                // Methods, static constructors and nested static classes fall to the last arm and
                // give no names. Whether a member is readonly is not asked here, as reflection
                // settles that.
                IEnumerable<string> names = member switch
                {
                    BaseFieldDeclarationSyntax field => field.Declaration.Variables.Select(v => v.Identifier.Text),
                    PropertyDeclarationSyntax property => [property.Identifier.Text],
                    EventDeclarationSyntax @event => [@event.Identifier.Text],
                    _ => [],
                };
                // TryAdd keeps the first file for a key seen before, where Add would throw. Parts
                // of a partial type share one type key, but each member is filed under the part
                // that declares it, so an entry names that file and not the type's main one.
                foreach (var name in names)
                    declared.TryAdd((DeclaredTypeKey(owner), name), file);
            }
        }
        return declared;
    }

    /// <summary>
    /// The syntax-side counterpart of TypeKey: namespace, outer types and the type itself, joined
    /// by dots and without type parameters. A change to the spelling in one must be made in the
    /// other.
    /// </summary>
    static string DeclaredTypeKey(TypeDeclarationSyntax type)
    {
        var parts = new List<string>();
        // Climbs from the type to the root of the file, whose parent is null. The nodes on the way
        // that are neither types nor namespaces add nothing.
        for (Microsoft.CodeAnalysis.SyntaxNode? at = type; at is not null; at = at.Parent)
        {
            if (at is BaseTypeDeclarationSyntax t)
                parts.Add(t.Identifier.Text);
            else if (at is BaseNamespaceDeclarationSyntax ns)
                parts.Add(ns.Name.ToString());
        }
        // The parts were gathered from the inside out. For class D in class C in namespace A.B
        // they are "D", "C", "A.B", and reversed and joined they give "A.B.C.D". Without a
        // namespace the key is just the type names, as in TypeKey.
        parts.Reverse();
        return string.Join('.', parts);
    }
}
