namespace KilnEngine;

/// <summary>
/// The netcode package's part of the engine: what arrived over the network is handed out before the frame's
/// components run, and the answers go out at the end of the late frame.
/// </summary>
static class NetcodeArea
{
    internal static EngineArea Registration { get; } = new EngineArea("netcode")
        .Keeps<NetcodeState>()
        .Step(FrameStep.Input, "netcode receive", NetcodeManager.RunReceiveStep, 100)
        .Step(FrameStep.LateFrame, "netcode send", NetcodeManager.RunSendStep, 100);
}
