using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The colours of a UI control's states and how it fades between them.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UiColorBlock
{
    internal static Kept State => AreaState<UiState>.Current.UiColorBlock;

    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color selectedColor;
    public Color disabledColor;
    public float colorMultiplier;
    public float fadeDuration;

    /// <summary>The widget kit's shared default, set up on first use; writing it changes every later use.</summary>
    public static UiColorBlock Default
    {
        get => State.shared ??= new UiColorBlock
        {
            normalColor = new Color(1f, 1f, 1f, 1f),
            highlightedColor = new Color(0.9607843f, 0.9607843f, 0.9607843f, 1f),
            pressedColor = new Color(0.78431374f, 0.78431374f, 0.78431374f, 1f),
            selectedColor = new Color(0.9607843f, 0.9607843f, 0.9607843f, 1f),
            disabledColor = new Color(0.78431374f, 0.78431374f, 0.78431374f, 0.5019608f),
            colorMultiplier = 1f,
            fadeDuration = 0.1f,
        };
        set => State.shared = value;
    }

    /// <summary>What UiColorBlock keeps in one engine run, part of <see cref="UiState"/>.</summary>
    internal sealed class Kept
    {
        public UiColorBlock? shared;
    }
}
