using System;

namespace KilnEngine;

public partial class Component
{
    // The notices delivered so far. Creation comes once, when the component is first on an active object;
    // enable and disable alternate; destruction comes once, and only after a creation.
    internal bool created;
    internal bool enableDelivered;
    internal bool destroying;

    /// <summary>Whether the component itself is switched on (a behaviour's Enabled; always true otherwise).</summary>
    internal virtual bool IsEnabledSelf => true;

    internal virtual void CreateStep() { }
    internal virtual void EnableStep() { }
    internal virtual void DisableStep() { }
    internal virtual void DestroyStep() { }

    /// <summary>After the component was added to its scene object by hand (not as part of a copy): it may add what it needs.</summary>
    internal virtual void OnAdded() { }

    /// <summary>
    /// Brings the delivered notices in line with the component's state: creation once the scene object is
    /// active, then enable or disable. Loops, since a notice may change the state it was delivered for
    /// (an OnCreate may deactivate its own object); a failing notice is logged and counts as delivered.
    /// </summary>
    internal void RefreshLifecycle()
    {
        for (int round = 0; round < 16; round++)
        {
            bool active = SceneObject is { activeInHierarchy: true, destroying: false } && !destroying && IsAlive;
            if (active && !created)
            {
                created = true;
                Deliver(Notice.Create);
                continue;
            }
            bool enable = active && IsEnabledSelf;
            if (enable == enableDelivered)
                return;
            enableDelivered = enable;
            Deliver(enable ? Notice.Enable : Notice.Disable);
        }
        Log.Error($"{this} kept switching itself on and off; its notices stop here.");
    }

    /// <summary>Destroys a single component: its disable and destroy notices, then it leaves its scene object.</summary>
    internal override void DestroyCore()
    {
        if (destroying || !IsAlive)
            return;
        if (this is Transform && SceneObject is { destroying: false })
            throw new InvalidOperationException(
                $"The transform of '{Name}' cannot be destroyed on its own: destroy the scene object.");
        destroying = true;
        RefreshLifecycle();
        FinishDestroy();
        SceneObject?.RemoveComponent(this);
    }

    /// <summary>The destroy notice (for a created component) and death. The disable notice has been delivered.</summary>
    internal void FinishDestroy()
    {
        destroying = true;
        if (created)
            Deliver(Notice.Destroy);
        MarkDestroyed();
    }

    enum Notice { Create, Enable, Disable, Destroy }

    void Deliver(Notice notice)
    {
        try
        {
            switch (notice)
            {
                case Notice.Create: CreateStep(); break;
                case Notice.Enable: EnableStep(); break;
                case Notice.Disable: DisableStep(); break;
                case Notice.Destroy: DestroyStep(); break;
            }
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}
