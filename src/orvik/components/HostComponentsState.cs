namespace KilnEngine.Orvik;

/// <summary>
/// All that the host components keep from one run of the engine, by the type that keeps it. The host components'
/// area makes it fresh with every start and shutdown of the engine.
/// </summary>
sealed class HostComponentsState
{
    public readonly AssetLoadingExtension.Kept AssetLoadingExtension = new();
    public readonly Orvik3D.DelegateSimpleTest.Kept DelegateSimpleTest = new();
    public readonly InternalExtensions.Kept InternalExtensions = new();
    public readonly KilnRenderingExtensions.Kept KilnRenderingExtensions = new();
    public readonly Orvik3D.NetcodeExtension.NetcodeEventListenerProxy.Kept NetcodeEventListenerProxy = new();
    public readonly StorePurchaseExtensions.Kept StorePurchaseExtensions = new();
    public readonly Orvik3D.UdpNetExtension.UdpEventListenerProxy.Kept UdpEventListenerProxy = new();
}
