using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Files;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Zell3D.Client;

namespace Orvik.Tests.World3D;

/// <summary>The booted host with the village in its file store, and the 3D entries the tests call as the library does.</summary>
sealed unsafe class WorldHost : IDisposable
{
    public readonly HostFixture Host;

    public WorldHost(EngineDisplay display = EngineDisplay.None)
    {
        Host = HostFixture.Boot(display);
        WorldCalls.Install();
        Host.Frames(1);
        ResourcesSystem.key = Archives.Password;
        Cipher.salt = Archives.Salt;
        Village.Serve();
    }

    public static int Text(string text) => NativeSide.StringNew(text);

    public static void Load3DAssets() => Part16.UOrvik3DBridge_Load3DAssets();

    public static void SetMode3D(bool on) => Part16.UOrvik3DBridge_SetMode3D(on ? 1 : 0);

    public static void SetLevelActive(string level, bool active)
    {
        int name = Text(level), path = Text("");
        Part16.UOrvik3DBridge_SetLevelActive(name, active ? 1 : 0, path);
        NativeSide.ReleaseObject(name);
        NativeSide.ReleaseObject(path);
    }

    public static void Unload(string level)
    {
        int name = Text(level);
        Part16.UOrvik3DBridge_Unload3DLevelFromMemory(name);
        NativeSide.ReleaseObject(name);
    }

    public static int LocalPlayer() => Part16.UPlayer3D_GetInstance();

    public static void SetGlobal(int player, float x, float y)
    {
        Part16.UServerPlayer3D_SetGlobalX(player, x);
        Part16.UServerPlayer3D_SetGlobalY(player, y);
    }

    /// <summary>Places the base assets, switches to 3D and enters the village with the player at (x, z).</summary>
    public void Enter(float x, float z)
    {
        NativeSide.DuringUpdate(() =>
        {
            Load3DAssets();
            SetMode3D(true);
            SetGlobal(LocalPlayer(), x, z);
            SetLevelActive(Village.Level, true);
        });
        Host.Frames(2);
    }

    public void Dispose() => Host.Dispose();
}
