using Orvik;
using KilnEngine;
using NativeScript;

namespace Orvik.Android;

/// <summary>Relays the current touches to the native side when it asks for them, then ends the batch.</summary>
sealed class MultiTouch : ScriptComponent
{
    /// <summary>What MultiTouch keeps in one engine run, part of <see cref="HostPlatformState"/>.</summary>
    internal sealed partial class Kept
    {
        public MultiTouch? Instance;
    }

    static Kept State => AreaState<HostPlatformState>.Current.MultiTouch;
    public static MultiTouch? Instance { get => State.Instance; private set => State.Instance = value; }

    protected override void OnCreate() => State.Instance = this;

    protected override void OnDestroy()
    {
        if (State.Instance == this)
            State.Instance = null;
    }

    /// <summary>One event per finger (or one all-zero event when none touches), then the end of the batch.</summary>
    public static void DoUpdate()
    {
        if (State.Instance is null || !UOrvikKilnBridge.OrvikInitialized || !NativeTypedDelegates.canSendEventsToOrvik)
            return;
        int count = Input.TouchCount;
        if (count == 0)
            NativeTypedDelegates.OnTouchEvent(0, 0, 0, 0);
        for (int i = 0; i < count; i++)
        {
            var touch = Input.GetTouch(i);
            // Positions stay in screen pixels from the bottom left, as the engine reports them.
            NativeTypedDelegates.OnTouchEvent(touch.fingerId, PhaseCode(touch.phase), (int)touch.position.x, (int)touch.position.y);
        }
        NativeTypedDelegates.ManageMultiTouch(false);
    }

    static int PhaseCode(TouchPhase phase) => phase switch
    {
        TouchPhase.Began => 1,
        TouchPhase.Moved or TouchPhase.Stationary => 2,
        TouchPhase.Ended => 3,
        _ => -1,
    };
}
