using System;

namespace KilnEngine;

/// <summary>Yielded by a task: resume in the first frame in which the predicate holds; it is asked once a frame.</summary>
public sealed class WaitUntil(Func<bool> predicate)
{
    public Func<bool> Predicate { get; } = predicate ?? throw new ArgumentNullException(nameof(predicate));
}
