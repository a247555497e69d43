/*
 * Gives other code fields of several kinds to work with, plus methods that leave a trace when run:
 * calls to Ping and Tick add lines to Heard, while Created and Steps count, and those three fields
 * are kept out of serialization.
 */
using System.Collections.Generic;
using KilnEngine;

namespace Orvik.Tests.Objects;

/// <summary>A script component with references into and out of its tree, and a few plain values.</summary>
public class Holder : ScriptComponent
{
    public int Count;
    public string Label = "";
    public Transform? Inside;
    public Holder? Partner;
    public Material? Shared;
    public List<int> Marks = [];

    [System.NonSerialized] public int Created;
    [System.NonSerialized] public List<string> Heard = [];

    protected override void OnCreate() => Created++;

    void Ping() => Heard.Add("ping");

    void Ping(string value) => Heard.Add("ping " + value);

    void Tick() => Heard.Add("tick " + Time.FrameCount);

    void CancelTicks() => CancelCalls("Tick");

    [System.NonSerialized] public int Steps;

    /// <summary>
    /// Counts one step per advance and never ends by itself.
    /// </summary>
    System.Collections.IEnumerator Loop()
    {
        while (true)
        {
            Steps++;
            yield return null;
        }
    }
}
