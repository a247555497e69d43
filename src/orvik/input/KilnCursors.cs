using System.Collections.Generic;
using KilnEngine;

namespace Orvik;

/// <summary>Holds the mouse cursor pictures, each found by its texture name.</summary>
sealed class KilnCursors : ScriptComponent
{
    /// <summary>What KilnCursors keeps in one engine run, part of <see cref="HostInputState"/>.</summary>
    internal sealed partial class Kept
    {
        public KilnCursors? Instance;
    }

    static Kept State => AreaState<HostInputState>.Current.KilnCursors;
    public static KilnCursors? Instance { get => State.Instance; private set => State.Instance = value; }

    public readonly List<CursorTexture> cursors = [];

    protected override void OnCreate() => State.Instance = this;

    /// <summary>The first picture of exactly that name, or none.</summary>
    public CursorTexture? GetCursor(string name)
    {
        foreach (var cursor in cursors)
        {
            if (cursor.name == name)
                return cursor;
        }
        return null;
    }

    protected override void OnDestroy()
    {
        if (State.Instance == this)
            State.Instance = null;
    }
}
