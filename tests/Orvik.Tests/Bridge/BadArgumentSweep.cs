using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Threading;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Bridge;

/// <summary>Runs only when scripts/sweep.sh starts it, in a process of its own for each batch of entries.</summary>
public sealed class SweepFactAttribute : FactAttribute
{
    public SweepFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("ORVIK_SWEEP_OUT") is null)
            Skip = "Started by scripts/sweep.sh, one process a batch.";
        else if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64)
            Skip = "Needs Linux on x86-64: the calls go through that calling convention's one shape.";
        else if (!TestDisplay.Present)
            Skip = TestDisplay.Missing;
    }
}

/// <summary>
/// Calls a range of the built entries through their slots, one bad argument at a time (the others as good as their
/// kinds allow), and writes what each call did: the kind of each failure, and any failure that is a slip of the code
/// rather than a clear refusal (a null reference, an index or key outside a collection, a cast, an overflow), a
/// failure that escapes, an allocation out of proportion, a quit, and a good call that fails only after the bad ones.
/// A crash or a hang ends the process; the script sees which entry it was in from the progress file and goes on
/// after it.
/// </summary>
public sealed unsafe class BadArgumentSweep : IDisposable
{
    HostFixture? host;

    public void Dispose() => host?.Dispose();

    static readonly HashSet<string> LeftOut = new(StringComparer.Ordinal) { "Application_Unload", "KilnMain_RestartAndroid" };

    static bool Quits(string entry) => (entry.EndsWith("Quit", StringComparison.Ordinal) && !entry.StartsWith("StateMachineEvent", StringComparison.Ordinal))
        || entry.EndsWith("QuitWith", StringComparison.Ordinal);

    // Kinds that only a slip of the code throws, wherever they come from.
    static readonly HashSet<Type> AlwaysSlips =
    [
        typeof(NullReferenceException), typeof(IndexOutOfRangeException), typeof(OverflowException),
        typeof(DivideByZeroException), typeof(AccessViolationException),
        typeof(ArrayTypeMismatchException), typeof(InvalidProgramException),
    ];

    // Kinds that a slip throws, thrown here by a check of the program's own in its own words: listed, to be read.
    static readonly HashSet<Type> SlipKinds =
    [
        typeof(NullReferenceException), typeof(IndexOutOfRangeException), typeof(OverflowException), typeof(InvalidCastException),
        typeof(KeyNotFoundException), typeof(DivideByZeroException),
    ];

    enum Slot { Handle, Record, Int, Long, Enum, Float, Double, Pointer, Other }

    sealed record Param(string CType, Type? Managed, Slot Kind, bool Required, string? Name);

    sealed record Managed(Type[] Types, bool[] Required, string?[] Names, Type Result);

