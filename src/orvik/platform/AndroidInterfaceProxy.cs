namespace Orvik.Android;

/// <summary>
/// Stands for an interface of the Android runtime that Java code could call back through. A desktop has no such
/// runtime: the proxy keeps its interface name, and nothing ever calls it.
/// </summary>
public class AndroidInterfaceProxy(string interfaceName)
{
    public string InterfaceName { get; } = interfaceName ?? "";
}
