namespace KilnEngine;

/// <summary>How a UI input field shows what is typed.</summary>
public enum InputFieldInputKind
{
    Standard = 0,
    AutoCorrect = 1,
    Password = 2,
}
