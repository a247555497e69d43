using System;
using System.Collections;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;

namespace NativeScript;

/// <summary>
/// Holds an enumerator that is a value (a list's own enumerator is one) inside an object of its own. Stored as
/// it is, such an enumerator would compare by value and change its hash as it advances, so the object store
/// could no longer find it to release it.
/// </summary>
class HeldEnumerator(IEnumerator inner) : IEnumerator, System.IDisposable
{
    /// <summary>
    /// A new enumerator over the sequence, of its own, held in an object of its own where it is a value. A collection of the runtime that is empty hands every caller
    /// one shared enumerator through its interfaces, which belongs to no one collection and does not see the
    /// collection change; the collection's own enumerator value does, and fails its next step after a change, as it
    /// does for a collection that is not empty. So that value is taken wherever the sequence's kind has one, and an
    /// enumerator that the sequence hands out twice is held in an object of its own.
    /// </summary>
    public static IEnumerator Of(IEnumerable sequence)
    {
        if (OwnEnumerators.Of(sequence) is { } own)
            return new HeldEnumerator(own);
        IEnumerator enumerator = sequence.GetEnumerator();
        if (enumerator.GetType().IsValueType)
            return new HeldEnumerator(enumerator);
        return ReferenceEquals(enumerator, sequence.GetEnumerator()) ? Shared(enumerator) : enumerator;
    }

    // A shared enumerator held in an object of its own, which still answers for the element type it answers for.
    static IEnumerator Shared(IEnumerator enumerator)
    {
        foreach (Type face in enumerator.GetType().GetInterfaces())
        {
            if (face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IEnumerator<>))
                return (IEnumerator)Activator.CreateInstance(typeof(HeldEnumerator<>).MakeGenericType(face.GetGenericArguments()), enumerator)!;
        }
        return new HeldEnumerator(enumerator);
    }

    public object? Current => inner.Current;

    public bool MoveNext() => inner.MoveNext();

    public void Reset() => inner.Reset();

    public void Dispose() => (inner as System.IDisposable)?.Dispose();
}

/// <summary>A held enumerator that also answers for its element type.</summary>
sealed class HeldEnumerator<T>(IEnumerator<T> inner) : HeldEnumerator(inner), IEnumerator<T>
{
    public static IEnumerator<T> Of(IEnumerable<T> sequence) =>
        new HeldEnumerator<T>(OwnEnumerators.Of(sequence) as IEnumerator<T> ?? sequence.GetEnumerator());

    T IEnumerator<T>.Current => inner.Current;
}

/// <summary>
/// The enumerator value that a collection kind offers as its own public <c>GetEnumerator()</c> (lists, sets,
/// dictionaries, queues and stacks have one), boxed: it is made anew at each call and follows the collection's
/// changes. None for a kind without one.
/// </summary>
static class OwnEnumerators
{
    static readonly ConcurrentDictionary<Type, Func<object, IEnumerator>?> makers = new();

    public static IEnumerator? Of(object sequence) => makers.GetOrAdd(sequence.GetType(), Find)?.Invoke(sequence);

    static Func<object, IEnumerator>? Find(Type kind)
    {
        if (kind.IsValueType)
            return null;
        MethodInfo? own = kind.GetMethod(nameof(IEnumerable.GetEnumerator), BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        if (own is null || !own.ReturnType.IsValueType || !typeof(IEnumerator).IsAssignableFrom(own.ReturnType))
            return null;
        return (Func<object, IEnumerator>)typeof(OwnEnumerators).GetMethod(nameof(Maker), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(kind, own.ReturnType).Invoke(null, [own])!;
    }

    static Func<object, IEnumerator> Maker<TSequence, TEnumerator>(MethodInfo own) where TEnumerator : struct, IEnumerator
    {
        var make = own.CreateDelegate<Func<TSequence, TEnumerator>>();
        return sequence => make((TSequence)sequence);
    }
}
