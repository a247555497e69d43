using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;

namespace NativeScript;

static partial class Bindings
{
    // How to empty each record store made so far: a bridge that opens anew serves a native side that holds none.
    static readonly List<Action> recordStoreResets = new();

    // How many handles each record store made so far has in use.
    static readonly List<Func<int>> recordStoreCounts = new();

    /// <summary>Struct handles in use, over every record store made so far.</summary>
    public static int LiveRecords
    {
        get
        {
            var sum = 0;
            lock (recordStoreResets)
                foreach (var count in recordStoreCounts)
                    sum += count();
            return sum;
        }
    }

    static void ForgetAllRecords()
    {
        lock (recordStoreResets)
            foreach (var reset in recordStoreResets)
                reset();
    }

    /// <summary>
    /// Holds value records of one type behind struct handles from 1 to 500; 0 reads as the zero record.
    /// Created on first use. A second release of a handle is ignored, so no handle is ever free twice.
    /// </summary>
    public static class StructStore<T> where T : struct
    {
        public const int Capacity = 500;

        // A free slot's Next when its handle is held.
        const int Held = -1;

        // Slot 0 is never handed out and always holds the zero record. The free handles form a chain through
        // their slots, the last freed first; at the start it runs from 1 upward.
        static readonly Slot[] slots = FreeChain();
        static int firstFree = 1;
        static int held;
        static ShortGate gate;

        struct Slot
        {
            public T Value;

            // The next free handle (0 ends the chain), or Held.
            public int Next;
        }

        static StructStore()
        {
            lock (recordStoreResets)
            {
                recordStoreResets.Add(Reset);
                recordStoreCounts.Add(() => Count);
            }
        }

        static void Reset()
        {
            gate.Enter();
            Chain(slots);
            firstFree = 1;
            held = 0;
            gate.Exit();
        }

        static Slot[] FreeChain()
        {
            var chain = new Slot[Capacity + 1];
            Chain(chain);
            return chain;
        }

        static void Chain(Slot[] chain)
        {
            Array.Clear(chain);
            for (var handle = 1; handle < Capacity; handle++)
                chain[handle].Next = handle + 1;
        }

        /// <summary>Number of handles in use.</summary>
        public static int Count
        {
            get
            {
                gate.Enter();
                var count = held;
                gate.Exit();
                return count;
            }
        }

        /// <summary>Stores a copy under a new handle; 0, with an error line, when the store is full.</summary>
        public static int Store(T value)
        {
            gate.Enter();
            var handle = firstFree;
            if (handle != 0)
            {
                ref var slot = ref slots[handle];
                firstFree = slot.Next;
                slot.Next = Held;
                slot.Value = value;
                held++;
                gate.Exit();
                return handle;
            }
            gate.Exit();
            return Full(value);
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        static int Full(T value)
        {
            BridgeLog.Error("struct hep stoe exceeded for struct type=" + value.ToString());
            return 0;
        }

        /// <summary>A copy of the record behind the handle; the zero record for 0 or a released handle.</summary>
        public static T Get(int handle)
        {
            if ((uint)handle > Capacity)
                throw Outside(handle);
            return slots[handle].Value;
        }

        /// <summary>Overwrites the record behind the handle. Handle 0 keeps the zero record.</summary>
        public static void Replace(int handle, T value)
        {
            if ((uint)handle > Capacity)
                throw Outside(handle);
            if (handle != 0)
                slots[handle].Value = value;
        }

        /// <summary>Zeroes the slot and frees the handle; 0 and a handle already free change nothing.</summary>
        public static void Remove(int handle)
        {
            if (handle == 0)
                return;
            if ((uint)handle > Capacity)
                throw Outside(handle);
            gate.Enter();
            ref var slot = ref slots[handle];
            if (slot.Next == Held)
            {
                slot.Value = default;
                slot.Next = firstFree;
                firstFree = handle;
                held--;
            }
            gate.Exit();
        }

        public static bool IsInUse(int handle) => (uint)handle <= Capacity && slots[handle].Next == Held;

        [MethodImpl(MethodImplOptions.NoInlining)]
        static HandleException Outside(int handle) => HandleException.Outside(handle, Capacity, typeof(T).Name + " store");
    }
}
