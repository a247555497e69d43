using System;

namespace KilnEngine;

public partial class SceneObject
{
    /// <summary>
    /// Calls the method of that name on every script component of this object, with <paramref name="value"/>
    /// when the method takes one argument. An inactive object receives nothing. With no receiver at all and
    /// <see cref="MessageOptions.RequireReceiver"/>, an error line says so.
    /// </summary>
    public void SendMessage(string methodName, object? value = null, MessageOptions options = MessageOptions.RequireReceiver)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        ThrowIfDestroyed();
        bool received = Deliver(methodName, value);
        Report(methodName, received, options);
    }

    /// <summary>The message to this object and then to each of its parents.</summary>
    public void SendMessageUpwards(string methodName, object? value = null, MessageOptions options = MessageOptions.RequireReceiver)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        ThrowIfDestroyed();
        bool received = false;
        for (Transform? at = Transform; at is not null; at = at.Parent)
            received |= at.SceneObject!.Deliver(methodName, value);
        Report(methodName, received, options);
    }

    /// <summary>The message to this object and every object below it, parents before children.</summary>
    public void BroadcastMessage(string methodName, object? value = null, MessageOptions options = MessageOptions.RequireReceiver)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        ThrowIfDestroyed();
        Report(methodName, DeliverDown(methodName, value), options);
    }

    bool DeliverDown(string methodName, object? value)
    {
        bool received = Deliver(methodName, value);
        // Indexes: a receiver may add or remove children, and the loop re-reads.
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++)
            received |= children[i].SceneObject!.DeliverDown(methodName, value);
        return received;
    }

    /// <summary>Delivers an event record to the script components of this active object; false when none has its method.</summary>
    internal bool DeliverEvent(in EventCall e)
    {
        bool received = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ScriptComponent { IsAlive: true } receiver)
                received |= MessageDispatch.DeliverEvent(receiver, e);
        }
        return received;
    }

    bool Deliver(string methodName, object? value)
    {
        if (!activeInHierarchy || !IsAlive)
            return false;
        bool received = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ScriptComponent { IsAlive: true } receiver)
                received |= MessageDispatch.Deliver(receiver, methodName, value);
        }
        return received;
    }

    void Report(string methodName, bool received, MessageOptions options)
    {
        if (!received && options == MessageOptions.RequireReceiver)
            Log.Error($"The message {methodName} sent to '{Name}' has no receiver.");
    }
}
