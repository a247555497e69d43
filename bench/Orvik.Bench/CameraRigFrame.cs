using System.Collections.Generic;
using KilnEngine;

namespace Orvik.Bench;

/// <summary>
/// One camera-rig brain update while a blend runs between a third-person camera and an offset camera that aims,
/// shakes and avoids obstacles, a wall in the way: it must allocate nothing. Its time with 1,000 idle virtual cameras
/// enabled beside the two is set against its time with 10: the choice of the live camera looks at each once.
/// </summary>
static class CameraRigFrame
{
    public static List<Figure> Figures()
    {
        Engine.Start(new EngineOptions { Display = EngineDisplay.None });
        try
        {
            var (brain, player) = Scene();
            Idle(10);
            Warm(brain, player);
            long allocated = Measure.Allocated(() => Run(brain, player, 10_000));
            double few = Measure.NanosecondsPerCall(20_000, n => Run(brain, player, n));
            Idle(990);
            Warm(brain, player);
            double many = Measure.NanosecondsPerCall(20_000, n => Run(brain, player, n));
            return
            [
                new Figure("bytes allocated by 10,000 rig updates, blending and avoiding", allocated, 0, "B",
                    $"an update {few / 1000:F1} us with 10 idle cameras, {many / 1000:F1} us with 1,000"),
                new Figure("rig update with 1,000 idle cameras over one with 10", many / few, 3, "x"),
            ];
        }
        finally
        {
            Engine.Shutdown();
        }
    }

    static (CameraRigBrain Brain, Transform Player) Scene()
    {
        var output = new SceneObject("output").AddComponent<Camera>();
        var player = new SceneObject("player").Transform;
        var near = CameraRigs.MakeFollowCamera(output, player, obstacleLayers: 1);
        var brain = output.SceneObject!.GetComponent<CameraRigBrain>()!;
        brain.updateMethod = CameraBrainUpdateMethod.Manual;
        brain.defaultBlend = new CameraBlend { style = CameraBlendStyle.EaseInOut, time = 1e9f };
        var far = new SceneObject("far").AddComponent<CameraRigVirtualCamera>();
        far.follow = player;
        far.lookAt = player;
        far.AddPipelineComponent<CameraRigTransposer>();
        far.AddPipelineComponent<CameraRigAim>();
        far.AddPipelineComponent<CameraRigNoise>()!.positionAmplitude = new Vector3(0.1f, 0.1f, 0f);
        far.SceneObject!.AddComponent<CameraRigColliderExtension>();
        var wall = new SceneObject("wall");
        wall.Transform.Position = new Vector3(0f, 0f, -4f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.2f);
        near.priority = 20;
        far.priority = 15;
        Engine.Loop.StepFrame(1f / 60f);
        near.priority = 5;
        Engine.Loop.StepFrame(1f / 60f);
        return (brain, player);
    }

    // Idle cameras: enabled, of low priority, never live.
    static void Idle(int count)
    {
        for (int i = 0; i < count; i++)
            new SceneObject("idle").AddComponent<CameraRigVirtualCamera>().priority = -1;
    }

    static void Warm(CameraRigBrain brain, Transform player) => Run(brain, player, 2_000);

    static void Run(CameraRigBrain brain, Transform player, int updates)
    {
        for (int i = 0; i < updates; i++)
        {
            player.Position = new Vector3(0.001f * (i % 1000), 0f, 0f);
            brain.ManualUpdate();
        }
    }
}
