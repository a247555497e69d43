using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik;
using NativeScript;
using Orvik.Rendering;
using Orvik3D;
using Zell3D.Client;

namespace Orvik;

/// <summary>
/// The program's own areas, each by its one registration, in the order they join the frame and reset; the
/// engine runs them after its own (<see cref="EngineAreas"/>). The program and the tests start the engine with them.
/// </summary>
static class HostAreas
{
    public static IReadOnlyList<EngineArea> All { get; } =
    [
        HostBridgeArea.Registration,
        HostShellArea.Registration,
        HostInputArea.Registration,
        HostPlatformArea.Registration,
        HostRender2DArea.Registration,
        HostFilesArea.Registration,
        HostComponentsArea.Registration,
        HostWorld3DArea.Registration,
        Scripting.Sounds.HostSoundArea.Registration,
    ];
}
