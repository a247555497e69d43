/*
 * Turns a runtime type into the text that names its kind to the native library. Of tries the exact
 * type in a fixed table first and, on a miss, derives the name from the type's reflection name
 * with the engine namespace taken out, so a table entry overrides the derived form. The table is
 * built no later than its first use and does not change afterwards, so lookups take no lock and
 * need no set-up call. HostKinds exposes that same table read-only for comparison. Editing a
 * string changes what the library receives; moving or renaming a type changes only its key.
 */
using System;
using System.Collections.Frozen;
using System.Collections.Generic;

namespace NativeScript;

/// <summary>
/// The names under which the library knows the kinds of the objects it holds: event texts carry them
/// ("newobject,Collision,12"), and so does the kind asked for behind a handle. An engine kind is named by its
/// full name without the engine's root namespace (all of them live in that namespace, so that is the plain
/// name). The host's kinds that cross the block are named by the table below, which keeps each name the
/// library has always received, whatever namespace or folder the kind lives in now.
/// </summary>
static class LibraryTypeNames
{
    /// <summary>
    /// The trailing dot is part of the text to remove: KilnEngine.Collision becomes Collision, not
    /// .Collision, and a namespace that merely begins with the same letters, such as
    /// KilnEngineTools, is left alone. Only this root goes, so deeper namespaces stay in the name:
    /// KilnEngine.Orvik3D.PlayerCamera would come out as Orvik3D.PlayerCamera. Changing the
    /// constant renames every engine kind that has no entry in the table below.
    /// </summary>
    const string EngineRoot = "KilnEngine.";

