namespace KilnEngine;

/// <summary>A component that can be switched on and off.</summary>
[AbstractKind]
public class Behaviour : Component
{
    [Stored] bool enabled = true;

    /// <summary>Switching takes effect at once: the enable or disable notice runs inside the setter.</summary>
    public virtual bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            RefreshLifecycle();
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enableDelivered;

    internal override bool IsEnabledSelf => enabled;
}
