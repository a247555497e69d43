using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The listeners of a UI event. A call runs the listeners as they were when it began: listeners added or
/// removed by a listener take effect from the next call. A listener that fails is logged and the next one runs.
/// </summary>
public abstract class UiListeners<TCallback> where TCallback : Delegate
{
    // Replaced on every change, so that a call in progress keeps running over the list it began with.
    TCallback[] listeners = [];

    public int ListenerCount => listeners.Length;

    /// <summary>Adds a listener; the same one added twice is called twice. No listener adds nothing.</summary>
    public void AddListener(TCallback? listener)
    {
        if (listener is null)
            return;
        TCallback[] grown = new TCallback[listeners.Length + 1];
        listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        listeners = grown;
    }

    /// <summary>Removes every listener that calls the same method on the same object as <paramref name="listener"/>.</summary>
    public void RemoveListener(TCallback listener)
    {
        ArgumentNullException.ThrowIfNull(listener, "A listener to remove is needed: listeners are found by their object and method");
        var kept = new List<TCallback>(listeners.Length);
        foreach (TCallback existing in listeners)
        {
            if (!(ReferenceEquals(existing.Target, listener.Target) && existing.Method == listener.Method))
                kept.Add(existing);
        }
        listeners = kept.ToArray();
    }

    /// <summary>Calls each listener of the list as it is now through <paramref name="call"/>.</summary>
    protected void Raise<TArgument>(Action<TCallback, TArgument> call, TArgument argument)
    {
        TCallback[] current = listeners;
        for (int i = 0; i < current.Length; i++)
        {
            try
            {
                call(current[i], argument);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }
}
