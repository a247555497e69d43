using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit.Sdk;

// Every test, in every class, ends by checking that no entry failed unseen.
[assembly: UnseenFailures]

namespace Orvik.Tests.Fixture;

/// <summary>
/// An entry called with no host call beneath it cannot raise its failure: the bridge reports it and the slot
/// returns zero, which a test asserting zero or "nothing changed" would take for success. While a test runs,
/// every such report is kept as well as passed on, and a test that ends with one kept fails with it. A test that
/// means to see a failure says so, through <see cref="Expect"/> or by entering the slot inside a host call
/// (<see cref="NativeSide.DuringUpdate"/>), where the failure is raised.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
sealed class UnseenFailuresAttribute : BeforeAfterTestAttribute
{
    static readonly object gate = new();
    static readonly List<Exception> kept = new();
    static Action<Exception>? passedOn;

    static void Keep(Exception failure)
    {
        lock (gate)
            kept.Add(failure);
        passedOn?.Invoke(failure);
    }

    /// <summary>Runs <paramref name="call"/>, which must report at least one failure with no host call beneath it, and returns those it reported.</summary>
    public static IReadOnlyList<Exception> Expect(Action call)
    {
        int before;
        lock (gate)
            before = kept.Count;
        call();
        lock (gate)
        {
            var seen = kept.Skip(before).ToList();
            kept.RemoveRange(before, seen.Count);
            return seen.Count > 0 ? seen : throw new XunitException("the call reported no failure");
        }
    }

    /// <summary>Keeps the reports again after something connected the bridge's failures elsewhere, as a host's start does.</summary>
    public static void Watch()
    {
        if (Failures.Unhandled != Keep)
        {
            passedOn = Failures.Unhandled;
            Failures.Unhandled = Keep;
        }
    }

    public override void Before(MethodInfo methodUnderTest)
    {
        lock (gate)
            kept.Clear();
        Watch();
    }

    public override void After(MethodInfo methodUnderTest)
    {
        Exception[] unseen;
        lock (gate)
        {
            unseen = kept.ToArray();
            kept.Clear();
        }
        if (unseen.Length > 0)
            throw new XunitException($"{unseen.Length} entry failure(s) went unseen, with no host call beneath them:\n"
                + string.Join("\n", unseen.Select(failure => "  " + failure.Message)));
    }
}
