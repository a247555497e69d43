using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Files;
using Orvik.Tests.Fixture;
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

    public static void Load3DAssets() => NativeSide.Call(16, 512);

    public static void SetMode3D(bool on) => ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(16, 520))(on ? 1 : 0);

    public static void SetLevelActive(string level, bool active)
    {
        int name = Text(level), path = Text("");
        ((delegate* unmanaged[Cdecl]<int, int, int, void>)NativeSide.Slot(16, 514))(name, active ? 1 : 0, path);
        NativeSide.ReleaseObject(name);
        NativeSide.ReleaseObject(path);
    }

    public static void Unload(string level)
    {
        int name = Text(level);
        ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(16, 515))(name);
        NativeSide.ReleaseObject(name);
    }

    public static int LocalPlayer() => ((delegate* unmanaged[Cdecl]<int>)NativeSide.Slot(16, 508))();

    public static void SetGlobal(int player, float x, float y)
    {
        ((delegate* unmanaged[Cdecl]<int, float, void>)NativeSide.Slot(16, 505))(player, x);
        ((delegate* unmanaged[Cdecl]<int, float, void>)NativeSide.Slot(16, 506))(player, y);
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
