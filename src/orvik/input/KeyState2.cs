using KilnEngine;

namespace Orvik;

/// <summary>A key held down, with what its repeats send.</summary>
sealed class KeyState2(Key keyCode, int scanCode, float starttime)
{
    public readonly Key keyCode = keyCode;
    public readonly int scanCode = scanCode;

    /// <summary>For a key that types, the text of the pass in which it went down; its repeats send it again.</summary>
    public string strng = "";

    /// <summary>Repeats sent so far.</summary>
    public int countTime;

    /// <summary>Unscaled engine seconds when the press was seen.</summary>
    public readonly float starttime = starttime;

    /// <summary>Another key went down while this modifier was held: the modifier no longer repeats.</summary>
    public bool consumedForControlKeys;
}
