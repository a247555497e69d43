using NativeScript;
using global::Orvik;

namespace KilnEngine.Orvik;

/// <summary>
/// The hook of an outside payment service's purchase screen. A desktop has no such service: the screen never
/// opens and its callback is never called. Its notices go through the second event wire, which delivers nothing.
/// </summary>
public sealed class StorePurchaseExtensions
{
    /// <summary>What the purchase hook keeps in one run of the engine.</summary>
    internal sealed class Kept
    {
        public SceneObject? handlerSceneObject;
    }

    /// <summary>The scene object named as the sender of the purchase notices; none at the start of a run.</summary>
    public static SceneObject? handlerSceneObject => AreaState<HostComponentsState>.Current.StorePurchaseExtensions.handlerSceneObject;

    /// <summary>Opens nothing: there is no payment service here, so <paramref name="completed"/> is never called.</summary>
    public static void OpenPurchaseUi(string? token, int orderId, ActionIntCallback? completed) { }

    public static void AddStorePurchaseEventHandlerTo(SceneObject? sender) =>
        AreaState<HostComponentsState>.Current.StorePurchaseExtensions.handlerSceneObject = sender;

    public static void onRestrictedPaymentMethod(int paymentMethod) =>
        KilnEvents2.SendToNative("onRestrictedPaymentMethod", handlerSceneObject, [paymentMethod]);
}
