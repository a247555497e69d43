using KilnEngine;
using KilnEngine.Orvik;
using KilnEngine.Orvik3D;
using KilnEngine.Orvik3D.Tiles;
using TestNameSpace;

namespace NativeScript;

/// <summary>The component kinds, in object-kind order, over which the component families of bindings part 9 are generated.</summary>
static class ComponentKinds
{
    // The entry for component kind j lies at its family's first slot plus j: never insert, remove or move a row.
    public static readonly System.Collections.Immutable.ImmutableArray<System.Type> Order =
    [
        typeof(Component), // 0
        typeof(Behaviour), // 1
        typeof(ScriptComponent), // 2
        typeof(SortingGroupAutoSet), // 3
        typeof(Transform), // 4
        typeof(Renderer), // 5
        typeof(MeshRenderer), // 6
        typeof(ParticleSystem), // 7
        typeof(AudioComponent), // 8
        typeof(Light), // 9
        typeof(Animator), // 10
        typeof(SkinnedMeshRenderer), // 11
        typeof(AudioSource), // 12
        typeof(TextMesh3D), // 13
        typeof(Camera), // 14
        typeof(Collider), // 15
        typeof(MeshCollider), // 16
        typeof(RigidBody), // 17
        typeof(CharacterController), // 18
        typeof(PlayerCamera), // 19
        typeof(ScriptComponentEventHandler), // 20
        typeof(AnimationComponent), // 21
        typeof(CameraRigVirtualCamera), // 22
        typeof(CameraRigBrain), // 23
        typeof(CameraRigColliderExtension), // 24
        typeof(CameraRigThirdPersonFollow), // 25
        typeof(CameraRigTransposer), // 26
        typeof(AudioListener), // 27
        typeof(EventTrigger), // 28
        typeof(SpriteRenderer), // 29
        typeof(PolygonCollider2D), // 30
        typeof(EdgeCollider2D), // 31
        typeof(ShadowCaster2D), // 32
        typeof(Light2D), // 33
        typeof(BoxCollider2D), // 34
        typeof(StateMachineProxyComponent), // 35
        typeof(SortingGroup), // 36
        typeof(NetcodeManager), // 37
        typeof(Tile), // 38
        typeof(TileAmbientLight), // 39
        typeof(TileAmbientSound), // 40
        typeof(TileBackGround), // 41
        typeof(TileCamera), // 42
        typeof(TileComposite), // 43
        typeof(TileDecal), // 44
        typeof(TileDirectionalLight), // 45
        typeof(TileDoor), // 46
        typeof(TileFlower), // 47
        typeof(TileHouse), // 48
        typeof(TileLight), // 49
        typeof(TileParticles), // 50
        typeof(TileSpawn), // 51
        typeof(TileSpotLight), // 52
        typeof(TileTestSpawn), // 53
        typeof(TileTree), // 54
        typeof(TileWarp), // 55
        typeof(AdsEventHub), // 56
        typeof(AdsRewardedVideoEventHub), // 57
        typeof(AdsInterstitialEventHub), // 58
        typeof(AdsBannerEventHub), // 59
        typeof(MeshFilter), // 60
        typeof(BoxCollider), // 61
        typeof(SphereCollider), // 62
        typeof(VideoPlayer), // 63
        typeof(Canvas), // 64
        typeof(InputField), // 65
        typeof(Image), // 66
        typeof(TextLabel), // 67
        typeof(RawImage), // 68
        typeof(Toggle), // 69
        typeof(Slider), // 70
        typeof(Scrollbar), // 71
        typeof(Dropdown), // 72
        typeof(ScrollView), // 73
        typeof(RectangleTransform), // 74
        typeof(LayoutElement), // 75
        typeof(HorizontalLayoutGroup), // 76
        typeof(VerticalLayoutGroup), // 77
        typeof(GridLayoutGroup), // 78
        typeof(EventSystem), // 79
        typeof(ReflectionProbe), // 80
        typeof(ArticulationBody), // 81
        typeof(LightProbeProxyVolume), // 82
        typeof(SkyBox), // 83
        typeof(Button), // 84
        typeof(Collider2D), // 85
        typeof(RigidBody2D), // 86
        typeof(Decal), // 87
        typeof(ToggleGroup), // 88
        typeof(Selectable), // 89
        typeof(ParticleForceField), // 90
        typeof(CompositeCollider2D), // 91
        typeof(CameraRigTargetGroup), // 92
        typeof(InputSource), // 93
        typeof(Joint2D), // 94
        typeof(NetcodeObject), // 95
        typeof(CanvasRenderer), // 96
    ];
}
