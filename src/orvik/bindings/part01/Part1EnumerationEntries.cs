using System.IO;
using KilnEngine;
using KilnEngine.Orvik;

namespace NativeScript;

/// <summary>The box pairs of the enumerations of bindings part 1 that stand between the record groups.</summary>
[Entries(Part = 1)]
[BoxPair(0, typeof(MatchCasing))]
[BoxPair(2, typeof(MatchType))]
[BoxPair(23, typeof(UdpDeliveryMethod))]
[BoxPair(25, typeof(UdpUnconnectedMessageKind))]
[BoxPair(27, typeof(UdpDisconnectReason))]
[BoxPair(36, typeof(TweenExtensions.TweenFunc))]
[BoxPair(58, typeof(ObjectHideFlags))]
[BoxPair(101, typeof(FindInactiveOption))]
[BoxPair(119, typeof(MessageOptions))]
[BoxPair(126, typeof(AnisotropicMode))]
[BoxPair(128, typeof(PixelFormat))]
[BoxPair(130, typeof(TextureShape))]
[BoxPair(132, typeof(TextureWrap))]
[BoxPair(134, typeof(InstallMode))]
[BoxPair(136, typeof(SandboxKind))]
[BoxPair(138, typeof(LoadingThreadPriority))]
[BoxPair(140, typeof(PlatformKind))]
[BoxPair(142, typeof(OsLanguage))]
[BoxPair(144, typeof(NetworkAccess))]
[BoxPair(146, typeof(StackTraceMode))]
[BoxPair(148, typeof(LogKind))]
[BoxPair(150, typeof(UserPermission))]
[BoxPair(152, typeof(BatteryState))]
[BoxPair(154, typeof(OsFamily))]
[BoxPair(156, typeof(DeviceKind))]
[BoxPair(158, typeof(GraphicsApiKind))]
[BoxPair(160, typeof(RenderThreadingMode))]
[BoxPair(162, typeof(FoveationCaps))]
[BoxPair(164, typeof(TextureCopySupport))]
[BoxPair(166, typeof(NonPowerOfTwoSupport))]
[BoxPair(168, typeof(HdrDisplayFlags))]
[BoxPair(170, typeof(RenderTargetFormat))]
[BoxPair(172, typeof(TextureDataFormat))]
[BoxPair(174, typeof(VertexComponentFormat))]
[BoxPair(176, typeof(PixelFormatUsage))]
[BoxPair(178, typeof(DefaultPixelFormat))]
static class Part1EnumerationEntries
{
}
