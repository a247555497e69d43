using System.IO;
using KilnEngine;
using KilnEngine.Orvik3D;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik3D;
using Scripting.Sounds;
using Xunit;
using Zell3D.Build;

namespace Orvik.Tests.World3D;

/// <summary>A second engine in the same process starts with the 3D world and the sound effects as new.</summary>
public sealed unsafe class WorldResetTests
{
    static nint Slot(int part, int slot) => NativeSide.Slot(part, slot);

    [Fact]
    public void An_engine_started_again_keeps_nothing_of_the_last_ones_world_and_sound_and_reads_its_settings_again()
    {
        using (HostFixture first = HostFixture.Boot())
        {
            NativeSide.OpenBridge();
            NativeSide.DuringUpdate(() =>
            {
                ((delegate* unmanaged[Cdecl]<int, void>)Slot(16, 578))(NativeSide.StringNew("village"));
                ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(16, 588))(3, NativeSide.StringNew("hello"));
                ((delegate* unmanaged[Cdecl]<int, void>)Slot(9, 1899))(0);
                int player = ((delegate* unmanaged[Cdecl]<int>)Slot(0, 1904))();
                ((delegate* unmanaged[Cdecl]<int, int, int, int, void>)Slot(0, 1906))(player, NativeSide.StringNew("gone.mp3"), 1, 50);
            });
            Assert.NotNull(TSoundPlayer.music);
            Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int>)Slot(9, 1898))());
            UOrvik3DBridge.mode3D = true;
            PhysicOptimisationsParameters.cullTest = 99;
            Assert.False(PhysicOptimisationsParameters.allowGraphicBatch);
        }

        string settings = Path.Combine(Path.GetTempPath(), "orvik-tests", System.Guid.NewGuid().ToString("N"), "settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(settings)!);
        File.WriteAllText(settings, "{\"world3d\": {\"graphicBatch\": true}}");
        try
        {
            using HostFixture second = HostFixture.Boot(settingsFile: settings);
            NativeSide.OpenBridge();
            Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int>)Slot(16, 577))());
            Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, int>)Slot(16, 587))(3));
            Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int>)Slot(9, 1898))());
            Assert.Null(TSoundPlayer.music);
            Assert.False(UOrvik3DBridge.mode3D);
            Assert.Equal(10, PhysicOptimisationsParameters.cullTest);
            Assert.True(PhysicOptimisationsParameters.allowGraphicBatch);
        }
        finally
        {
            ApplicationPaths.UseDefaultSettingsFile();
            Directory.Delete(Path.GetDirectoryName(settings)!, recursive: true);
        }
    }
}
