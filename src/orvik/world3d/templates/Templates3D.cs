using KilnEngine;
using KilnEngine.Orvik3D;
using Orvik;

namespace Orvik3D;

/// <summary>
/// The object templates of the 3D world, as code: the 3D root (bridge, level manager and dynamic sky), the
/// local player, its camera, a remote player, an NPC and the level loader. Each is an inactive object that
/// instantiation copies.
/// </summary>
static class Templates3D
{
    public const string SkyName = "DynamicSky";

    public static void Fill(TemplateManager into)
    {
        into.Orvik3D = Root();
        into.TPlayer = Character<UPlayer3D>("TPlayer", new Color(0.85f, 0.3f, 0.25f, 1f));
        into.TServerPlayer3D = Character<UServerPlayer3D>("TServerPlayer3D", new Color(0.25f, 0.45f, 0.9f, 1f));
        into.TNPC3D = Character<UServerNPC3D>("TNPC3D", new Color(0.9f, 0.8f, 0.3f, 1f));
        into.TPlayerCamera = PlayerCameraTemplate();
        into.MapLoader = Template("MapLoader");
        into.MapLoader.AddComponent<SimpleLoadMap>();
    }

    static SceneObject Template(string name)
    {
        var made = new SceneObject(name);
        made.SetActive(false);
        made.SurvivesSceneLoads = true;
        return made;
    }

    static SceneObject Root()
    {
        var root = Template("Orvik3DRoot");
        foreach (var node in new[] { "Scenes", "NPC3Ds", "ServerPlayer3Ds" })
            new SceneObject(node).Transform.SetParent(root.Transform, false);
        var sky = new SceneObject(SkyName);
        sky.Transform.SetParent(root.Transform, false);
        var sun = new SceneObject("Sun");
        sun.Transform.SetParent(sky.Transform, false);
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        sky.AddComponent<TimeOfDayController>().sun = light;
        TextManagerNode().Transform.SetParent(root.Transform, false);
        root.AddComponent<Orvik3DBridge>();
        root.AddComponent<MapLoadingManager>();
        return root;
    }

    /// <summary>The 3D text manager with its two canvases (one in the world, one on the screen) and its label template.</summary>
    static SceneObject TextManagerNode()
    {
        var node = new SceneObject("TextManager");
        foreach (var (name, mode) in new[] { (TextManager.WorldSpaceName, CanvasRenderMode.WorldSpace), (TextManager.ScreenSpaceName, CanvasRenderMode.ScreenSpaceCamera) })
        {
            var canvas = new SceneObject(name);
            canvas.AddComponent<RectangleTransform>().SizeDelta = new Vector2(100f, 100f);
            canvas.AddComponent<Canvas>().RenderMode = mode;
            canvas.Transform.SetParent(node.Transform, false);
        }
        node.AddComponent<TextManager>().textTemplate = LabelTemplate();
        return node;
    }

    /// <summary>A label 6 by 1.2 world units, its text centred and white, about half a unit tall.</summary>
    static SceneObject LabelTemplate()
    {
        var label = Template("Orvik3DText");
        var rect = label.AddComponent<RectangleTransform>();
        rect.SizeDelta = new Vector2(200f, 40f);
        rect.LocalScale = new Vector3(0.03f, 0.03f, 0.03f);
        var text = label.AddComponent<TextLabel>();
        text.Alignment = TextAnchor.MiddleCenter;
        text.HorizontalOverflow = HorizontalTextWrap.Overflow;
        text.Color = new Color(1f, 1f, 1f, 1f);
        text.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// A figure standing on the ground at its origin, facing +z: body, head, and legs and arms that hang from
    /// their hip and shoulder nodes, so that turning a limb's node about x swings it. The animator plays the
    /// level content's idle and walk by the speed that <see cref="CharacterMotion"/> measures.
    /// </summary>
    static SceneObject Character<T>(string name, Color colour) where T : UServerPlayer3D, new()
    {
        var character = Template(name);
        character.AddComponent<T>();
        var skin = new Color(0.96f, 0.82f, 0.7f, 1f);
        var legs = new Color(colour.r * 0.45f, colour.g * 0.45f, colour.b * 0.45f, 1f);
        Part(character.Transform, "Body", PrimitiveShape.Capsule, new Vector3(0f, 1.25f, 0f), new Vector3(0.62f, 0.45f, 0.42f), colour);
        Part(character.Transform, "Head", PrimitiveShape.Sphere, new Vector3(0f, 1.95f, 0.03f), new Vector3(0.46f, 0.46f, 0.46f), skin);
        Limb(character, "LeftLeg", new Vector3(-0.16f, 0.86f, 0f), 0.43f, 0.22f, legs);
        Limb(character, "RightLeg", new Vector3(0.16f, 0.86f, 0f), 0.43f, 0.22f, legs);
        Limb(character, "LeftArm", new Vector3(-0.42f, 1.6f, 0f), 0.36f, 0.16f, colour);
        Limb(character, "RightArm", new Vector3(0.42f, 1.6f, 0f), 0.36f, 0.16f, colour);
        character.AddComponent<Animator>();
        character.AddComponent<CharacterMotion>();
        return character;
    }

    /// <summary>A node at the joint with the limb's capsule hanging below it, <paramref name="half"/> long each side of its middle.</summary>
    static void Limb(SceneObject owner, string name, Vector3 joint, float half, float thickness, Color colour)
    {
        var pivot = new SceneObject(name);
        pivot.Transform.SetParent(owner.Transform, false);
        pivot.Transform.LocalPosition = joint;
        Part(pivot.Transform, name + "Mesh", PrimitiveShape.Capsule, new Vector3(0f, -half, 0f), new Vector3(thickness, half, thickness), colour);
    }

    static void Part(Transform owner, string name, PrimitiveShape shape, Vector3 at, Vector3 scale, Color colour)
    {
        var part = new SceneObject(name);
        part.Transform.SetParent(owner, false);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = scale;
        part.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Of(shape);
        part.AddComponent<MeshRenderer>().SharedMaterial = new Material(ShaderLibrary.Find("Kiln/Forward")!) { Name = name, Color = colour };
    }

    /// <summary>Behind and above the player, looking down at it; it follows by the rates the native side sets.</summary>
    static SceneObject PlayerCameraTemplate()
    {
        var made = Template("TPlayerCamera");
        made.Transform.Position = new Vector3(0f, 3.4f, -12.5f);
        made.Transform.Rotation = Quaternion.Euler(8f, 0f, 0f);
        var camera = made.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.Sky;
        camera.FieldOfView = 55f;
        camera.Enabled = false;
        made.AddComponent<PlayerCamera>();
        return made;
    }

    /// <summary>The sky stands at the top of the scene, so that it is switched on and off on its own.</summary>
    public static void PlaceSky(SceneObject root)
    {
        if (root.Transform.Find(SkyName) is not { } sky)
            return;
        sky.SetParent(null, true);
        sky.SceneObject!.SurvivesSceneLoads = true;
        if (sky.SceneObject.GetComponent<TimeOfDayController>() is { } controller)
        {
            RenderSettings.SkyBox = controller.skyMaterial;
            RenderSettings.Sun = controller.sun;
            controller.Apply();
        }
    }
}
