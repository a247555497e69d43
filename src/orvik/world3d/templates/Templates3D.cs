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

    /// <summary>A body of a capsule with a lighter head, standing on the ground at its origin.</summary>
    static SceneObject Character<T>(string name, Color colour) where T : UServerPlayer3D, new()
    {
        var character = Template(name);
        character.AddComponent<T>();
        Part(character, "Body", PrimitiveShape.Capsule, new Vector3(0f, 0.9f, 0f), new Vector3(0.7f, 0.9f, 0.7f), colour);
        Part(character, "Head", PrimitiveShape.Sphere, new Vector3(0f, 1.95f, 0.05f), new Vector3(0.5f, 0.5f, 0.5f), new Color(0.96f, 0.82f, 0.7f, 1f));
        return character;
    }

    static void Part(SceneObject owner, string name, PrimitiveShape shape, Vector3 at, Vector3 scale, Color colour)
    {
        var part = new SceneObject(name);
        part.Transform.SetParent(owner.Transform, false);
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
