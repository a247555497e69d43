namespace KilnEngine;

/// <summary>What a machine's log entry records.</summary>
public enum StateMachineLogKind
{
    Switch = 0,
    Event = 1,
    Error = 2,
}
