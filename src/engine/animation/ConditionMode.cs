namespace KilnEngine;

/// <summary>How a transition condition tests its parameter: true or false (bools and triggers), above or below, equal or not (integers).</summary>
public enum ConditionMode
{
    If = 1,
    IfNot = 2,
    Greater = 3,
    Less = 4,
    Equals = 6,
    NotEqual = 7,
}
