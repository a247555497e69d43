namespace KilnEngine;

/// <summary>Which characters a UI input field accepts.</summary>
public enum InputFieldValidation
{
}
