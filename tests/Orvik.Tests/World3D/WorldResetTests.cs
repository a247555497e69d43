/*
 * Boots two hosts one after the other in one process and checks that static state changed under
 * the first is back at its starting values under the second. The first block sets level data, a
 * sync switch, music and 3D flags, and the second reads them again. The second host also gets its
 * own settings file, which shows that settings are read at each boot and not kept.
 */
using System.IO;
using KilnEngine;
using KilnEngine.Orvik3D;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Orvik3D;
using Scripting.Sounds;
using Xunit;
using Zell3D.Build;

namespace Orvik.Tests.World3D;

/// <summary>A second engine in the same process starts with the 3D world and the sound effects as new.</summary>
public sealed unsafe class WorldResetTests
{
    [Fact]
    public void An_engine_started_again_keeps_nothing_of_the_last_ones_world_and_sound_and_reads_its_settings_again()
    {
        using (HostFixture first = HostFixture.Boot())
        {
            NativeSide.OpenBridge();
            NativeSide.DuringUpdate(() =>
            {
                Part16.DatasFromBrevel_SetLevel(NativeSide.StringNew("village"));
                Part16.DatasFromBrevel_SendToBrevel(3, NativeSide.StringNew("hello"));
                Part9.InternalExtensions3D_SetSyncServerPlayersTransformFromOrvikLegacySystem(0);
                int player = Part0.TSoundPlayer_New();
                Part0.TSoundPlayer_PlayMusic(player, NativeSide.StringNew("gone.mp3"), 1, 50);
            });
            // These checks prove that the first engine really held changed state; without them the
            // later ones could pass with nothing to reset.
            Assert.NotNull(TSoundPlayer.music);
            Assert.Equal(0, Part9.InternalExtensions3D_GetSyncServerPlayersTransformFromOrvikLegacySystem());
            UOrvik3DBridge.mode3D = true;
            PhysicOptimisationsParameters.cullTest = 99;
            // False here and true under the second host, whose settings file turns graphicBatch
            // on.
            Assert.False(PhysicOptimisationsParameters.allowGraphicBatch);
        }

        string settings = Path.Combine(Path.GetTempPath(), "orvik-tests", System.Guid.NewGuid().ToString("N"), "settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(settings)!);
        File.WriteAllText(settings, "{\"world3d\": {\"graphicBatch\": true}}");
        try
        {
            using HostFixture second = HostFixture.Boot(settingsFile: settings);
            NativeSide.OpenBridge();
            // Handle 0 means no string: neither the level nor the value sent under key 3 came
            // across.
            Assert.Equal(0, Part16.DatasFromBrevel_GetLevel());
            Assert.Equal(0, Part16.DatasFromBrevel_GetFromBrevel(3));
            Assert.Equal(1, Part9.InternalExtensions3D_GetSyncServerPlayersTransformFromOrvikLegacySystem());
            Assert.Null(TSoundPlayer.music);
            Assert.False(UOrvik3DBridge.mode3D);
            Assert.Equal(10, PhysicOptimisationsParameters.cullTest);
            Assert.True(PhysicOptimisationsParameters.allowGraphicBatch);
        }
        finally
        {
            // The settings path is static too, so it goes back to the default before the folder is
            // deleted. The second host is already disposed here, as its using ends with the try
            // block.
            ApplicationPaths.UseDefaultSettingsFile();
            Directory.Delete(Path.GetDirectoryName(settings)!, recursive: true);
        }
    }
}
