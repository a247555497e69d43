using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Text;
using System.Threading;
using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>
    /// Holds every host object that the native side may name, behind a handle from 1 to the capacity;
    /// 0 means none. Handles come from a free stack that starts at 1 and reuses the last freed first.
    /// </summary>
    public static class ObjectStore
    {
        /// <summary>
        /// What the store holds in one run of the engine; an opening of the bridge empties it. The bridge's state is
        /// this object itself (<see cref="HostBridgeState"/> is one), so that every entry that takes an object reaches
        /// the objects one read sooner than through a field of the state.
        /// </summary>
        internal class Kept
        {
            public object?[] objects = new object?[ObjectStoreCapacity + 1];
            public int[] handles = FreeStack(ObjectStoreCapacity);
            public int nextHandleIndex = ObjectStoreCapacity - 1;

            // The handle under which each object was last stored; strings and boxed values compare by value.
            public Dictionary<object, int> d1 = new(StoreKeyComparer.Instance);

            // Storing, removing and every read of d1 go through this one lock: the map must never be read
            // while another thread changes it.
            public readonly Lock gate = new();

            public int MaxObjects = ObjectStoreCapacity;
        }

        static Kept State => AreaState<HostBridgeState>.Current;

        public static int MaxObjects => State.MaxObjects;

        /// <summary>Number of handles in use.</summary>
        public static int Count
        {
            get
            {
                var kept = State;
                lock (kept.gate)
                    return kept.MaxObjects - 1 - kept.nextHandleIndex;
            }
        }

        public static void Init(int capacity)
        {
            var kept = State;
            lock (kept.gate)
            {
                kept.MaxObjects = capacity;
                kept.objects = new object?[capacity + 1];
                kept.handles = FreeStack(capacity);
                kept.nextHandleIndex = capacity - 1;
                kept.d1 = new Dictionary<object, int>(StoreKeyComparer.Instance);
            }
        }

        static int[] FreeStack(int capacity)
        {
            var stack = new int[capacity];
            for (var i = 0; i < capacity; i++)
                stack[i] = capacity - i;
            return stack;
        }

        /// <summary>Stores the object under a new handle; 0 for a null object or a full store.</summary>
        public static int Store(object? value)
        {
            if (value is null)
            {
                BridgeLog.Line("lumoheap Store null object !!, might be a problem");
                return 0;
            }

            var kept = State;
            lock (kept.gate)
            {
                if (kept.nextHandleIndex >= 0)
                {
                    var handle = kept.handles[kept.nextHandleIndex--];
                    kept.objects[handle] = value;
                    kept.d1[value] = handle;
                    return handle;
                }
            }

            // Logged outside the lock: a log line calls into the native side, which may store again.
            BridgeLog.Error("no more objects available to store object=" + value.GetType().FullName);
            DebugKilnHeapUsage();
            BridgeLog.RequestQuit();
            return 0;
        }

        /// <summary>
        /// The handle of an equal object already stored, or a new one. A value that no handle holds is stored as
        /// <see cref="OwnOf"/> gives it, so that two callers never share the handle of an object that belongs to
        /// neither, and releasing one leaves the other's.
        /// </summary>
        public static int GetHandle(object? value)
        {
            if (value is null)
                return 0;
            var kept = State;
            lock (kept.gate)
            {
                if (kept.d1.TryGetValue(value, out var handle))
                    return handle;
            }
            return Store(OwnOf(value));
        }

        /// <summary>
        /// What to store for a value: the value itself, unless it may be the one instance that the runtime hands to
        /// every caller alike, which belongs to no one object. An empty array of a kind (an empty collection
        /// expression, an empty list's or span's copy) becomes a new empty array of that kind, and the runtime's one
        /// finished task (what a write done at once, or an asynchronous call that finished without waiting, hands
        /// back) a new finished task.
        /// </summary>
        public static object OwnOf(object value) => value switch
        {
            Array { Length: 0 } empty => NewEmpty(empty),
            System.Threading.Tasks.Task task when ReferenceEquals(task, System.Threading.Tasks.Task.CompletedTask) => NewFinishedTask(),
            _ => value,
        };

        static System.Threading.Tasks.Task NewFinishedTask()
        {
            var finished = new System.Threading.Tasks.TaskCompletionSource();
            finished.SetResult();
            return finished.Task;
        }

        /// <summary>A new empty array of the same kind (element kind and rank) as the one given.</summary>
        public static Array NewEmpty(Array empty) => Array.CreateInstanceFromArrayType(empty.GetType(), new int[empty.Rank]);

        /// <summary>The object behind the handle, or null (with a log line) for an empty slot.</summary>
        public static object? Get(int handle)
        {
            var value = GetObject(handle);
            if (value is null)
                Missing(handle);
            return value;
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        static void Missing(int handle) => BridgeLog.Line("lumoheap get null object !! for handle=" + handle + ", might be a problem");

        /// <summary>The object behind the handle, or null for an empty slot. A handle outside the store fails.</summary>
        public static object? GetObject(int handle)
        {
            var slots = State.objects;
            if ((uint)handle >= (uint)slots.Length)
                throw Outside(handle, slots.Length - 1);
            return slots[handle];
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        static HandleException Outside(int handle, int capacity) => HandleException.Outside(handle, capacity, "object store");

        /// <summary>Frees the handle and gives back what it held; an empty slot is logged and changes nothing.</summary>
        public static object? Remove(int handle)
        {
            if (handle == 0)
                return null;
            object? value;
            var kept = State;
            lock (kept.gate)
            {
                var objects = kept.objects;
                if ((uint)handle >= (uint)objects.Length)
                    throw HandleException.Outside(handle, objects.Length - 1, "object store");
                value = objects[handle];
                if (value is not null)
                {
                    objects[handle] = null;
                    kept.handles[++kept.nextHandleIndex] = handle;
                    kept.d1.Remove(value);
                }
            }
            if (value is null)
                BridgeLog.Error("object Remove is null at=" + handle + ", problem");
            return value;
        }

        /// <summary>
        /// Puts another object under a handle that is in use, keeping the handle; null empties the slot and
        /// frees the handle. A handle that holds nothing is not handed out by this.
        /// </summary>
        public static void Replace(int handle, object? value)
        {
            if (value is null)
            {
                Remove(handle);
                return;
            }
            var kept = State;
            lock (kept.gate)
            {
                var objects = kept.objects;
                if ((uint)handle >= (uint)objects.Length)
                    throw HandleException.Outside(handle, objects.Length - 1, "object store");
                if (objects[handle] is not { } old)
                    throw new HandleException($"handle {handle} holds no object to replace");
                kept.d1.Remove(old);
                objects[handle] = value;
                kept.d1[value] = handle;
            }
        }

        public static bool d1ContainsKey(object value)
        {
            var kept = State;
            lock (kept.gate)
                return kept.d1.ContainsKey(value);
        }

        /// <summary>Looks up the handle of an object without storing it; 0 when it is not held.</summary>
        public static int Find(object value)
        {
            var kept = State;
            lock (kept.gate)
                return kept.d1.TryGetValue(value, out var handle) ? handle : 0;
        }

        /// <summary>Logs the live objects by type, in the order each type was first met.</summary>
        public static void DebugKilnHeapUsage()
        {
            var order = new List<string>();
            var counts = new Dictionary<string, int>();
            var slots = State.objects;
            foreach (var value in slots)
            {
                if (value is null)
                    continue;
                var name = value.GetType().FullName ?? value.GetType().Name;
                if (counts.TryGetValue(name, out var count))
                {
                    counts[name] = count + 1;
                }
                else
                {
                    counts[name] = 1;
                    order.Add(name);
                }
            }

            var text = new StringBuilder("DEBUG HEAP \n");
            var sum = 0;
            foreach (var name in order)
            {
                text.Append(" type=").Append(name).Append(' ').Append(counts[name]).Append('\n');
                sum += counts[name];
            }
            text.Append(" TOTAL=").Append(sum).Append('/').Append(slots.Length).Append('\n').Append("DEBUG HEAP END");
            BridgeLog.Line(text.ToString());
        }
    }
}
