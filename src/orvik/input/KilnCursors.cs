using System.Collections.Generic;
using KilnEngine;

namespace Orvik;

/// <summary>Holds the mouse cursor pictures, each found by its texture name.</summary>
sealed class KilnCursors : ScriptComponent
{
    public static KilnCursors? Instance { get; private set; }

    public readonly List<CursorTexture> cursors = [];

    protected override void OnCreate() => Instance = this;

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
        if (Instance == this)
            Instance = null;
    }
}
