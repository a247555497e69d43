using System.Collections;
using System.Collections.Generic;

namespace NativeScript;

/// <summary>
/// Holds an enumerator that is a value (a list's own enumerator is one) inside an object of its own. Stored as
/// it is, such an enumerator would compare by value and change its hash as it advances, so the object store
/// could no longer find it to release it.
/// </summary>
class HeldEnumerator(IEnumerator inner) : IEnumerator, System.IDisposable
{
    public static IEnumerator Hold(IEnumerator enumerator) =>
        enumerator.GetType().IsValueType ? new HeldEnumerator(enumerator) : enumerator;

    public object? Current => inner.Current;

    public bool MoveNext() => inner.MoveNext();

    public void Reset() => inner.Reset();

    public void Dispose() => (inner as System.IDisposable)?.Dispose();
}

/// <summary>A held enumerator that also answers for its element type.</summary>
sealed class HeldEnumerator<T>(IEnumerator<T> inner) : HeldEnumerator(inner), IEnumerator<T>
{
    public static IEnumerator<T> Of(IEnumerable<T> sequence) => new HeldEnumerator<T>(sequence.GetEnumerator());

    T IEnumerator<T>.Current => inner.Current;
}
