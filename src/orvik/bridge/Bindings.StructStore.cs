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
    /// Holds value records of one type behind struct handles from 1 to 500. Created on first use. A second
    /// release of a handle is ignored, so no handle is ever on the free stack twice. Slot 0 is never handed out,
    /// but it is a slot like the others for reads and writes: it holds the zero record until a record is written
    /// under handle 0, and then that record, so a library can keep a blank record there that no release frees.
    /// </summary>
    public static class StructStore<T> where T : struct
    {
        public const int Capacity = 500;

        // Slot 0 is never handed out; it holds the zero record until something is written under handle 0.
        static readonly T[] structs = new T[Capacity + 1];
        static readonly bool[] inUse = new bool[Capacity + 1];
        static readonly int[] handles = FreeStack();
        static int nextHandleIndex = Capacity - 1;
        static ShortGate gate;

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
            Array.Clear(structs);
            Array.Clear(inUse);
            for (var i = 0; i < Capacity; i++)
                handles[i] = Capacity - i;
            nextHandleIndex = Capacity - 1;
            gate.Exit();
        }

        static int[] FreeStack()
        {
            var stack = new int[Capacity];
            for (var i = 0; i < Capacity; i++)
                stack[i] = Capacity - i;
            return stack;
        }

        /// <summary>Number of handles in use.</summary>
        public static int Count
        {
            get
            {
                gate.Enter();
                var count = Capacity - 1 - nextHandleIndex;
                gate.Exit();
                return count;
            }
        }

        /// <summary>Stores a copy under a new handle; 0, with an error line, when the store is full.</summary>
        public static int Store(T value)
        {
            gate.Enter();
            if (nextHandleIndex >= 0)
            {
                var handle = handles[nextHandleIndex--];
                structs[handle] = value;
                inUse[handle] = true;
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

        /// <summary>A copy of the record behind the handle; the zero record for a released handle.</summary>
        public static T Get(int handle)
        {
            if ((uint)handle > Capacity)
                throw Outside(handle);
            return structs[handle];
        }

        /// <summary>Overwrites the record behind the handle, handle 0 included.</summary>
        public static void Replace(int handle, T value)
        {
            if ((uint)handle > Capacity)
                throw Outside(handle);
            structs[handle] = value;
        }

        /// <summary>Zeroes the slot and frees the handle; 0 (whose record stays) and a handle already free change nothing.</summary>
        public static void Remove(int handle)
        {
            if (handle == 0)
                return;
            if ((uint)handle > Capacity)
                throw Outside(handle);
            gate.Enter();
            if (inUse[handle])
            {
                inUse[handle] = false;
                structs[handle] = default;
                handles[++nextHandleIndex] = handle;
            }
            gate.Exit();
        }

        public static bool IsInUse(int handle) => (uint)handle <= Capacity && inUse[handle];

        [MethodImpl(MethodImplOptions.NoInlining)]
        static HandleException Outside(int handle) => HandleException.Outside(handle, Capacity, typeof(T).Name + " store");
    }
}
