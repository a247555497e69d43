namespace KilnEngine;

/// <summary>Makes a sub-machine from a template, with variable values of its own over the template's.</summary>
public class StateMachineTemplateControl
{
    public StateMachineTemplate? Template;

    /// <summary>Values given to the sub-machine's variables of the same names and kinds.</summary>
    public StateMachineVariables? VariableOverrides;

    /// <summary>The sub-machine made last.</summary>
    public StateMachine? Machine { get; internal set; }
}
