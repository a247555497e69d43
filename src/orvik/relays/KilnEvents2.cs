using KilnEngine;

namespace Orvik;

/// <summary>
/// The second event wire: it asks the module-invocation stub to call the first wire by name. That stub loads no
/// modules, logs its error and gives nothing, so an event sent here reaches neither the first wire nor the native
/// engine.
/// </summary>
public static class KilnEvents2
{
    public static void SendToNative(string eventName, SceneObject? sender, object?[] arguments) =>
        LoadFromModule.InvokeStaticMethod("Assemblies-Orvik", "Orvik.KilnEvents", "SendToNative", [eventName, sender, arguments]);
}
