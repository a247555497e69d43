namespace NativeScript;

/// <summary>
/// An object that stands for one of the engine's static services (time, the preferences, the screen) where
/// the native library asks for an instance of it. It holds nothing but the service's name.
/// </summary>
public sealed class ServiceObject(string service)
{
    public string Service { get; } = service;

    public override string ToString() => Service;
}
