using System;
using System.Runtime.CompilerServices;
using System.Threading;
using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Struct handles in use, over every record store of the run.</summary>
    public static int LiveRecords => AreaState<HostBridgeState>.Current.RecordStores.Live;

    /// <summary>
    /// The record stores of one run, one a record type, each made on its type's first use. A bridge that opens anew
    /// serves a native side that holds none, so an opening forgets them all. A structure held in its field of the
    /// bridge's state and never copied: every record entry finds its store through it, one read fewer than through
    /// an object of its own.
    /// </summary>
    internal struct RecordStores()
    {
        /// <summary>One record type's store: what <see cref="StructStore{T}"/> keeps.</summary>
        internal abstract class Store
        {
            public abstract int Count { get; }

            /// <summary>Set once the run it belongs to is over: whoever kept it must look for the store anew.</summary>
            public bool retired;
        }

        // The place of each record type among the stores, given once for the process.
        static int places;

        internal static int NewPlace() => Interlocked.Increment(ref places) - 1;

        // Read without the lock: a store once in place stays, and a grown array is put in place whole.
        Store?[] stores = [];
        readonly Lock gate = new();

        /// <summary>The store at the type's place, made when the type has none yet.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public TStore Of<TStore>(int place) where TStore : Store, new()
        {
            var all = Volatile.Read(ref stores);
            if ((uint)place < (uint)all.Length && all[place] is { } store)
                return Unsafe.As<TStore>(store);
            return Make<TStore>(place);
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        TStore Make<TStore>(int place) where TStore : Store, new()
        {
            lock (gate)
            {
                var all = stores;
                if ((uint)place < (uint)all.Length && all[place] is { } store)
                    return (TStore)store;
                if (place >= all.Length)
                    Array.Resize(ref all, Math.Max(place + 1, all.Length * 2));
                else
                    all = (Store?[])all.Clone();
                var made = new TStore();
                all[place] = made;
                Volatile.Write(ref stores, all);
                return made;
            }
        }

        /// <summary>Handles in use over every store.</summary>
        public int Live
        {
            get
            {
                var sum = 0;
                foreach (var store in Volatile.Read(ref stores))
                    sum += store?.Count ?? 0;
                return sum;
            }
        }

        /// <summary>Lets every store go: each type's next use makes an empty one.</summary>
        public void Forget()
        {
            lock (gate)
            {
                foreach (var store in stores)
                {
                    if (store is not null)
                        store.retired = true;
                }
                Volatile.Write(ref stores, []);
            }
        }
    }

    static void ForgetAllRecords() => AreaState<HostBridgeState>.Current.RecordStores.Forget();

    /// <summary>
    /// Holds value records of one type behind struct handles from 1 to 500. Made on first use in a run. A second
    /// release of a handle is ignored, so no handle is ever on the free stack twice. Slot 0 is never handed out,
    /// but it is a slot like the others for reads and writes: it holds the zero record until a record is written
    /// under handle 0, and then that record, so a library can keep a blank record there that no release frees.
    /// </summary>
    public static class StructStore<T> where T : struct
    {
        public const int Capacity = 500;

        static readonly int place = RecordStores.NewPlace();

        /// <summary>A handle's record, and whether the handle is handed out.</summary>
        internal struct Slot
        {
            public T Value;
            public bool InUse;
        }

        /// <summary>
        /// The records with their marks in one array, so that a make or a release reaches it and the stack of free
        /// handles, not three arrays.
        /// </summary>
        internal sealed class Kept : RecordStores.Store
        {
            // Slot 0 is never handed out; it holds the zero record until something is written under handle 0.
            public readonly Slot[] slots = new Slot[Capacity + 1];
            public readonly int[] handles = FreeStack();
            public int nextHandleIndex = Capacity - 1;
            public ShortGate gate;

            public override int Count
            {
                get
                {
                    gate.Enter();
                    var count = Capacity - 1 - nextHandleIndex;
                    gate.Exit();
                    return count;
                }
            }
        }

        // The store of the running engine, kept here after its first use so that an entry reaches it in one read, not
        // through the bridge's state and the list of stores; a store let go is marked retired, and the next use finds
        // the one that took its place.
        static Kept? current;

        static Kept State
        {
            [MethodImpl(MethodImplOptions.AggressiveInlining)]
            get
            {
                var kept = current;
                if (kept is { retired: false })
                    return kept;
                return Find();
            }
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        static Kept Find()
        {
            var kept = AreaState<HostBridgeState>.Current.RecordStores.Of<Kept>(place);
            // Let go between the two reads, it is marked retired by now, and the next use looks again.
            current = kept;
            return kept;
        }

        static int[] FreeStack()
        {
            var stack = new int[Capacity];
            for (var i = 0; i < Capacity; i++)
                stack[i] = Capacity - i;
            return stack;
        }

        /// <summary>Number of handles in use.</summary>
        public static int Count => State.Count;

        /// <summary>Stores a copy under a new handle; 0, with an error line, when the store is full.</summary>
        public static int Store(T value)
        {
            var kept = State;
            kept.gate.Enter();
            if (kept.nextHandleIndex >= 0)
            {
                var handle = kept.handles[kept.nextHandleIndex--];
                ref var slot = ref kept.slots[handle];
                slot.Value = value;
                slot.InUse = true;
                kept.gate.Exit();
                return handle;
            }
            kept.gate.Exit();
            return Full(value);
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        static int Full(T value)
        {
            BridgeLog.Error("struct hep stoe exceeded for struct type=" + value.ToString());
            return 0;
        }

        /// <summary>A copy of the record behind the handle; the zero record for a released handle.</summary>
        public static T Get(int handle)
        {
            if ((uint)handle > Capacity)
                throw Outside(handle);
            return State.slots[handle].Value;
        }

        /// <summary>Overwrites the record behind the handle, handle 0 included.</summary>
        public static void Replace(int handle, T value)
        {
            if ((uint)handle > Capacity)
                throw Outside(handle);
            State.slots[handle].Value = value;
        }

        /// <summary>Zeroes the slot and frees the handle; 0 (whose record stays) and a handle already free change nothing.</summary>
        public static void Remove(int handle)
        {
            if (handle == 0)
                return;
            if ((uint)handle > Capacity)
                throw Outside(handle);
            var kept = State;
            kept.gate.Enter();
            ref var slot = ref kept.slots[handle];
            if (slot.InUse)
            {
                slot = default;
                kept.handles[++kept.nextHandleIndex] = handle;
            }
            kept.gate.Exit();
        }

        public static bool IsInUse(int handle) => (uint)handle <= Capacity && State.slots[handle].InUse;

        [MethodImpl(MethodImplOptions.NoInlining)]
        static HandleException Outside(int handle) => HandleException.Outside(handle, Capacity, typeof(T).Name + " store");
    }
}
