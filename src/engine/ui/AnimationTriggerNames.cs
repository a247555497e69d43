using System;

namespace KilnEngine;

/// <summary>The names of the animator triggers that a UI control sets in its five states.</summary>
[Serializable]
public sealed class AnimationTriggerNames
{
    [field: Stored] public string NormalTrigger { get; set; } = "Normal";
    [field: Stored] public string HighlightedTrigger { get; set; } = "Highlighted";
    [field: Stored] public string PressedTrigger { get; set; } = "Pressed";
    [field: Stored] public string SelectedTrigger { get; set; } = "Selected";
    [field: Stored] public string DisabledTrigger { get; set; } = "Disabled";
}
