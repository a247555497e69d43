using System.Text;
using KilnEngine;
using NativeScript;

namespace Orvik;

/// <summary>
/// The event wire to the native engine: an event name, its sender and its arguments become one text of
/// kind,value items joined by "|", sender first, handed to the native side's component-message call.
/// </summary>
public static class KilnEvents
{
    [System.ThreadStatic] static StringBuilder? text;

    /// <summary>
    /// Encodes and sends one event. The encoding runs even while calls into the native side are not allowed,
    /// so an object seen for the first time gets its handle all the same; the event itself is then dropped.
    /// </summary>
    public static void SendToNative(string eventName, SceneObject sender, object?[] arguments)
    {
        System.ArgumentNullException.ThrowIfNull(eventName);
        System.ArgumentNullException.ThrowIfNull(sender);
        System.ArgumentNullException.ThrowIfNull(arguments);
        StringBuilder items = text ??= new StringBuilder();
        items.Clear();
        items.Append(UReflection.GetStringFromObject(sender));
        foreach (object? argument in arguments)
            items.Append('|').Append(UReflection.GetStringFromObject(argument));
        if (!NativeTypedDelegates.canSendEventsToOrvik)
            return;
        NativeTypedDelegates.MessageReceiveFromComponent(eventName.ToLowerInvariant(), items.ToString());
    }
}
