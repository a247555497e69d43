namespace KilnEngine;

/// <summary>One object template that netcode may spawn over the network.</summary>
public class NetcodeTemplateEntry
{
}
