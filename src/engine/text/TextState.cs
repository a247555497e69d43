namespace KilnEngine;

/// <summary>
/// All that text keeps for one engine run: the default font, who hears of a font's texture being packed anew,
/// and the open tags of the markup being read. The rendering area makes it fresh with every start and shutdown
/// of the engine.
/// </summary>
sealed class TextState
{
    public readonly Font.Kept Font = new();
    public readonly TextMarkup.Kept TextMarkup = new();
}
