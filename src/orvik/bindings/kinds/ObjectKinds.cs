using KilnEngine;
using KilnEngine.Orvik;
using KilnEngine.Orvik3D;
using KilnEngine.Orvik3D.Tiles;
using TestNameSpace;

namespace NativeScript;

/// <summary>The object kinds over which the generic copy and find families of bindings part 9 are generated.</summary>
static class ObjectKinds
{
    // The entry for kind k lies at its family's first slot plus k: never insert, remove or move a row.
    public static readonly System.Collections.Immutable.ImmutableArray<System.Type> Order =
    [
        typeof(EngineObject), // 0
        typeof(SceneObject), // 1
        typeof(Component), // 2
        typeof(Texture), // 3
        typeof(Behaviour), // 4
        typeof(ScriptComponent), // 5
        typeof(SortingGroupAutoSet), // 6
        typeof(Transform), // 7
        typeof(Renderer), // 8
        typeof(Texture2D), // 9
        typeof(Shader), // 10
        typeof(Material), // 11
        typeof(MeshRenderer), // 12
        typeof(ParticleSystem), // 13
        typeof(AudioComponent), // 14
        typeof(Light), // 15
        typeof(Animator), // 16
        typeof(SkinnedMeshRenderer), // 17
        typeof(AudioSource), // 18
        typeof(TextMesh3D), // 19
        typeof(Camera), // 20
        typeof(Collider), // 21
        typeof(MeshCollider), // 22
        typeof(RigidBody), // 23
        typeof(CharacterController), // 24
        typeof(PlayerCamera), // 25
        typeof(ScriptComponentEventHandler), // 26
        typeof(AnimationComponent), // 27
        typeof(CameraRigVirtualCamera), // 28
        typeof(CameraRigBrain), // 29
        typeof(CameraRigColliderExtension), // 30
        typeof(CameraRigThirdPersonFollow), // 31
        typeof(CameraRigTransposer), // 32
        typeof(TextAsset), // 33
        typeof(AudioListener), // 34
        typeof(DataAsset), // 35
        typeof(EventTrigger), // 36
        typeof(SpriteRenderer), // 37
        typeof(Sprite), // 38
        typeof(PolygonCollider2D), // 39
        typeof(EdgeCollider2D), // 40
        typeof(ShadowCaster2D), // 41
        typeof(Light2D), // 42
        typeof(BoxCollider2D), // 43
        typeof(StateMachineProxyComponent), // 44
        typeof(SortingGroup), // 45
        typeof(NetcodeManager), // 46
        typeof(Tile), // 47
        typeof(TileAmbientLight), // 48
        typeof(TileAmbientSound), // 49
        typeof(TileBackGround), // 50
        typeof(TileCamera), // 51
        typeof(TileComposite), // 52
        typeof(TileDecal), // 53
        typeof(TileDirectionalLight), // 54
        typeof(TileDoor), // 55
        typeof(TileFlower), // 56
        typeof(TileHouse), // 57
        typeof(TileLight), // 58
        typeof(TileParticles), // 59
        typeof(TileSpawn), // 60
        typeof(TileSpotLight), // 61
        typeof(TileTestSpawn), // 62
        typeof(TileTree), // 63
        typeof(TileWarp), // 64
        typeof(AdsEventHub), // 65
        typeof(AdsRewardedVideoEventHub), // 66
        typeof(AdsInterstitialEventHub), // 67
        typeof(AdsBannerEventHub), // 68
        typeof(MeshFilter), // 69
        typeof(BoxCollider), // 70
        typeof(SphereCollider), // 71
        typeof(VideoPlayer), // 72
        typeof(VideoClip), // 73
        typeof(QualitySettings), // 74
        typeof(RenderSettings), // 75
        typeof(Canvas), // 76
        typeof(InputField), // 77
        typeof(Image), // 78
        typeof(TextLabel), // 79
        typeof(RawImage), // 80
        typeof(Toggle), // 81
        typeof(Slider), // 82
        typeof(Scrollbar), // 83
        typeof(Dropdown), // 84
        typeof(ScrollView), // 85
        typeof(RectangleTransform), // 86
        typeof(LayoutElement), // 87
        typeof(HorizontalLayoutGroup), // 88
        typeof(VerticalLayoutGroup), // 89
        typeof(GridLayoutGroup), // 90
        typeof(EventSystem), // 91
        typeof(ReflectionProbe), // 92
        typeof(RenderTexture), // 93
        typeof(Mesh), // 94
        typeof(LensFlareAsset), // 95
        typeof(AnimatorController), // 96
        typeof(AnimationAvatar), // 97
        typeof(AudioClip), // 98
        typeof(Font), // 99
        typeof(CubeMap), // 100
        typeof(ArticulationBody), // 101
        typeof(PhysicsMaterial), // 102
        typeof(LightProbeProxyVolume), // 103
        typeof(SkyBox), // 104
        typeof(Button), // 105
        typeof(Collider2D), // 106
        typeof(AnimationClip), // 107
        typeof(RigidBody2D), // 108
        typeof(CameraRigBlendSettings), // 109
        typeof(Decal), // 110
        typeof(ToggleGroup), // 111
        typeof(Selectable), // 112
        typeof(ComputeShader), // 113
        typeof(ParticleForceField), // 114
        typeof(RayTracingShader), // 115
        typeof(CompositeCollider2D), // 116
        typeof(PhysicsMaterial2D), // 117
        typeof(CameraRigTargetGroup), // 118
        typeof(InputSource), // 119
        typeof(Joint2D), // 120
        typeof(NetcodeObject), // 121
        typeof(CanvasRenderer), // 122
        typeof(MotionAsset), // 123
    ];
}
