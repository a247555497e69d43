namespace KilnEngine;

/// <summary>Which characters a UI input field accepts.</summary>
public enum InputFieldValidation
{
    None = 0,
    Integer = 1,
    Decimal = 2,
    Alphanumeric = 3,
    Name = 4,
    EmailAddress = 5,
}
