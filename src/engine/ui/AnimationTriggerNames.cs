namespace KilnEngine;

/// <summary>The names of the animator triggers that a UI control sets in its five states.</summary>
public sealed class AnimationTriggerNames
{
    public string NormalTrigger { get; set; } = "Normal";
    public string HighlightedTrigger { get; set; } = "Highlighted";
    public string PressedTrigger { get; set; } = "Pressed";
    public string SelectedTrigger { get; set; } = "Selected";
    public string DisabledTrigger { get; set; } = "Disabled";
}
