using System;
using System.Collections.Generic;
using KilnEngine;

namespace Orvik.Bench;

/// <summary>
/// What a steady frame of a sprite lit by shaped 2D lights allocates: a parametric, a freeform and a sprite light and
/// a point light that uses normal maps over one normal-mapped sprite (target: no bytes).
/// </summary>
static class Light2DFrame
{
    const int WarmFrames = 60, TimedFrames = 100;

    // A list rather than an iterator: a failure to start (no display) then reaches the caller as this benchmark's own.
    public static List<Figure> Figures()
    {
        Environment.SetEnvironmentVariable("SDL_AUDIO_DRIVER", "dummy");
        Engine.Start(new EngineOptions { Display = EngineDisplay.HiddenWindow, Width = 256, Height = 256, Title = "bench" });
        long bytes;
        try
        {
            var target = new RenderTexture(256, 256, 24);
            var holder = new SceneObject("camera");
            holder.Transform.Position = new Vector3(0f, 0f, -10f);
            var camera = holder.AddComponent<Camera>();
            camera.Orthographic = true;
            camera.OrthographicSize = 4f;
            camera.TargetTexture = target;

            Texture2D white = Plain(Color.White), relief = Plain(new Color(0.854f, 0.5f, 0.854f, 1f));
            var sprite = Sprite.Create(white, new Rect(0f, 0f, 2f, 2f), new Vector2(0.5f, 0.5f), 0.25f, 0, SpriteMeshKind.FullRect,
                Vector4.Zero, false, [new SpriteExtraTexture { name = "_NormalMap", texture = relief }]);
            new SceneObject("sprite").AddComponent<SpriteRenderer>().Sprite = sprite;

            Light2D Light(Light2DKind kind, string json)
            {
                var light = new SceneObject("light").AddComponent<Light2D>();
                light.Kind = kind;
                StoredJson.FromJsonOverwrite(json, light);
                return light;
            }
            Light(Light2DKind.Parametric, "{\"parametricSides\":6,\"parametricRadius\":2}");
            Light(Light2DKind.Freeform, "{}").SetShapePath([new(-3f, -3f, 0f), new(3f, -3f, 0f), new(3f, -1f, 0f), new(-1f, -1f, 0f), new(-1f, 3f, 0f)]);
            Light(Light2DKind.Sprite, "{}").LightCookieSprite = Sprite.Create(white, new Rect(0f, 0f, 2f, 2f), new Vector2(0.5f, 0.5f), 1f);
            Light(Light2DKind.Point, "{\"normalMapQuality\":1,\"normalMapDistance\":1,\"outerRadius\":5}");

            for (int i = 0; i < WarmFrames; i++)
                camera.Render();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < TimedFrames; i++)
                camera.Render();
            bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / TimedFrames;
        }
        finally
        {
            Engine.Shutdown();
        }
        return [new Figure("Shaped 2D lights frame, bytes per frame", bytes, 0, " B")];
    }

    static Texture2D Plain(Color colour)
    {
        var texture = new Texture2D(2, 2);
        texture.SetPixels([colour, colour, colour, colour]);
        texture.Apply();
        return texture;
    }
}
