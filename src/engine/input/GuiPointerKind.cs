namespace KilnEngine;

/// <summary>The pointer of an immediate-mode UI event.</summary>
public enum GuiPointerKind
{
    Mouse = 0,
    Touch = 1,
    Pen = 2,
}