    /// <summary>
    /// Some entries differ from the derived name: InputFacade would otherwise come out as
    /// NativeScript.InputFacade, yet GraphicsService keeps that prefix, so no single rule can
    /// replace the table. Others equal the derived name today and pin it, so that moving the type
    /// leaves the text as it is. A plus sign separates a nested type from its outer type, as in
    /// reflection names. The typeof keys make the compiler report a removed type, but the indexer
    /// syntax lets a repeated key silently replace the earlier name. Keys match exactly: a derived
    /// class or an array of a listed kind does not inherit its name.
    /// </summary>
    static readonly FrozenDictionary<Type, string> hostKinds = new Dictionary<Type, string>
    {
        [typeof(global::NativeScript.ActionCharacterHitCallback)] = "ActionCharacterHitCallback",
        [typeof(global::NativeScript.ActionCollider2DCallback)] = "ActionCollider2DCallback",
        [typeof(global::NativeScript.ActionColliderCallback)] = "ActionColliderCallback",
        [typeof(global::NativeScript.ActionCollision2DCallback)] = "ActionCollision2DCallback",
        [typeof(global::NativeScript.ActionCollisionCallback)] = "ActionCollisionCallback",
        [typeof(global::NativeScript.ActionIntCallback)] = "ActionIntCallback",
        [typeof(global::Orvik.Android.AndroidInterfaceProxy)] = "AndroidInterfaceProxy",
        [typeof(global::NativeScript.InputFacade)] = "InputFacade",
        [typeof(global::KilnEngine.Orvik.EventManager)] = "Orvik.EventManager",
        [typeof(global::KilnEngine.Orvik.InspectorExtensions)] = "Orvik.InspectorExtensions",
        [typeof(global::KilnEngine.Orvik.InternalExtensions)] = "Orvik.InternalExtensions",
        [typeof(global::KilnEngine.Orvik.ScriptComponentEventHandler)] = "Orvik.ScriptComponentEventHandler",
        [typeof(global::KilnEngine.Orvik.SortingGroupAutoSet)] = "Orvik.SortingGroupAutoSet",
        [typeof(global::KilnEngine.Orvik.StateMachineProxyComponent)] = "Orvik.StateMachineProxyComponent",
        [typeof(global::KilnEngine.Orvik.StorePurchaseExtensions)] = "Orvik.StorePurchaseExtensions",
        [typeof(global::KilnEngine.Orvik.TransformExtensions)] = "Orvik.TransformExtensions",
        [typeof(global::KilnEngine.Orvik.TweenExtensions.FloatTween)] = "Orvik.TweenExtensions+FloatTween",
        [typeof(global::KilnEngine.Orvik.TweenExtensions.TweenFunc)] = "Orvik.TweenExtensions+TweenFunc",
        [typeof(global::KilnEngine.Orvik.TweenExtensions.Vector2Tween)] = "Orvik.TweenExtensions+Vector2Tween",
        [typeof(global::KilnEngine.Orvik.TweenExtensions.Vector3Tween)] = "Orvik.TweenExtensions+Vector3Tween",
        [typeof(global::KilnEngine.Orvik3D.InternalExtensions3D)] = "Orvik3D.InternalExtensions3D",
        [typeof(global::KilnEngine.Orvik3D.NetcodeExtension.BinaryReaderWrapper)] = "Orvik3D.NetcodeExtension.BinaryReaderWrapper",
        [typeof(global::KilnEngine.Orvik3D.NetcodeExtension.BinaryWriterWrapper)] = "Orvik3D.NetcodeExtension.BinaryWriterWrapper",
        [typeof(global::KilnEngine.Orvik3D.NetcodeExtension.NetcodeEventListenerProxy)] = "Orvik3D.NetcodeExtension.NetcodeEventListenerProxy",
        [typeof(global::KilnEngine.Orvik3D.NetcodeExtension.NetcodeMessagingProxy)] = "Orvik3D.NetcodeExtension.NetcodeMessagingProxy",
        [typeof(global::KilnEngine.Orvik3D.PartitionSystem)] = "Orvik3D.PartitionSystem",
        [typeof(global::KilnEngine.Orvik3D.PlayerCamera)] = "Orvik3D.PlayerCamera",
        [typeof(global::KilnEngine.Orvik3D.RenderSettings3D)] = "Orvik3D.RenderSettings3D",
        [typeof(global::KilnEngine.Orvik3D.Tiles.Tile)] = "Orvik3D.Tiles.Tile",
        [typeof(global::KilnEngine.Orvik3D.Tiles.TileAmbientLight)] = "Orvik3D.Tiles.TileAmbientLight",
        [typeof(global::KilnEngine.Orvik3D.Tiles.TileAmbientSound)] = "Orvik3D.Tiles.TileAmbientSound",
        [typeof(global::KilnEngine.Orvik3D.Tiles.TileBackGround)] = "Orvik3D.Tiles.TileBackGround",
        [typeof(global::KilnEngine.Orvik3D.Tiles.TileBackGround.TileBackGroundParameters)] = "Orvik3D.Tiles.TileBackGround+TileBackGroundParameters",
        [typeof(global::KilnEngine.Orvik3D.Tiles.TileCamera)] = "Orvik3D.Tiles.TileCamera",
        [typeof(global::KilnEngine.Orvik3D.Tiles.TileCamera.TileCameraParameters)] = "Orvik3D.Tiles.TileCamera+TileCameraParameters",
        [typeof(global::KilnEngine.Orvik3D.Tiles.TileComposite)] = "Orvik3D.Tiles.TileComposite",
        [typeof(global::KilnEngine.Orvik3D.Tiles.TileDecal)] = "Orvik3D.Tiles.TileDecal",
        [typeof(global::KilnEngine.Orvik3D.Tiles.TileDirectionalLight)] = "Orvik3D.Tiles.TileDirectionalLight",
        [typeof(global::KilnEngine.Orvik3D.Tiles.TileDoor)] = "Orvik3D.Tiles.TileDoor",
        [typeof(global::KilnEngine.Orvik3D.Tiles.TileFlower)] = "Orvik3D.Tiles.TileFlower",
        [typeof(global::KilnEngine.Orvik3D.Tiles.TileHouse)] = "Orvik3D.Tiles.TileHouse",
        [typeof(global::KilnEngine.Orvik3D.Tiles.TileHouse.TileDoorParameters)] = "Orvik3D.Tiles.TileHouse+TileDoorParameters",
        [typeof(global::KilnEngine.Orvik3D.Tiles.TileLight)] = "Orvik3D.Tiles.TileLight",
        [typeof(global::KilnEngine.Orvik3D.Tiles.TileLight.TileLightParameters)] = "Orvik3D.Tiles.TileLight+TileLightParameters",
        [typeof(global::KilnEngine.Orvik3D.Tiles.TileNameParameters)] = "Orvik3D.Tiles.TileNameParameters",
        [typeof(global::KilnEngine.Orvik3D.Tiles.TileParameters)] = "Orvik3D.Tiles.TileParameters",
        [typeof(global::KilnEngine.Orvik3D.Tiles.TileParticles)] = "Orvik3D.Tiles.TileParticles",
        [typeof(global::KilnEngine.Orvik3D.Tiles.TileParticles.TileParticlesParameters)] = "Orvik3D.Tiles.TileParticles+TileParticlesParameters",
        [typeof(global::KilnEngine.Orvik3D.Tiles.TileSpawn)] = "Orvik3D.Tiles.TileSpawn",
        [typeof(global::KilnEngine.Orvik3D.Tiles.TileSpotLight)] = "Orvik3D.Tiles.TileSpotLight",
        [typeof(global::KilnEngine.Orvik3D.Tiles.TileTestSpawn)] = "Orvik3D.Tiles.TileTestSpawn",
        [typeof(global::KilnEngine.Orvik3D.Tiles.TileTree)] = "Orvik3D.Tiles.TileTree",
        [typeof(global::KilnEngine.Orvik3D.Tiles.TileType)] = "Orvik3D.Tiles.TileType",
        [typeof(global::KilnEngine.Orvik3D.Tiles.TileWarp)] = "Orvik3D.Tiles.TileWarp",
        [typeof(global::KilnEngine.Orvik3D.TilesManagement)] = "Orvik3D.TilesManagement",
        [typeof(global::KilnEngine.Orvik3D.TimeOfDayExtension)] = "Orvik3D.TimeOfDayExtension",
        [typeof(global::KilnEngine.Orvik3D.UdpNetExtension.UdpEventListenerProxy)] = "Orvik3D.UdpNetExtension.UdpEventListenerProxy",
        [typeof(global::KilnEngine.Orvik3D.UdpNetExtension.UdpNetExtension)] = "Orvik3D.UdpNetExtension.UdpNetExtension",
        [typeof(global::KilnEngine.Orvik3D.UdpNetExtension.UdpPacketLayerProxy)] = "Orvik3D.UdpNetExtension.UdpPacketLayerProxy",
        [typeof(global::NativeScript.ServiceObject)] = "ServiceObject",
        [typeof(global::NativeScript.UiActionULongCallback)] = "UiActionULongCallback",
        [typeof(global::NativeScript.GraphicsService)] = "NativeScript.GraphicsService",
        [typeof(global::NativeScript.NativeInt)] = "NativeScript.NativeInt",
        [typeof(global::Orvik.Brevel.Actor)] = "Orvik.Brevel.Actor",
        [typeof(global::Orvik.Brevel.ActorType)] = "Orvik.Brevel.ActorType",
        [typeof(global::Orvik.Brevel.DatasFromBrevel)] = "Orvik.Brevel.DatasFromBrevel",
        [typeof(global::Orvik.Rendering.Orvik2D)] = "Orvik.Rendering.Orvik2D",
        [typeof(global::Orvik.Rendering.OrvikObjectRendererType)] = "Orvik.Rendering.OrvikObjectRendererType",
        [typeof(global::Orvik.Rendering.Texture2DWrapper)] = "Orvik.Rendering.Texture2DWrapper",
        [typeof(global::Orvik3D.UPlayer3D)] = "Orvik3D.UPlayer3D",
        [typeof(global::Orvik3D.UServerNPC3D)] = "Orvik3D.UServerNPC3D",
        [typeof(global::Orvik3D.UServerPlayer3D)] = "Orvik3D.UServerPlayer3D",
        [typeof(global::Scripting.Sounds.TSoundEffect)] = "Scripting.Sounds.TSoundEffect",
        [typeof(global::Scripting.Sounds.TSoundPlayer)] = "Scripting.Sounds.TSoundPlayer",
        [typeof(global::TestNameSpace.Decal)] = "TestNameSpace.Decal",
    }.ToFrozenDictionary();

    /// <summary>The host's kinds and their names, for the check that holds the table against the texts.</summary>
    internal static IReadOnlyDictionary<Type, string> HostKinds => hostKinds;

    /// <summary>
    /// A listed type returns its table string as it stands. For others, Replace removes the root
    /// wherever it occurs, not just at the front, so engine types among the arguments of a generic
    /// type, which its full name spells out, lose it too. A type outside the engine namespace keeps
    /// its full name, as System.String does. An array of a listed kind misses the table:
    /// InputFacade[] gives NativeScript.InputFacade[]. FullName is null for some types, such as an
    /// open generic parameter, and the short name then serves. A null type fails in the lookup with
    /// an ArgumentNullException.
    /// </summary>
    public static string Of(Type type) =>
        hostKinds.TryGetValue(type, out var name) ? name : (type.FullName ?? type.Name).Replace(EngineRoot, "");
}
