using System.Collections.Generic;

namespace Orvik.Tests.Engine;

/// <summary>What the test components heard, in order, as "name.step" lines.</summary>
static class Journal
{
    public static readonly List<string> Lines = [];

    public static void Add(string line) => Lines.Add(line);
    public static void Clear() => Lines.Clear();
    public static int IndexOf(string line) => Lines.IndexOf(line);
    public static int Count(string line) => Lines.FindAll(l => l == line).Count;
}
