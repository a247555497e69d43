using KilnEngine;
using KilnEngine.Orvik3D;
using KilnEngine.Orvik3D.Tiles;
using Orvik.Brevel;
using Zell3D.Build;
using Zell3D.Client;
using Zell3D.Editor;
using Zell3D.Utils;

namespace Orvik3D;

/// <summary>
/// The 3D world's part of the program: the level manager feeds the followed position after every component's
/// frame, so that a followed object set through the grid facade wins over the local player. Its reset leaves
/// nothing of a world behind for the next engine: no instance, template, loaded map, received data or switch.
/// </summary>
static class HostWorld3DArea
{
    internal static EngineArea Registration { get; } = new EngineArea("3D world")
        .Step(FrameStep.Frame, "3D level manager", MapLoadingManager.FeedInFrame, 100)
        .Resets(Reset);

    static void Reset()
    {
        AssetsTool.Instance = null;
        LoadBase3DAssets.Instance = null;
        City.Instance = null;
        CityDoorsLinker.Instance = null;
        MapTilePropertiesManager.Instance = null;
        UPlayer3D.Instance = null;
        PlayerCamera.Instance = null;
        TextManager.Instance = null;
        Orvik3DBridge.ResetShared();

        MapLoadingManager.Instance = null;
        MapLoadingManager.DEBUGLEVELLOAD = false;
        MapLoadingManager.levelBridge.Clear();
        MapLoadingManager.levelLastTimeBridge.Clear();
        SimpleLoadMap.Instance = null;
        SimpleLoadMap.playerPosition = default;
        SimpleLoadMap.cam = null;
        SimpleLoadMap.DEBUGLOADMAP = false;
        PartitionLoop.ResetShared();
        ZellMapTileLoader.ResetShared();
        Zell3DEditorCategoriesManager.categories = [];
        Zell3DEditorCategoriesManager.loaded = false;
        PhysicOptimisationsParameters.Reset();

        CompressLevels.SAVEMAPTOZIPHACK = CompressLevels.LOADMAPTOZIPHACKFORALLMAPFILES = false;
        CompressLevels.password = null;
        CompressLevels.savedToZip.Clear();
        CompressLevels.loadedFromZip.Clear();
        CompressLevels.loadedFromZipOK.Clear();
        ZellFileUtilities.readableJSON = ZellFileUtilities.logJSON = false;

        DatasFromBrevel.Reset();
        UOrvik3DBridge.mode3D = false;
        UOrvik3DBridge.serverPlayers.Clear();
        InternalExtensions3D.Reset();
        MousePositionRttConvert._useRtt = false;
        MousePositionRttConvert.mousePositionRttReceivers.Clear();
        TestNameSpace.Decal.showAffectedObject = false;

        TileAmbientSound.ambientSoundTemplates = null;
        TileAmbientSound.ambientSoundTemplatesLoaded = false;
        TileBackGround.BackGroundTemplates = null;
        TileBackGround.skyboxesTemplatesLoaded = false;
        TileDecal.sprites = null;
        TileDecal.spriteMaterials = null;
        TileDecal.spritesLoaded = false;
        TileParticles.particlesTemplates = null;
        TileParticles.particlesTemplatesLoaded = false;
    }
}
