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
        typeof(DivideByZeroException), typeof(NotImplementedException), typeof(AccessViolationException),
        typeof(ArrayTypeMismatchException), typeof(InvalidProgramException),
    ];

    enum Slot { Handle, Record, Int, Long, Enum, Float, Double, Pointer, Other }

    sealed record Param(string CType, Type? Managed, Slot Kind, bool Required);

    /// <summary>Each built entry's managed parameter types, from the declarations and the kind tables of the families.</summary>
    static Dictionary<(int, int), (Type[] Types, bool[] Required)> ManagedParameters()
    {
        var found = new Dictionary<(int, int), (Type[], bool[])>();
        var nullability = new NullabilityInfoContext();
        // An object a declaration cannot do without: none, or a handle that holds nothing, must fail.
        bool[] Required(MethodInfo method) => method.GetParameters().Select(p =>
            !p.ParameterType.IsValueType && !p.ParameterType.IsByRef && p.ParameterType != typeof(object)
            && p.GetCustomAttribute<NoneAsEmptyAttribute>() is null && nullability.Create(p).WriteState == NullabilityState.NotNull).ToArray();
        // A family's instance taken as a plain object is a list or an array of the family's kind.
        static Type[] Of(MethodInfo method, Type? kind) => method.GetParameters().Select(p =>
            p.ParameterType == typeof(object) && p.Name == "self" && kind is not null
                ? method.DeclaringType!.Name switch { "TypedListEntries" => typeof(List<>).MakeGenericType(kind), "TypedArrayEntries" => kind.MakeArrayType(), _ => p.ParameterType }
                : p.ParameterType).ToArray();
        foreach (var type in typeof(EntryCatalog).Assembly.GetTypes())
        {
            var entries = type.GetCustomAttribute<EntriesAttribute>();
            if (entries is null)
                continue;
            foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (method.GetCustomAttribute<EntryAttribute>() is { } entry)
                    found[(entries.Part, entry.Slot)] = (Of(method, null), Required(method));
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
                            found[(entries.Part, family.FirstSlot + family.Stride * k)] = (Of(made, kinds[k]), new bool[made.GetParameters().Length]);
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

    static Param[] Plan(BuiltEntry entry, Dictionary<(int, int), (Type[] Types, bool[] Required)> managed)
    {
        string[] c = entry.Parameters.Split(',', StringSplitOptions.RemoveEmptyEntries);
        managed.TryGetValue((entry.Part, entry.Slot), out var known);
        var types = known.Types;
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
            plan[i] = new Param(c[i], t, kind, types is not null && known.Required[i]);
        }
        return plan;
    }

    readonly Dictionary<Type, long> good = new();
    Action<string>? Unmade;

    /// <summary>
    /// A value of the parameter's kind that its entry can take: a live object, a stored record, a one. Objects are
    /// made only as a library could have them made, by a public constructor.
    /// </summary>
    long Good(Param p, byte* scratch)
    {
        switch (p.Kind)
        {
            case Slot.Pointer:
                return (long)scratch;
            case Slot.Float:
            case Slot.Double:
                return 0;
            case Slot.Enum:
                return 0;
            case Slot.Int:
            case Slot.Long:
            case Slot.Other:
                return 1;
        }
        Type? t = p.Managed;
        if (t is null)
            return 0;
        if (t.IsByRef)
            t = t.GetElementType()!;
        if (good.TryGetValue(t, out long known) && (known == 0 || Bindings.ObjectStore.GetObject((int)known) is not EngineObject { IsAlive: false }))
            return known;
        long made = 0;
        try
        {
            if (p.Kind == Slot.Record)
            {
                var store = typeof(Bindings.StructStore<>).MakeGenericType(t);
                made = (int)store.GetMethod("Store")!.Invoke(null, [Activator.CreateInstance(t)])!;
            }
            else
            {
                // An abstract kind or an interface is given as the first kind of the program's that can be made.
                if ((t.IsAbstract || t.IsInterface) && t != typeof(object) && !typeof(Delegate).IsAssignableFrom(t) && !t.IsArray)
                    t = Concrete(t) ?? t;
                object? value = t == typeof(string) ? "a"
                    : t.IsArray ? Array.CreateInstance(t.GetElementType()!, 4)
                    : t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? Filled((System.Collections.IList)Activator.CreateInstance(t)!, t.GetGenericArguments()[0])
                    // Each component on a scene object of its own, which a call before may have destroyed.
                    : typeof(Component).IsAssignableFrom(t) && !t.IsAbstract ? new SceneObject("sweep " + t.Name).AddComponent(t)
                    : t == typeof(SceneObject) || t == typeof(EngineObject) ? new SceneObject("sweep")
                    : !t.IsAbstract && !t.IsInterface && !typeof(Delegate).IsAssignableFrom(t) && t != typeof(object) ? Activator.CreateInstance(t)
                    : null;
                if (value is not null)
                    made = Bindings.ObjectStore.Store(value);
            }
        }
        catch (Exception failed)
        {
            made = 0;
            Unmade?.Invoke($"{t.FullName}\t{(failed.InnerException ?? failed).GetType().Name}: {(failed.InnerException ?? failed).Message}");
        }
        good[t] = made;
        return made;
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

    [SweepFact]
    public void Bad_arguments_through_every_slot()
    {
        string outPath = Environment.GetEnvironmentVariable("ORVIK_SWEEP_OUT")!;
        string progressPath = outPath + ".progress";
        int from = int.Parse(Environment.GetEnvironmentVariable("ORVIK_SWEEP_FROM") ?? "0");
        int to = int.Parse(Environment.GetEnvironmentVariable("ORVIK_SWEEP_TO") ?? "100000");
        using var log = new StreamWriter(outPath, append: true) { AutoFlush = true };
        Unmade = line => log.WriteLine("UNMADE\t" + line);

        host = HostFixture.Boot(EngineDisplay.HiddenWindow);
        host.Frames(2);
        var managed = ManagedParameters();
        var entries = EntryCatalog.Built;
        to = Math.Min(to, entries.Length);

        string current = "";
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

        byte* scratch = (byte*)NativeMemory.AllocZeroed(1 << 16);
        // Six integer registers, eight vector registers and ten stack slots, which take in argument order whatever
        // the registers of its class do not.
        long[] a = new long[16];
        double[] d = new double[8];
        var kinds = new Dictionary<string, int>(StringComparer.Ordinal);
        int calls = 0, slots = 0, reached = 0;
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
                long[] goods = plan.Select(p => Good(p, scratch)).ToArray();
                var call = (delegate* unmanaged[Cdecl]<long, long, long, long, long, long,
                    double, double, double, double, double, double, double, double,
                    long, long, long, long, long, long, long, long, long, long, long>)NativeSide.Slot(entry.Part, entry.Slot);

                string? Run(int bad, long badValue, string label)
                {
                    int ia = 0, ir = 0, stack = 6;
                    Array.Clear(a);
                    Array.Clear(d);
                    for (int k = 0; k < plan.Length; k++)
                    {
                        long v = k == bad ? badValue : goods[k];
                        if (plan[k].Kind is Slot.Float or Slot.Double)
                        {
                            double real = k == bad ? BitConverter.Int64BitsToDouble(v) : plan[k].Kind is Slot.Float ? FloatBits(1f) : 1.0;
                            if (ir < 8)
                                d[ir++] = real;
                            else
                                a[stack++] = BitConverter.DoubleToInt64Bits(real);
                        }
                        else if (ia < 6)
                            a[ia++] = v;
                        else
                            a[stack++] = v;
                    }
                    string where = $"{entry.Part}\t{entry.Slot}\t{entry.Readable}\t{bad}\t{label}";
                    Volatile.Write(ref current, where);
                    if (plan.Length > 0 && bad >= 0)
                        NativeMemory.Clear(scratch, 1 << 16);
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    string? outcome = null;
                    try
                    {
                        NativeSide.DuringUpdate(() => call(a[0], a[1], a[2], a[3], a[4], a[5], d[0], d[1], d[2], d[3], d[4], d[5], d[6], d[7],
                            a[6], a[7], a[8], a[9], a[10], a[11], a[12], a[13], a[14], a[15]));
                    }
                    catch (EntryFailedException failed)
                    {
                        Exception cause = failed.InnerException ?? failed;
                        string kind = cause.GetType().Name;
                        kinds[kind] = kinds.GetValueOrDefault(kind) + 1;
                        outcome = Describe(cause);
                        if (IsSlip(cause))
                            log.WriteLine($"SLIP\t{where}\t{outcome}");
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
                if (index % 200 == 0)
                    host.Frames(1);
            }
            bool frames = host.Frames(2);
            log.WriteLine($"DONE\t{from}\t{to}\t{slots}\t{calls}\t{(frames ? "frames" : "no frames")}\t" + string.Join(",", kinds.Select(kv => kv.Key + "=" + kv.Value)) + $"\t{reached}");
        }
        finally
        {
            finished.Set();
            NativeMemory.Free(scratch);
        }
    }
}
