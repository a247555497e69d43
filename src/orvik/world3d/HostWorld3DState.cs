/*
 * Gathers the mutable data of the 3D world's types in one object, so that replacing that object
 * resets them together. HostWorld3DArea registers it with the engine, and types such as
 * DecalBuilder and LoadBase3DAssets reach their own part through
 * AreaState<HostWorld3DState>.Current. Data held in a plain static field instead would not be
 * renewed with it.
 */
using KilnEngine.Orvik3D;
using KilnEngine.Orvik3D.Tiles;
using Orvik.Brevel;
using Zell3D.Build;
using Zell3D.Client;
using Zell3D.Editor;
using Zell3D.Utils;

namespace Orvik3D;

/// <summary>
/// All that the 3D world keeps from one frame to the next, by the type that keeps it. The 3D world's area makes
/// it fresh with every start and shutdown of the engine.
/// </summary>
sealed class HostWorld3DState
{
    /// <summary>
    /// Each field is built along with the state and its reference is fixed from then on; only the
    /// contents change during a run. A type that needs kept data declares a nested Kept class and
    /// gets a field here.
    /// </summary>
    public readonly AssetsTool.Kept AssetsTool = new();
    public readonly City.Kept City = new();
    public readonly CityDoorsLinker.Kept CityDoorsLinker = new();
    public readonly CompressLevels.Kept CompressLevels = new();
    public readonly DatasFromBrevel.Kept DatasFromBrevel = new();
    public readonly DecalBuilder.Kept DecalBuilder = new();
    public readonly InternalExtensions3D.Kept InternalExtensions3D = new();
    public readonly LoadBase3DAssets.Kept LoadBase3DAssets = new();
    public readonly MapLoadingManager.Kept MapLoadingManager = new();
    public readonly MapTilePropertiesManager.Kept MapTilePropertiesManager = new();
    public readonly MousePositionRttConvert.Kept MousePositionRttConvert = new();
    public readonly Orvik3DBridge.Kept Orvik3DBridge = new();
    public readonly PartitionLoop.Kept PartitionLoop = new();
    public readonly PhysicOptimisationsParameters.Kept PhysicOptimisationsParameters = new();
    public readonly PlayerCamera.Kept PlayerCamera = new();
    public readonly SimpleLoadMap.Kept SimpleLoadMap = new();
    public readonly TextManager.Kept TextManager = new();
    public readonly TileAmbientSound.Kept TileAmbientSound = new();
    public readonly TileBackGround.Kept TileBackGround = new();
    public readonly TileDecal.Kept TileDecal = new();
    public readonly TileParticles.Kept TileParticles = new();
    public readonly UOrvik3DBridge.Kept UOrvik3DBridge = new();
    public readonly UPlayer3D.Kept UPlayer3D = new();
    public readonly Zell3DEditorCategoriesManager.Kept Zell3DEditorCategoriesManager = new();
    public readonly ZellFileUtilities.Kept ZellFileUtilities = new();
    public readonly ZellMapTileLoader.Kept ZellMapTileLoader = new();
}
