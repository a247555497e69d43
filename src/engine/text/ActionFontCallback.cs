namespace KilnEngine;

/// <summary>The notice that a font's texture was rebuilt.</summary>
public delegate void ActionFontCallback(Font font);