    /// <summary>Each built entry's managed parameter and result types, from the declarations and the kind tables of the families.</summary>
    static Dictionary<(int, int), Managed> ManagedParameters()
    {
        var found = new Dictionary<(int, int), Managed>();
        var nullability = new NullabilityInfoContext();
        // An object a declaration cannot do without: none, or a handle that holds nothing, must fail.
        bool[] Required(MethodInfo method) => method.GetParameters().Select(p =>
            !p.ParameterType.IsValueType && !p.ParameterType.IsByRef && p.ParameterType != typeof(object)
            && p.GetCustomAttribute<NoneAsEmptyAttribute>() is null && nullability.Create(p).WriteState == NullabilityState.NotNull).ToArray();
        static string?[] Names(MethodInfo method) => method.GetParameters().Select(p => p.Name).ToArray();
        // A family's instance taken as a plain object is a list or an array of the family's kind; any other plain
        // object of a family is one of its kind, the original that a copy copies.
        static Type[] Of(MethodInfo method, Type? kind) => method.GetParameters().Select(p =>
            p.ParameterType == typeof(object) && kind is not null
                ? (p.Name, method.DeclaringType!.Name) switch
                {
                    ("self", "TypedListEntries") => typeof(List<>).MakeGenericType(kind),
                    ("self", "TypedArrayEntries") => kind.MakeArrayType(),
                    ("original", _) => kind,
                    _ => p.ParameterType,
                }
                : p.ParameterType).ToArray();
        foreach (var type in typeof(EntryCatalog).Assembly.GetTypes())
        {
            var entries = type.GetCustomAttribute<EntriesAttribute>();
            if (entries is null)
                continue;
            foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (method.GetCustomAttribute<EntryAttribute>() is { } entry)
                    found[(entries.Part, entry.Slot)] = new(Of(method, null), Required(method), Names(method), method.ReturnType);
                else if (method.GetCustomAttribute<FamilyAttribute>() is { } family)
                {
                    var kinds = family.Kinds.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
                        .Select(f => f.GetValue(null)).OfType<ImmutableArray<Type>>().FirstOrDefault();
                    if (kinds.IsDefault)
                        continue;
                    for (int k = 0; k < kinds.Length; k++)
                    {
                        try
                        {
                            var made = method.IsGenericMethodDefinition ? method.MakeGenericMethod(kinds[k]) : method;
                            found[(entries.Part, family.FirstSlot + family.Stride * k)] = new(Of(made, kinds[k]), Required(made), Names(made), made.ReturnType);
                        }
                        catch (ArgumentException)
                        {
                        }
                    }
                }
            }
        }
        return found;
    }

    static Param[] Plan(BuiltEntry entry, Dictionary<(int, int), Managed> managed)
    {
        string[] c = entry.Parameters.Split(',', StringSplitOptions.RemoveEmptyEntries);
        managed.TryGetValue((entry.Part, entry.Slot), out var known);
        var types = known?.Types;
        if (types is not null && types.Length != c.Length)
            types = null;
        var plan = new Param[c.Length];
        for (int i = 0; i < c.Length; i++)
        {
            Type? t = types?[i];
            if (t is not null && Nullable.GetUnderlyingType(t) is { } under)
                t = under;
            Slot kind = c[i] switch
            {
                _ when c[i].EndsWith('*') => Slot.Pointer,
                "float" => Slot.Float,
                "double" => Slot.Double,
                "int64_t" or "uint64_t" => Slot.Long,
                "int32_t" when t is null => Slot.Handle,
                "int32_t" when t.IsByRef => Slot.Record,
                "int32_t" when t.IsEnum => Slot.Enum,
                "int32_t" when t == typeof(int) || t == typeof(uint) => Slot.Int,
                "int32_t" when t == typeof(bool) => Slot.Other,
                "int32_t" when t.IsValueType => Slot.Record,
                "int32_t" => Slot.Handle,
                "int16_t" or "uint16_t" or "int8_t" or "uint8_t" when t is { IsEnum: true } => Slot.Enum,
                _ => Slot.Other,
            };
            plan[i] = new Param(c[i], t, kind, types is not null && known!.Required[i], types is not null ? known!.Names[i] : null);
        }
        return plan;
    }

    readonly Dictionary<Type, long> good = new();
    readonly Dictionary<string, long> boxed = new(StringComparer.Ordinal);
    readonly HashSet<Type> making = new();
    Action<string>? Unmade;
    Dictionary<(int, int), Managed> managed = new();
    Dictionary<string, BuiltEntry> byName = new(StringComparer.Ordinal);
    byte* scratch;
    readonly List<nint> cells = new();

    // The kinds that stand for the kinds derived from them, given as one of those that a scene object takes.
    static readonly Dictionary<Type, Type> StandsFor = new()
    {
        [typeof(Component)] = typeof(Transform),
        [typeof(Behaviour)] = typeof(ToggleGroup),
        [typeof(ScriptComponent)] = typeof(ToggleGroup),
        [typeof(Collider)] = typeof(BoxCollider),
        [typeof(Collider2D)] = typeof(BoxCollider2D),
        [typeof(AudioComponent)] = typeof(AudioSource),
    };

    // How a library comes by a kind that no constructor without arguments makes, where the entries that give it
    // (found by their result: a maker first, then a getter) would not pick it.
    static readonly Dictionary<Type, string> MadeBy = new()
    {
        [typeof(Quaternion)] = "Quaternion_Identity",
        [typeof(Material)] = "Material_New",
        [typeof(Shader)] = "Shader_Find",
        [typeof(Sprite)] = "Sprite_Create",
        [typeof(PhysicsScene)] = "Physics3D_GetDefaultScene",
        [typeof(PhysicsScene2D)] = "Physics2D_GetDefaultPhysicsScene",
        [typeof(Scene)] = "SceneManager_GetActiveScene",
        [typeof(UdpDataReader)] = "UdpDataReader_NewOverBytes",
        [typeof(BinaryReader)] = "BinaryStream_NewReader",
        [typeof(BinaryWriter)] = "BinaryStream_NewWriter",
        [typeof(GlobalKeyword)] = "DrawingRecord_NewGlobalKeyword",
        [typeof(LocalKeyword)] = "DrawingRecord_NewLocalKeyword",
    };

    // Arguments of the makers that a good value of their kind does not serve.
    static readonly Dictionary<(string Entry, string Parameter), object> Given = new()
    {
        [("Shader_Find", "name")] = "Kiln/Unlit",
        // Room for a draw command of five numbers at any of the offsets a good call tries.
        [("ComputeBuffer_New", "stride")] = 4,
        [("ComputeBuffer_New", "count")] = 16,
        [("GraphicsBuffer_New", "stride")] = 4,
        [("GraphicsBuffer_New", "count")] = 16,
        [("Sprite_Create", "rect")] = new Rect(0, 0, 1, 1),
        [("WebSocketClient_New", "url")] = "ws://127.0.0.1:9/",
        // Room for the largest value a reader reads, and for a few more; each reader or writer has a stream of its own.
        [("UdpDataReader_NewOverBytes", "source")] = () => new byte[64],
        [("BinaryStream_NewReader", "input")] = () => new MemoryStream(new byte[64]),
        [("BinaryStream_NewWriter", "output")] = () => new MemoryStream(),
        [("UdpManager_ConnectWithKey", "address")] = "127.0.0.1",
        [("UdpManager_ConnectWithKey", "port")] = 9,
    };

    // Kinds that a library has only with more in them than their constructor gives: an animator with the
    // controller an archive would bring, a connected peer. Each is made through the slots where they reach it.
    static readonly Dictionary<Type, Func<BadArgumentSweep, long>> MadeSo = new()
    {
        [typeof(UdpPeer)] = sweep =>
        {
            long manager = sweep.Good(new Param("int32_t", typeof(UdpManager), Slot.Handle, true, "self"), default);
            sweep.MakeBy(sweep.byName["UdpManager_Start"], manager);
            return sweep.MakeBy(sweep.byName["UdpManager_ConnectWithKey"], manager);
        },
        [typeof(AudioClip)] = _ => Bindings.ObjectStore.Store(AudioClip.Create("a", 64, 1, 8000, false)),
        [typeof(Animator)] = _ =>
        {
            var animator = new SceneObject("sweep Animator").AddComponent<Animator>();
            var controller = new AnimatorController { Name = "a" };
            controller.Parameters.Add(new AnimatorParameter { Name = "a", Kind = AnimatorParameterKind.Float });
            var layer = new ControllerLayer { Name = "a" };
            layer.States.Add(new ControllerState { Name = "a", Clip = new AnimationClip("a") });
            controller.Layers.Add(layer);
            controller.Seal();
            animator.Controller = controller;
            return Bindings.ObjectStore.Store(animator);
        },
        // A proxy stands for the state machine beside it.
        [typeof(KilnEngine.Orvik.StateMachineProxyComponent)] = _ =>
        {
            var holder = new SceneObject("sweep StateMachineProxyComponent");
            holder.AddComponent<StateMachineComponent>();
            return Bindings.ObjectStore.Store(holder.AddComponent<KilnEngine.Orvik.StateMachineProxyComponent>());
        },
        [typeof(AnimationComponent)] = _ =>
        {
            var animation = new SceneObject("sweep AnimationComponent").AddComponent<AnimationComponent>();
            animation.AddClip(new AnimationClip("a"), "a");
            return Bindings.ObjectStore.Store(animation);
        },
    };

    /// <summary>
    /// A value of the parameter's kind that its entry can take: a live object, a stored record, a one. Objects and
    /// records are made as a library could have them made: by a public constructor, a component added to a scene
    /// object, or through the slots, by an entry that gives one (a material from a shader, a boxed value from its
    /// boxing entry, a particle module from its particle system).
    /// </summary>
    long Good(Param p, BuiltEntry entry)
    {
        switch (p.Kind)
        {
            // A record taken by reference through a pointer: a cell of its own that holds a good record's handle.
            case Slot.Pointer when p.Managed is { IsByRef: true } byRef && byRef.GetElementType() is { IsValueType: true, IsPrimitive: false, IsEnum: false } record:
                return Cell((int)Good(p with { Managed = record, Kind = Slot.Record, CType = "int32_t" }, entry));
            case Slot.Pointer:
                return (long)scratch;
            case Slot.Float:
                return BitConverter.DoubleToInt64Bits(FloatBits(1f));
            case Slot.Double:
                return BitConverter.DoubleToInt64Bits(1.0);
            case Slot.Enum:
                return 0;
            // The first pass of a material and the first sub-mesh of a mesh, which every one has.
            case Slot.Int when p.Name is { } number && (number.Contains("pass", StringComparison.OrdinalIgnoreCase) || number.Contains("submesh", StringComparison.OrdinalIgnoreCase)):
                return 0;
            case Slot.Int:
            case Slot.Long:
            case Slot.Other:
                return 1;
        }
        Type? t = p.Managed;
        // What an unboxing entry takes is what its boxing entry gives.
        if ((t is null || t == typeof(object)) && entry.Readable?.StartsWith("Unbox", StringComparison.Ordinal) == true)
        {
            if (boxed.TryGetValue(entry.Readable, out long box) && Bindings.ObjectStore.GetObject((int)box) is not null)
                return box;
            return boxed[entry.Readable] = byName.TryGetValue("Box" + entry.Readable["Unbox".Length..], out var boxer) ? MakeBy(boxer) : 0;
        }
        if (t == typeof(object) && EventKind(entry, p) is { } eventKind)
            t = eventKind;
        if (t is null)
            return 0;
        if (t.IsByRef)
            t = t.GetElementType()!;
        // A text that names a number's format is one that formats.
        if (t == typeof(string) && p.Name is "format")
            return NativeSide.StringNew("G");
        if (good.TryGetValue(t, out long known) && Holds(t, p.Kind, known))
            return known;
        if (!making.Add(t))
            return 0;
        long made = 0;
        try
        {
            made = Make(t, p.Kind);
        }
        catch (Exception failed)
        {
            made = 0;
            Unmade?.Invoke($"{t.FullName}\t{(failed.InnerException ?? failed).GetType().Name}: {(failed.InnerException ?? failed).Message}");
        }
        finally
        {
            making.Remove(t);
        }
        good[t] = made;
        return made;
    }

    /// <summary>
    /// The handles that a relay's release, add and remove take, as its constructor gives them: a callback and its
    /// relay to release, two callbacks to join or part.
    /// </summary>
    long[]? RelayHandles(BuiltEntry entry)
    {
        string[] words = entry.Readable.Split('_', 3);
        if (words is not ["Relay", "Release" or "Add" or "Remove", var kind] || !byName.TryGetValue("Relay_Constructor_" + kind, out var constructor))
            return null;
        var first = Construct(constructor);
        return words[1] == "Release" ? [first.Callback, first.Relay] : [first.Callback, Construct(constructor).Callback];
    }

    /// <summary>A callback and its relay, as a relay's constructor gives them.</summary>
    (int Callback, int Relay) Construct(BuiltEntry constructor)
    {
        long callback = Cell(0), relay = Cell(0);
        Param[] plan = Plan(constructor, managed);
        NativeSide.DuringUpdate(() => Invoke(constructor, plan, [1, callback, relay]));
        return (*(int*)callback, *(int*)relay);
    }

    long Callback(BuiltEntry constructor) => Construct(constructor).Callback;

    /// <summary>The callback that a relay's call entry takes as its first number: one its constructor gives.</summary>
    long? InvokedCallback(BuiltEntry entry) =>
        entry.Readable.StartsWith("RelayInvoke_Invoke", StringComparison.Ordinal)
        && byName.TryGetValue("Relay_Constructor_" + entry.Readable["RelayInvoke_Invoke".Length..] + "Callback", out var constructor)
            ? Callback(constructor) : null;

    /// <summary>
    /// The kind of a plain object that an entry takes as its event: a UI event of the argument its listeners take.
    /// </summary>
    static Type? EventKind(BuiltEntry entry, Param p) =>
        p.Name == "self" && System.Text.RegularExpressions.Regex.Match(entry.Readable, "^UiEvent_(?:Add|Remove)(\\w+)Listener$") is { Success: true } m
            ? typeof(UiEvent).Assembly.GetType("KilnEngine.Ui" + m.Groups[1].Value + "Event") : null;

    static bool Closes(Type t) => typeof(Stream).IsAssignableFrom(t) || typeof(TextReader).IsAssignableFrom(t) || typeof(TextWriter).IsAssignableFrom(t)
        || t == typeof(BinaryReader) || t == typeof(BinaryWriter) || t == typeof(UdpDataReader);

    /// <summary>Whether a handle made before still holds its object or record: a call may have destroyed or released it.</summary>
    static bool Holds(Type t, Slot kind, long handle)
    {
        if (handle == 0)
            return true;
        if (kind != Slot.Record)
            return Bindings.ObjectStore.GetObject((int)handle) is { } held && held is not EngineObject { IsAlive: false };
        var store = typeof(Bindings.StructStore<>).MakeGenericType(t);
        object? record = store.GetMethod("Get")!.Invoke(null, [(int)handle]);
        return record is not null && !record.Equals(Activator.CreateInstance(t));
    }

    long Make(Type t, Slot kind)
    {
        if (MadeSo.TryGetValue(t, out var so))
            return so(this);
        // A callback is one that its relay's constructor gives, as a library has it.
        if (typeof(Delegate).IsAssignableFrom(t) && byName.TryGetValue("Relay_Constructor_" + t.Name, out var relay))
            return Callback(relay);
        if (MadeBy.TryGetValue(t, out string? maker))
            return MakeBy(byName[maker]);
        if (kind == Slot.Record)
        {
            // A module stands for its particle system, and is made by it.
            if (t.Name.StartsWith("Particle", StringComparison.Ordinal) && t.Name.EndsWith("Module", StringComparison.Ordinal))
                return MakeFromEntries(t);
            var store = typeof(Bindings.StructStore<>).MakeGenericType(t);
            return (int)store.GetMethod("Store")!.Invoke(null, [Activator.CreateInstance(t)])!;
        }
        // A sequence is a list of four, and a walk over one stands on its first element.
        if (t.IsInterface && t.IsGenericType && t.GetGenericArguments() is [Type element])
        {
            var list = Filled((System.Collections.IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!, element);
            if (t.IsAssignableFrom(list.GetType()))
                return Bindings.ObjectStore.Store(list);
            if (t == typeof(IEnumerator<>).MakeGenericType(element))
            {
                var walk = (System.Collections.IEnumerator)typeof(IEnumerable<>).MakeGenericType(element).GetMethod("GetEnumerator")!.Invoke(list, null)!;
                walk.MoveNext();
                return Bindings.ObjectStore.Store(walk);
            }
        }
        // An abstract kind or an interface is given as the first kind of the program's that can be made.
        if ((t.IsAbstract || t.IsInterface) && t != typeof(object) && !typeof(Delegate).IsAssignableFrom(t) && !t.IsArray && !StandsFor.ContainsKey(t))
            t = Concrete(t) ?? t;
        if (StandsFor.TryGetValue(t, out Type? stand))
            t = stand;
        object? value = t == typeof(string) ? "a"
            : t.IsArray ? Array.CreateInstance(t.GetElementType()!, 4)
            : t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? Filled((System.Collections.IList)Activator.CreateInstance(t)!, t.GetGenericArguments()[0])
            // Each component on a scene object of its own, which a call before may have destroyed.
            : t == typeof(Transform) ? new SceneObject("sweep Transform").Transform
            : typeof(Component).IsAssignableFrom(t) && !t.IsAbstract ? new SceneObject("sweep " + t.Name).AddComponent(t)
            : t == typeof(SceneObject) || t == typeof(EngineObject) ? new SceneObject("sweep")
            : null;
        if (value is null && !t.IsAbstract && !t.IsInterface && !typeof(Delegate).IsAssignableFrom(t) && t != typeof(object))
        {
            if (t.IsValueType || t.GetConstructor(Type.EmptyTypes) is not null)
                value = Activator.CreateInstance(t);
            else
                return MakeFromEntries(t);
        }
        return value is null ? 0 : Bindings.ObjectStore.Store(value);
    }

    static readonly string[] NotMakers = ["Release", "Destroy", "Dispose", "Remove", "Delete", "Clear", "Close", "Stop", "Set", "Quit"];

    /// <summary>Makes a kind through the first entry that gives it: a maker of the kind's own, then any entry that gives one.</summary>
    long MakeFromEntries(Type t)
    {
        static int Rank(BuiltEntry e)
        {
            string member = e.Readable[(e.Readable.IndexOf('_') + 1)..];
            return member.StartsWith("New", StringComparison.Ordinal) ? 0 : member.StartsWith("Create", StringComparison.Ordinal) ? 1
                : member.StartsWith("Get", StringComparison.Ordinal) || member.EndsWith("Module", StringComparison.Ordinal) ? 2 : 3;
        }
        var candidates = byName.Values
            .Where(e => managed.TryGetValue((e.Part, e.Slot), out var m) && (Nullable.GetUnderlyingType(m.Result) ?? m.Result) == t
                && !NotMakers.Any(word => e.Readable.Contains("_" + word, StringComparison.Ordinal)) && !LeftOut.Contains(e.Readable) && !Quits(e.Readable))
            .OrderBy(Rank).ThenBy(e => e.Parameters.Length).ThenBy(e => e.Readable, StringComparer.Ordinal).Take(4);
        string? last = null;
        foreach (var candidate in candidates)
        {
            try
            {
                long made = MakeBy(candidate);
                if (made != 0)
                    return made;
            }
            catch (EntryFailedException failed)
            {
                last = $"{candidate.Readable}: {(failed.InnerException ?? failed).Message}";
            }
        }
        if (last is not null)
            Unmade?.Invoke($"{t.FullName}\t{last}");
        return 0;
    }

    /// <summary>
    /// Calls an entry that gives an object or a record, with the arguments it is given (the first of them in front),
    /// good ones or those it is given for its kind.
    /// </summary>
    long MakeBy(BuiltEntry maker, params long[] front)
    {
        Param[] plan = Plan(maker, managed);
        long[] values = new long[plan.Length];
        for (int k = 0; k < plan.Length; k++)
        {
            values[k] = k < front.Length ? front[k]
                : plan[k].Name is { } name && Given.TryGetValue((maker.Readable, name), out object? given) ? given switch
                {
                    string text => NativeSide.StringNew(text),
                    int number => number,
                    ValueType record => (int)typeof(Bindings.StructStore<>).MakeGenericType(record.GetType()).GetMethod("Store")!.Invoke(null, [record])!,
                    Func<object> made => Bindings.ObjectStore.Store(made()),
                    _ => Bindings.ObjectStore.Store(given),
                }
                : Good(plan[k], maker);
        }
        long result = 0;
        NativeSide.DuringUpdate(() => result = Invoke(maker, plan, values));
        return (int)result;
    }

    static readonly long[] registers = new long[16];
    static readonly double[] reals = new double[8];

    /// <summary>
    /// Calls an entry through its slot with these argument values: six integer registers, eight vector registers and
    /// ten stack slots, which take in argument order whatever the registers of its class do not.
    /// </summary>
    static long Invoke(BuiltEntry entry, Param[] plan, long[] values)
    {
        long[] a = registers;
        double[] d = reals;
        int ia = 0, ir = 0, stack = 6;
        Array.Clear(a);
        Array.Clear(d);
        for (int k = 0; k < plan.Length; k++)
        {
            long v = values[k];
            if (plan[k].Kind is Slot.Float or Slot.Double)
            {
                double real = BitConverter.Int64BitsToDouble(v);
                if (ir < 8)
                    d[ir++] = real;
                else
                    a[stack++] = v;
            }
            else if (ia < 6)
                a[ia++] = v;
            else
                a[stack++] = v;
        }
        var call = (delegate* unmanaged[Cdecl]<long, long, long, long, long, long,
            double, double, double, double, double, double, double, double,
            long, long, long, long, long, long, long, long, long, long, long>)NativeSide.Slot(entry.Part, entry.Slot);
        return call(a[0], a[1], a[2], a[3], a[4], a[5], d[0], d[1], d[2], d[3], d[4], d[5], d[6], d[7],
            a[6], a[7], a[8], a[9], a[10], a[11], a[12], a[13], a[14], a[15]);
    }

    static Type[]? kinds;

    static Type? Concrete(Type wanted)
    {
        kinds ??= typeof(Component).Assembly.GetTypes().Concat(typeof(EntryCatalog).Assembly.GetTypes())
            .Where(k => k is { IsAbstract: false, IsInterface: false, IsGenericTypeDefinition: false, IsPublic: true })
            .OrderBy(k => k.FullName, StringComparer.Ordinal).ToArray();
        return kinds.FirstOrDefault(k => wanted.IsAssignableFrom(k)
            && (typeof(Component).IsAssignableFrom(k) || k.GetConstructor(Type.EmptyTypes) is not null));
    }

    static System.Collections.IList Filled(System.Collections.IList list, Type element)
    {
        for (int i = 0; i < 4; i++)
            list.Add(element.IsValueType ? Activator.CreateInstance(element) : null);
        return list;
    }
    static double FloatBits(float f) => BitConverter.Int64BitsToDouble(BitConverter.SingleToInt32Bits(f) & 0xFFFFFFFFL);

    /// <summary>A cell of native memory that holds a handle, freed when its slot is done.</summary>
    long Cell(int handle)
    {
        int* cell = (int*)NativeMemory.Alloc(sizeof(int));
        *cell = handle;
        cells.Add((nint)cell);
        return (long)cell;
    }

    IEnumerable<(string Label, long Value)> Bad(Param p, int stale, int text, int notText)
    {
        switch (p.Kind)
        {
            case Slot.Handle:
                yield return ("none", 0);
                yield return ("stale", stale);
                yield return ("wrong kind", p.Managed == typeof(string) ? notText : text);
                yield return ("past the end", 10001);
                yield return ("negative", -1);
                yield return ("huge", int.MaxValue);
                break;
            case Slot.Record:
                yield return ("past the end", 501);
                yield return ("negative", -1);
                yield return ("huge", int.MaxValue);
                break;
            case Slot.Int:
            case Slot.Enum:
                yield return ("-1", -1);
                yield return ("min", int.MinValue);
                yield return ("max", int.MaxValue);
                yield return ("2^30", 1 << 30);
                break;
            case Slot.Long:
                yield return ("-1", -1);
                yield return ("min", long.MinValue);
                yield return ("max", long.MaxValue);
                break;
            case Slot.Float:
                foreach (var (label, f) in new[] { ("NaN", float.NaN), ("+inf", float.PositiveInfinity), ("-inf", float.NegativeInfinity), ("max", float.MaxValue), ("-max", -float.MaxValue) })
                    yield return (label, BitConverter.DoubleToInt64Bits(FloatBits(f)));
                break;
            case Slot.Double:
                foreach (var (label, d) in new[] { ("NaN", double.NaN), ("+inf", double.PositiveInfinity), ("-inf", double.NegativeInfinity), ("max", double.MaxValue) })
                    yield return (label, BitConverter.DoubleToInt64Bits(d));
                break;
            case Slot.Pointer:
                yield return ("null", 0);
                // A record by reference whose cell holds a handle outside the record store.
                if (p.Managed is { IsByRef: true } byRef && byRef.GetElementType() is { IsValueType: true, IsPrimitive: false, IsEnum: false })
                {
                    foreach (var (label, handle) in new[] { ("cell past the end", 501), ("cell negative", -1) })
                        yield return (label, Cell(handle));
                }
                break;
        }
    }

    /// <summary>What one call did: null for a success, else the failure's kind and where it was thrown.</summary>
    static string Describe(Exception cause)
    {
        var frame = new StackTrace(cause, false).GetFrames().FirstOrDefault();
        var thrower = frame?.GetMethod();
        string where = thrower is null ? "?" : $"{thrower.DeclaringType?.FullName}.{thrower.Name}";
        var ours = new StackTrace(cause, false).GetFrames().Select(f => f.GetMethod()).FirstOrDefault(m => m?.DeclaringType?.Namespace is { } ns && !ns.StartsWith("System", StringComparison.Ordinal));
        string site = ours is null ? "?" : $"{ours.DeclaringType?.FullName}.{ours.Name}";
        return $"{cause.GetType().Name}\t{where}\t{site}\t{cause.Message.Replace('\n', ' ').Replace('\t', ' ')}";
    }

    /// <summary>
    /// A slip of the code: a failure the runtime raises with its own words (a null reference, an index outside an
    /// array, an overflow), or a key, argument or cast failure from inside a collection, a span or the runtime's cast
    /// helpers (inlined into our code or not) rather than from a check: ours, or the base library's own check of
    /// what its operation was given (a date's month, a stream's range).
    /// </summary>
    static bool IsSlip(Exception cause)
    {
        if (AlwaysSlips.Contains(cause.GetType()))
            return cause.Message == ((Exception)Activator.CreateInstance(cause.GetType())!).Message;
        if (cause is not (ArgumentException or InvalidCastException or KeyNotFoundException))
            return false;
        var frames = new StackTrace(cause, false).GetFrames();
        var first = frames.FirstOrDefault()?.GetMethod()?.DeclaringType;
        if (first is null || first == cause.GetType() || !InRuntime(first))
            return false;
        if (first.Name == "ThrowHelper")
        {
            // The runtime's shared helpers serve collections and spans as well as the base library's own checks,
            // and are often all that is left of an inlined indexer or slice: their names tell them apart.
            if (first.Namespace != "System")
                return false;
            string helper = frames[0].GetMethod()!.Name;
            var caller = frames.Select(f => f.GetMethod()?.DeclaringType).FirstOrDefault(t => t is not null && t.Name != "ThrowHelper");
            return caller is null || InCollections(caller)
                || !InRuntime(caller) && (helper.Contains("Index") || helper.Contains("Key") || helper.Contains("Duplicate")
                    || helper is "ThrowArgumentOutOfRangeException" or "ThrowArgumentNullException" or "ThrowArgumentException");
        }
        return InCollections(first);
    }

    static bool InRuntime(Type type) => type.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal) || ns.StartsWith("Internal.", StringComparison.Ordinal));

    static bool InCollections(Type type) =>
        type.Namespace is { } ns && (ns.StartsWith("System.Collections", StringComparison.Ordinal) || ns == "System.Runtime.CompilerServices")
        || type == typeof(Array) || type == typeof(MemoryExtensions) || type.Name is "Span`1" or "ReadOnlySpan`1";

    string current = "";

    [SweepFact]
    public void Bad_arguments_through_every_slot()
    {
        string outPath = Environment.GetEnvironmentVariable("ORVIK_SWEEP_OUT")!;
        string progressPath = outPath + ".progress";
        int from = int.Parse(Environment.GetEnvironmentVariable("ORVIK_SWEEP_FROM") ?? "0");
        int to = int.Parse(Environment.GetEnvironmentVariable("ORVIK_SWEEP_TO") ?? "100000");
        int frameEvery = int.Parse(Environment.GetEnvironmentVariable("ORVIK_SWEEP_FRAMES") ?? "200");
        using var log = new StreamWriter(outPath, append: true) { AutoFlush = true };
        Unmade = line => log.WriteLine("UNMADE\t" + line);

        host = HostFixture.Boot(EngineDisplay.HiddenWindow);
        host.Frames(2);
        managed = ManagedParameters();
        var entries = EntryCatalog.Built;
        byName = entries.GroupBy(e => e.Readable, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
        to = Math.Min(to, entries.Length);

        var finished = new ManualResetEventSlim();
        var watch = new Thread(() =>
        {
            string seen = "";
            var still = Stopwatch.StartNew();
            while (!finished.Wait(500))
            {
                string now = Volatile.Read(ref current);
                if (!ReferenceEquals(now, seen))
                {
                    seen = now;
                    still.Restart();
                }
                else if (still.Elapsed.TotalSeconds > 10)
                {
                    log.WriteLine("HANG\t" + now);
                    log.Flush();
                    Environment.FailFast("hang: " + now);
                }
            }
        })
        { IsBackground = true };
        watch.Start();

        scratch = (byte*)NativeMemory.AllocZeroed(1 << 16);
        var kinds = new Dictionary<string, int>(StringComparer.Ordinal);
        int calls = 0, slots = 0, reached = 0, repaired = 0;
        bool quitSeen = false;
        try
        {
            for (int index = from; index < to; index++)
            {
                BuiltEntry entry = entries[index];
                if (LeftOut.Contains(entry.Readable) || Quits(entry.Readable))
                {
                    log.WriteLine($"APART\t{entry.Part}\t{entry.Slot}\t{entry.Readable}");
                    continue;
                }
                File.WriteAllText(progressPath, $"{index}\t{entry.Part}\t{entry.Slot}\t{entry.Readable}");
                Param[] plan = Plan(entry, managed);
                int integers = plan.Count(p => p.Kind is not (Slot.Float or Slot.Double));
                int reals = plan.Length - integers;
                if (Math.Max(0, integers - 6) + Math.Max(0, reals - 8) > 10)
                {
                    log.WriteLine($"WIDE\t{entry.Part}\t{entry.Slot}\t{entry.Readable}");
                    continue;
                }
                slots++;
                // A cell never handed out is as empty as a released one, and no result of the calls below reuses it.
                const int stale = 9990;
                Assert.Null(Bindings.ObjectStore.GetObject(stale));
                int text = NativeSide.StringNew("no-such-thing");
                int notText = Bindings.ObjectStore.Store(new List<int>());
                // What a call may have taken out of them (a controller, a clip) is put back, and what it may have
                // closed (a stream, a reader) is open again: each slot has them new.
                foreach (Type made in good.Keys.Where(k => MadeSo.ContainsKey(k) || Closes(k)).ToList())
                    good.Remove(made);
                Volatile.Write(ref current, $"{entry.Part}\t{entry.Slot}\t{entry.Readable}\t-1\tmaking its arguments");
                long[] goods = plan.Select(p => Good(p, entry)).ToArray();
                if (RelayHandles(entry) is { } relay && plan.Length == 2)
                    goods = relay;
                if (plan.Length > 0 && InvokedCallback(entry) is { } invoked)
                    goods[0] = invoked;
                long[] values = new long[plan.Length];
                Exception? lastCause = null;

                string? Run(int bad, long badValue, string label)
                {
                    for (int k = 0; k < plan.Length; k++)
                        values[k] = k == bad ? badValue : goods[k];
                    string where = $"{entry.Part}\t{entry.Slot}\t{entry.Readable}\t{bad}\t{label}";
                    Volatile.Write(ref current, where);
                    if (plan.Length > 0 && bad >= 0)
                        NativeMemory.Clear(scratch, 1 << 16);
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    string? outcome = null;
                    lastCause = null;
                    try
                    {
                        NativeSide.DuringUpdate(() => Invoke(entry, plan, values));
                    }
                    catch (EntryFailedException failed)
                    {
                        Exception cause = failed.InnerException ?? failed;
                        lastCause = cause;
                        string kind = cause.GetType().Name;
                        kinds[kind] = kinds.GetValueOrDefault(kind) + 1;
                        outcome = Describe(cause);
                        if (IsSlip(cause))
                            log.WriteLine($"SLIP\t{where}\t{outcome}");
                        else if (SlipKinds.Contains(cause.GetType()))
                            log.WriteLine($"CHECKED\t{where}\t{outcome}");
                    }
                    catch (Exception other)
                    {
                        outcome = Describe(other);
                        log.WriteLine($"ESCAPE\t{where}\t{outcome}");
                    }
                    calls++;
                    if (outcome is null && bad >= 0 && plan[bad].Required && label is "none" or "stale")
                        log.WriteLine($"NOFAIL\t{where}");
                    long grown = GC.GetAllocatedBytesForCurrentThread() - before;
                    if (grown > 64L << 20)
                        log.WriteLine($"ALLOC\t{where}\t{grown >> 20} MB");
                    if (KilnEngine.Application.QuitRequested && !quitSeen)
                    {
                        quitSeen = true;
                        log.WriteLine($"QUIT\t{where}");
                    }
                    return outcome;
                }

                string? first = Run(-1, 0, "good");
                // A number that its entry refuses as a one (an index past the last, a depth of bits, a stride) is
                // tried as the few others an entry commonly takes, so that the arguments behind it are reached. The
                // failure names the number it refuses, though at times by a name of its own: then each is tried.
                if (first is not null && lastCause is ArgumentException { ParamName: { } refused })
                {
                    var numbers = Enumerable.Range(0, plan.Length).Where(k => plan[k].Kind is Slot.Int or Slot.Long or Slot.Enum or Slot.Float or Slot.Double).ToList();
                    var named = numbers.Where(k => plan[k].Name == refused).ToList();
                    int tries = 0;
                    foreach (int k in named.Count > 0 ? named : numbers)
                    {
                        long[] others = plan[k].Kind switch
                        {
                            Slot.Float => [.. new[] { 0f, 0.5f, 2f, 16f }.Select(f => BitConverter.DoubleToInt64Bits(FloatBits(f)))],
                            Slot.Double => [.. new[] { 0.0, 0.5, 2.0, 16.0 }.Select(BitConverter.DoubleToInt64Bits)],
                            Slot.Enum => [1, 2, 3, 4],
                            _ => [0, 4, 16, 24, 2, 3, 8],
                        };
                        long was = goods[k];
                        foreach (long other in others)
                        {
                            if (first is null || tries++ >= 40)
                                break;
                            goods[k] = other;
                            first = Run(-1, 0, "good");
                        }
                        if (first is null)
                        {
                            repaired++;
                            break;
                        }
                        goods[k] = was;
                    }
                }
                // Where the good call itself fails, each bad argument behind the first that fails is never tested.
                if (first is null)
                    reached++;
                else
                    log.WriteLine($"UNREACHED\t{entry.Part}\t{entry.Slot}\t{entry.Readable}\t{first}");
                for (int k = 0; k < plan.Length; k++)
                    foreach (var (label, value) in Bad(plan[k], stale, text, notText))
                        Run(k, value, label);
                string? again = Run(-1, 0, "good again");
                if (first is null && again is not null)
                    log.WriteLine($"CORRUPT\t{entry.Part}\t{entry.Slot}\t{entry.Readable}\t{again}");
                NativeSide.ReleaseObject(text);
                NativeSide.ReleaseObject(notText);
                foreach (nint cell in cells)
                    NativeMemory.Free((void*)cell);
                cells.Clear();
                if (index % frameEvery == 0)
                {
                    // A frame can hang on what the calls before it left in the scene: name the last of them.
                    Volatile.Write(ref current, $"{entry.Part}\t{entry.Slot}\t{entry.Readable}\t-1\ta frame after it");
                    host.Frames(1);
                }
            }
            bool frames = host.Frames(2);
            log.WriteLine($"DONE\t{from}\t{to}\t{slots}\t{calls}\t{(frames ? "frames" : "no frames")}\t" + string.Join(",", kinds.Select(kv => kv.Key + "=" + kv.Value)) + $"\t{reached}\t{repaired}");
        }
        finally
        {
            finished.Set();
            NativeMemory.Free(scratch);
        }
    }
}
