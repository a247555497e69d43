namespace KilnEngine;

/// <summary>What a UI input field holds.</summary>
public enum InputFieldContentKind
{
}
