using KilnEngine;

namespace Orvik.IAP;

/// <summary>The purchase service's store listener for the native side's in-app purchases; the platform services fill it.</summary>
sealed class IAP : ScriptComponent
{
    public static IAP? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
